using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The animator states of a field monster look, from its frames "Image/Monster/{Kind}/{Idle,
/// Walk,Hit,Die}/N": dead (Action −1) before the hit reaction (Attack) before walking (Action 1)
/// before standing. A look without art gets a plain painted stand-in, so monsters show before
/// their art exists.
/// </summary>
public static class MonsterAnimations
{
    public const string ArtRoot = "Image/Monster";
    public const string FallbackRoot = "Fallback/Monster";
    const float IdleFrameSeconds = 0.2f;
    const float WalkFrameSeconds = 0.14f;
    const float HitFrameSeconds = 0.2f;
    const float DieFrameSeconds = 0.15f;
    const int MaxFrames = 32;

    public static AnimationStateTable StatesFor(PictureCatalog pictures, FieldMonsterKind kind)
    {
        var idle = Clip(pictures, kind, "Idle", IdleFrameSeconds, loop: true);
        var walk = Clip(pictures, kind, "Walk", WalkFrameSeconds, loop: true);
        var hit = Clip(pictures, kind, "Hit", HitFrameSeconds, loop: false);
        var die = Clip(pictures, kind, "Die", DieFrameSeconds, loop: false);
        return new AnimationStateTable()
            .WhenInt(Monster.ActionParameter, Monster.ActionDead, die, "Die")
            .WhenBool(Monster.AttackParameter, hit, "Hit")
            .WhenInt(Monster.ActionParameter, Monster.ActionWalk, walk, "Walk")
            .Otherwise(idle, "Idle");
    }

    static AnimationClip Clip(PictureCatalog pictures, FieldMonsterKind kind, string name, float seconds, bool loop)
    {
        var clip = new AnimationClip(name, loop);
        string root = $"{ArtRoot}/{kind.Name}/{name}/";
        for (int i = 0; i < MaxFrames && pictures.Find(root + i) is { } frame; i++) clip.AddFrame(frame, seconds);
        if (clip.Frames.Count == 0) clip.AddFrame(StandIn(pictures, kind), seconds);
        return clip;
    }

    /// <summary>The first idle frame, or the stand-in when the look has no art.</summary>
    public static Picture StillOf(PictureCatalog pictures, FieldMonsterKind kind) =>
        pictures.Find($"{ArtRoot}/{kind.Name}/Idle/0") ?? StandIn(pictures, kind);

    /// <summary>A rounded body of the look's size and colour with two eyes, painted once.</summary>
    public static Picture StandIn(PictureCatalog pictures, FieldMonsterKind kind)
    {
        string path = $"{FallbackRoot}/{kind.Name}";
        if (pictures.Find(path) is { } painted) return painted;
        int w = Math.Max(8, (int)(kind.Width * Picture.DefaultPixelsPerUnit));
        int h = Math.Max(8, (int)(kind.Height * Picture.DefaultPixelsPerUnit));
        var body = kind.Colour;
        var shade = new Rgba(body.R * 0.7f, body.G * 0.7f, body.B * 0.7f);
        var ink = new Rgba(0.1f, 0.08f, 0.12f);
        int eye = Math.Max(3, h / 9);
        return pictures.Paint(path, w, h, c => c
            .RoundedRect(0, 0, w, h, Math.Min(w, h) / 3, shade)
            .RoundedRect(2, 2, w - 4, h - 6, Math.Min(w, h) / 3, body)
            .Circle(w * 0.62f, h * 0.38f, eye, Rgba.White)
            .Circle(w * 0.82f, h * 0.38f, eye, Rgba.White)
            .Circle(w * 0.65f, h * 0.38f, eye / 2f, ink)
            .Circle(w * 0.85f, h * 0.38f, eye / 2f, ink));
    }
}
