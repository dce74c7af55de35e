using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The level-up effect: it plays its animation once and then removes itself. It is a
/// child of the player but never drawn mirrored with it (its banner is words), whichever way the
/// player faces or turns while it plays.</summary>
public sealed class LvUpEffect : Component
{
    public Animator? animator;

    Sprite? _sprite;

    protected override void Created()
    {
        _sprite = Get<Sprite>();
        FaceTheViewer();
    }

    protected override void Started() => animator = Get<Animator>();

    protected override void Frame()
    {
        FaceTheViewer();
        if (animator != null && animator.NormalizedTime >= 1f) Object.Destroy();
    }

    /// <summary>Undoes the mirroring of a player facing left.</summary>
    void FaceTheViewer()
    {
        if (_sprite != null) _sprite.FlipX = Object.WorldScale.X < 0f;
    }
}
