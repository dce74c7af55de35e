using EmberQuest.Engine;

namespace EmberQuest.Game;

// PLACEHOLDER: replaced by the HUD's banner inset.
public static class BannerInset
{
    public static void ApplyTo(UiRect? frame, GameWorld world) { }
}
