using EmberQuest.Engine;

namespace EmberQuest.Tests.Engine.Drawing;

/// <summary>An animated object in a live world: a sprite, an animator and numbered frame
/// pictures ("Clip/0", "Clip/1", …) so that tests can tell which frame is shown.</summary>
sealed class AnimatorRig
{
    public AnimatorRig(DrawingScene? scene = null)
    {
        Scene = scene ?? new DrawingScene();
        Object = new SceneObject("Actor");
        Sprite = Object.Add(new Sprite());
        Animator = Object.Add(new Animator());
    }

    public DrawingScene Scene { get; }
    public SceneObject Object { get; }
    public Sprite Sprite { get; }
    public Animator Animator { get; }

    /// <summary>A clip of <paramref name="frames"/> pictures of <paramref name="seconds"/> each.</summary>
    public AnimationClip Clip(string name, int frames, float seconds, bool loop = true)
    {
        var pictures = Scene.World.Pictures.PaintFrames("Clip/" + name, frames, 4, 4, (c, i) => c.Fill(Rgba.White));
        return new AnimationClip(name, loop).AddFrames(seconds, pictures);
    }

    /// <summary>Joins the world with the given states; the first frame starts the components.</summary>
    public AnimatorRig Start(AnimationStateTable states)
    {
        Animator.States = states;
        Scene.World.Scenes.Active.Add(Object);
        return this;
    }

    public void Run(int frames = 1) => Scene.Run(frames);

    /// <summary>The shown frame as "Clip/Name/index".</summary>
    public string? Shown => Sprite.Picture?.Path;
}
