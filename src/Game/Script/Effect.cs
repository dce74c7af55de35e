using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>A flash that plays once on whatever it was cloned under and removes itself. On a
/// boss, which is drawn large, it shrinks to a third so it keeps the size it has elsewhere.</summary>
public sealed class Effect : Component
{
    const float BossScale = 0.33f;
    const string BossTag = "BMonster";

    public Animator? animator;

    protected override void Started() => animator = Get<Animator>();

    protected override void Frame()
    {
        if (Object.Parent?.Tag == BossTag) Object.LocalScale = new Vector3(BossScale, BossScale, 1f);
        if (animator != null && animator.NormalizedTime >= 1f) Object.Destroy();
    }
}
