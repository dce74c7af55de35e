using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The level-up effect: it plays its animation once and then removes itself.</summary>
public sealed class LvUpEffect : Component
{
    public Animator? animator;

    protected override void Started() => animator = Get<Animator>();

    protected override void Frame()
    {
        if (animator != null && animator.NormalizedTime >= 1f) Object.Destroy();
    }
}
