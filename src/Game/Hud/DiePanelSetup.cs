using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>
/// Builds the die panel "DiePanel" under the kept GameManager object, hidden: a screen canvas
/// over the HUD and the controls that takes every press, with two framed cards, child 0 for a
/// death that cost experience and child 1 for one where an experience protection was spent,
/// each holding its message ("Message"). The death sequence shows the panel and picks the card;
/// the card settles in as it appears. Beside it, under the panel, the shade that dims the view
/// from the moment the hero falls (<see cref="DeathShade"/>).
/// </summary>
public static class DiePanelSetup
{
    public const string ObjectName = "DiePanel";
    public const string ShadeName = "DieShade";
    public const string MessageName = "Message";
    /// <summary>Over the HUD and the on-screen controls.</summary>
    public const int CanvasOrder = 150;
    /// <summary>The shade: over the HUD and the controls, under the panel.</summary>
    public const int ShadeOrder = 149;
    const float MessageFontSize = 40f;
    static readonly Vector2 CardSize = new(860f, 220f);
    const float CardPadding = 56f;
    static readonly Rgba MessageColor = new(1f, 0.86f, 0.8f);
    /// <summary>A thin red line under the card's top edge, the colour of the fall.</summary>
    static readonly Rgba Accent = new(0.78f, 0.16f, 0.14f, 0.9f);
    const float AccentHeight = 4f;
    const float AccentTop = 30f;

    public const string LostExpEnglish = "You fell in battle. You lost experience.";
    public const string LostExpKorean = "전투에서 쓰러졌습니다. 경험치를 잃었습니다.";
    public const string ProtectedEnglish = "You fell in battle. An experience protection was used.";
    public const string ProtectedKorean = "전투에서 쓰러졌습니다. 경험치 보호가 사용되었습니다.";

    public static SceneObject Build(GameWorld world, SceneObject gameManagerObject)
    {
        bool korean = world.Device.IsKorean;
        gameManagerObject.AddChild(BuildShade());

        var panel = Canvas(ObjectName, CanvasOrder);
        // Clear, but it takes the presses meant for the HUD underneath while the panel shows.
        panel.Add(new UiImage { Color = Rgba.White.WithAlpha(0f) });
        Card(world, panel, "LostExp", korean ? LostExpKorean : LostExpEnglish);
        Card(world, panel, "Protected", korean ? ProtectedKorean : ProtectedEnglish).SetActive(false);
        panel.Add<DiePanelLook>();
        panel.SetActive(false);
        gameManagerObject.AddChild(panel);
        return panel;
    }

    static SceneObject BuildShade()
    {
        var shade = Canvas(ShadeName, ShadeOrder);
        var dim = Fill(shade, DeathShade.DimName);
        var image = dim.Add(new UiImage { Color = DeathShade.Dim.WithAlpha(0f), BlocksPointer = false });
        dim.SetActive(false);
        shade.Add(new DeathShade { dim = image });
        return shade;
    }

    /// <summary>A framed card in the middle of the screen with one message.</summary>
    static SceneObject Card(GameWorld world, SceneObject panel, string name, string message)
    {
        var card = Node(panel, name, Center, CardSize, pivot: Center);
        MenuParts.Framed(world, card, MenuArt.Panel, MenuArt.PanelBorder, MenuStyle.WindowFill, blocksPointer: false);
        var accent = Node(card, "Accent", Top, new Vector2(CardSize.X - 2f * CardPadding, AccentHeight), new Vector2(0f, -AccentTop));
        accent.Add(new UiImage { Color = Accent, BlocksPointer = false });
        var text = Label(card, MessageName, Center, CardSize - new Vector2(2f * CardPadding, CardPadding), message, MessageFontSize, MessageColor);
        text.WordWrap = true;
        return card;
    }
}
