using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Lowers its frame's top edge by the banner inset when it starts, as the HUD does, so
/// the parts under it keep their place next to the HUD's.</summary>
public sealed class BannerInsetFrame : Component
{
    protected override void Started() => BannerInset.ApplyTo(Get<UiRect>(), World);
}
