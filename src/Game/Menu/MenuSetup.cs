using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>
/// Builds the menu under the kept GameManager object: the menu button at the top right, beside the
/// help button (on its own canvas), and the object "Menu" holding the main
/// menu, the settings, the key bindings, the automatic-potion page and the quit question, with
/// their components. The menu gathers panels built elsewhere under the same object, found by
/// name: the HUD's status panel, the aura panel, the controls help and the review request (whose
/// store link is the settings' first link).
/// </summary>
public static class MenuSetup
{
    static readonly Vector2 ButtonSize = new(52f, 52f);
    /// <summary>Left of the controls' help button and level with it (neither moves with the
    /// banner), clear of the countdown in the middle and of the field's leave button.</summary>
    static readonly Vector2 ButtonPlace = new(-97f, -180f);
    const float ButtonIconShare = 0.7f;
    public const string ReviewCanvasName = "ReviewPanel";

    public static SceneObject Build(GameWorld world, SceneObject gameManagerObject)
    {
        MenuArt.Ensure(world.Pictures);
        var root = gameManagerObject.AddChild(new SceneObject(MenuNames.Root));

        var (menuButton, openButton) = BuildButton(world, gameManagerObject);
        var exit = ExitPanelBuilder.Build(world, root);
        var keys = KeyBindingsPanelBuilder.Build(world, root);
        var settings = SettingsPanelBuilder.Build(world, root, keys.Open);
        var potions = AutoPotionMenuBuilder.Build(world, root);

        var status = gameManagerObject.FindDescendant(HudNames.StateCanvas)?.Get<StatusText>();
        var aura = gameManagerObject.FindChild(AuraPanelBuilder.CanvasName);
        var help = gameManagerObject.FindDescendant(ControlNames.HelpCanvas)?.Get<HelpOverlay>();
        settings.Links.reviewMessage = gameManagerObject.FindChild(ReviewCanvasName);
        // The review request's own button is the game-page link, which pays the review reward.
        settings.Links.reviewMessage?.FindDescendant(ReviewPanelSetup.ReviewButtonName)?.Get<UiButton>()?.Clicked.Add(settings.Links.OnClick1);

        MainMenuBuilder.Build(world, root, menuButton, new MainMenuBuilder.Targets(
            settings.Setting.Open,
            status != null ? status.Open : null,
            aura != null ? () => aura.SetActive(true) : null,
            potions.Open,
            help != null ? help.Show : null,
            exit.Open));

        var escape = root.Add<MenuEscape>(e =>
        {
            e.menuButton = menuButton;
            e.openButton = openButton;
            e.keys = keys;
        });
        if (help != null) escape.AddLayer(() => help.IsShown, help.Hide);
        escape.AddLayer(() => exit.IsOpen, exit.Close);
        escape.AddLayer(() => keys.IsOpen, keys.Close);
        escape.AddLayer(() => settings.Setting.IsOpen, settings.Setting.Close);
        escape.AddLayer(() => potions.IsOpen, potions.Close);
        escape.AddLayer(() => menuButton.IsOpen, menuButton.Close);
        if (aura != null) escape.AddLayer(() => aura.ActiveSelf, () => aura.SetActive(false));
        if (status?.status is { } statusPanel) escape.AddLayer(() => statusPanel.ActiveSelf, status.Close);
        return root;
    }

    /// <summary>The menu button on its own canvas.</summary>
    static (MenuButton Menu, UiButton Button) BuildButton(GameWorld world, SceneObject gameManagerObject)
    {
        var canvas = gameManagerObject.AddChild(Canvas(MenuNames.ButtonCanvas, MenuStyle.ButtonCanvasOrder));
        var frame = Fill(canvas, MenuNames.ButtonFrame);
        var obj = Node(frame, MenuNames.OpenButton, TopRight, ButtonSize, ButtonPlace, Center);
        MenuParts.Framed(world, obj, MenuArt.Panel, MenuArt.PanelBorder, MenuStyle.KeyBoxFill, blocksPointer: true);
        var button = obj.Add<UiButton>();
        var menu = obj.Add<MenuButton>();
        button.Clicked.Add(menu.Click);
        MenuParts.Icon(world, obj, MenuArt.MenuIcon, ButtonSize.X * ButtonIconShare, "≡");
        if (!world.Device.IsAndroid) button.KeyPrompt = "Esc";
        return (menu, button);
    }
}
