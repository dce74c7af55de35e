using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Builds the potions and the helpers that play by themselves under the kept GameManager object:
/// the object "Potions" with <see cref="HpPotion"/> and <see cref="MpPotion"/>, and the screen
/// canvas "HelperCanvas" (over the controls, under the HUD) with the automatic-potion panels and
/// the auto-battle controls. Its frame "HelperFrame" keeps clear of the banner like the HUD.
/// </summary>
public static class HelpersSetup
{
    public const int CanvasOrder = 8;

    public static SceneObject Build(GameWorld world, SceneObject gameManagerObject)
    {
        var potions = gameManagerObject.AddChild(new SceneObject(HelperNames.Potions));
        potions.Add<HpPotion>();
        potions.Add<MpPotion>();

        var canvas = gameManagerObject.AddChild(UiFactory.Canvas(HelperNames.Canvas, CanvasOrder));
        var frame = UiFactory.Fill(canvas, HelperNames.Frame);
        frame.Add<BannerInsetFrame>();
        AutoPotionPanelBuilder.Build(canvas, frame);
        AutoBattleControlsBuilder.Build(world, canvas);
        return canvas;
    }
}
