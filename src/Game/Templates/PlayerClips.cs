using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The player's animation states from the pictures "Image/Player/{Clip}/N". Most urgent first:
/// dying, the two basic-attack swings (which switch the "Weapon" area on for part of the swing),
/// the two cast poses of the skills, climbing, jumping, walking, standing. Entering any other
/// state switches the weapon area off, so an interrupted swing never leaves it on. Missing art
/// falls back to a plain stand-in figure.
/// </summary>
public static class PlayerClips
{
    public const string Root = "Image/Player";
    public const string WeaponName = "Weapon";
    const string StandInPath = "Player/StandIn";

    const float IdleFrame = 0.18f;
    const float WalkFrame = 0.1f;
    const float ClimbFrame = 0.18f;
    const float SwingLength = 0.5f;
    const float CastLength = 0.5f;
    const float DieLength = 0.6f;
    /// <summary>The part of a swing during which the weapon area is on.</summary>
    const float WeaponOn = 0.4f, WeaponOff = 0.56f;

    /// <summary>Pixels per unit of the player's pictures (31 pixels of body make 1.3 units).</summary>
    const float StandInPixelsPerUnit = 31f / PlayerShape.BodyHeight;
    static readonly Rgba StandInColor = new(0.25f, 0.45f, 0.85f);

    public static AnimationStateTable States(PictureCatalog pictures)
    {
        var standIn = FirstOf(pictures, "Idle") ?? StandIn(pictures);
        var cast = Frames(pictures, "Cast");
        return new AnimationStateTable()
            .WhenBool(PlayerMove.DieParameter, Unarmed(FrameClips.Once("Die", Frames(pictures, "Die"), DieLength, standIn)))
            .WhenBool(PlayerMove.Attack1Parameter, Swing(FrameClips.Once("Attack1", Frames(pictures, "Attack1"), SwingLength, standIn)))
            .WhenBool(PlayerMove.Attack4Parameter, Swing(FrameClips.Once("Attack4", Frames(pictures, "Attack4"), SwingLength, standIn)))
            .WhenBool(PlayerMove.Attack2Parameter, Unarmed(FrameClips.Once("Attack2", cast, CastLength, standIn)))
            .WhenBool(PlayerMove.Attack3Parameter, Unarmed(FrameClips.Once("Attack3", cast, CastLength, standIn)))
            .WhenBool(PlayerMove.ClimbParameter, Unarmed(Looping("Climb", Frames(pictures, "Climb"), ClimbFrame, standIn)))
            .WhenBool(PlayerMove.JumpParameter, Unarmed(Looping("Jump", Frames(pictures, "Jump"), IdleFrame, standIn)))
            .WhenBool(PlayerMove.MoveParameter, Unarmed(Looping("Walk", Frames(pictures, "Walk"), WalkFrame, standIn)))
            .Otherwise(Unarmed(Looping("Idle", Frames(pictures, "Idle"), IdleFrame, standIn)));
    }

    /// <summary>The picture the player shows before its animator first runs.</summary>
    public static Picture FirstPicture(PictureCatalog pictures) => FirstOf(pictures, "Idle") ?? StandIn(pictures);

    static IReadOnlyList<Picture> Frames(PictureCatalog pictures, string clip) => FrameClips.Run(pictures, $"{Root}/{clip}");

    static Picture? FirstOf(PictureCatalog pictures, string clip) => pictures.Find($"{Root}/{clip}/0");

    static AnimationClip Looping(string name, IReadOnlyList<Picture> frames, float secondsEach, Picture fallback)
    {
        var clip = new AnimationClip(name, loop: true);
        if (frames.Count == 0) return clip.AddFrame(fallback, secondsEach);
        foreach (var frame in frames) clip.AddFrame(frame, secondsEach);
        return clip;
    }

    static AnimationClip Swing(AnimationClip clip) => clip
        .At(0f, a => SetWeapon(a, false))
        .At(WeaponOn, a => SetWeapon(a, true))
        .At(WeaponOff, a => SetWeapon(a, false));

    static AnimationClip Unarmed(AnimationClip clip) => clip.At(0f, a => SetWeapon(a, false));

    static void SetWeapon(Animator animator, bool on) => animator.Object.FindChild(WeaponName)?.SetActive(on);

    static Picture StandIn(PictureCatalog pictures) =>
        pictures.Find(StandInPath) ?? pictures.Paint(StandInPath, 14, 31, c => c
            .RoundedRect(0, 0, 14, 31, 4, StandInColor)
            .Rect(3, 5, 8, 3, Rgba.White), pixelsPerUnit: StandInPixelsPerUnit);
}
