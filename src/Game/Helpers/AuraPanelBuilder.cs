using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>
/// Builds the aura selection panel under the kept GameManager object: the hidden screen canvas
/// "AuraPanel" with seventeen slots, each holding the aura's picture (first child), its select
/// button named after the aura ("1" … "17", with <see cref="AuraSelect"/>) and, above the button,
/// a lock cover that takes the pointer while the aura is not owned (<see cref="AuraManager"/> shows
/// and hides the covers). A close button hides the panel; a small "AuraButton" under the HUD's
/// status button opens it.
/// </summary>
public static class AuraPanelBuilder
{
    public const int CanvasOrder = 60;
    public const string CanvasName = "AuraPanel";
    public const string OpenButtonName = "AuraButton";
    static readonly Vector2 OpenButtonSize = new(110f, 34f);
    static readonly Vector2 OpenButtonPlace = new(342f, -174f);
    public const string CloseButtonName = "AuraClose";
    public const string SlotPrefix = "AuraSlot";
    public const string CoverPrefix = "AuraCover";

    const int Columns = 6;
    static readonly Vector2 WindowSize = new(1040f, 600f);
    static readonly Vector2 SlotSize = new(150f, 150f);
    const float SlotGap = 14f;
    const float GridTop = 90f;
    const float PictureInset = 18f;
    const float TierLabelHeight = 30f;

    static readonly Rgba Dim = new(0f, 0f, 0f, 0.6f);
    static readonly Rgba SlotFill = new(0.22f, 0.22f, 0.3f, 1f);
    static readonly Rgba CoverFill = new(0.05f, 0.05f, 0.08f, 0.82f);

    /// <summary>The tier of each aura, from the shop's draw classes: 1–4 D, 5–7 C, 8–10 B,
    /// 11–13 A, 14–16 S, 17 SS.</summary>
    public static string Tier(int number) => number switch
    {
        <= 4 => "D",
        <= 7 => "C",
        <= 10 => "B",
        <= 13 => "A",
        <= 16 => "S",
        _ => "SS",
    };

    public static SceneObject Build(GameWorld world, SceneObject gameManagerObject)
    {
        bool korean = world.Device.IsKorean;
        var canvas = gameManagerObject.AddChild(Canvas(CanvasName, CanvasOrder));
        Backing(canvas, "AuraDim", Dim);
        // Framed and closed like the menu's windows, since the menu opens it too.
        var window = Node(canvas, "AuraWindow", Center, WindowSize);
        MenuParts.Framed(world, window, MenuArt.Panel, MenuArt.PanelBorder, MenuStyle.WindowFill, blocksPointer: true);
        Label(window, "AuraTitle", Top, new Vector2(400f, 60f), korean ? "오라" : "Aura", MenuStyle.TitleSize, MenuStyle.Title,
            at: new Vector2(0f, -14f));
        MenuParts.CloseButton(world, window, CloseButtonName, () => canvas.SetActive(false));

        var manager = canvas.Add<AuraManager>();
        for (int i = 1; i <= PlayerAura.Count; i++)
            manager.panel[i - 1] = Slot(world, window, i, korean);

        canvas.SetActive(false);
        AddOpenButton(gameManagerObject, canvas);
        return canvas;
    }

    static SceneObject Slot(GameWorld world, SceneObject window, int number, bool korean)
    {
        int column = (number - 1) % Columns, row = (number - 1) / Columns;
        float gridWidth = Columns * SlotSize.X + (Columns - 1) * SlotGap;
        var at = new Vector2((WindowSize.X - gridWidth) / 2f + column * (SlotSize.X + SlotGap),
            -(GridTop + row * (SlotSize.Y + SlotGap)));
        var slot = Node(window, SlotPrefix + number, TopLeft, SlotSize, at);

        // First child: the aura's picture, read by the select button.
        var picture = Fill(slot, "AuraPicture" + number, PictureInset);
        picture.Add(new UiImage { Picture = world.Pictures.Find(PlayerAura.PicturePath(number)), Color = Rgba.White, BlocksPointer = false });

        var button = Fill(slot, number.ToString());
        button.Add(new UiImage { Color = SlotFill.WithAlpha(0.35f) });
        button.Add<UiButton>().Clicked.Add(button.Add<AuraSelect>().Click1);
        var caption = Node(button, "AuraTier" + number, Bottom, new Vector2(SlotSize.X, TierLabelHeight));
        string tier = Tier(number);
        caption.Add(new UiLabel
        {
            Text = korean ? $"{tier}등급 {number}" : $"Class {tier} {number}",
            FontSize = 20f, AlignX = TextAlignX.Center, AlignY = TextAlignY.Middle, Color = Rgba.White,
        });

        // Above the button: the lock cover, taking the pointer while shown.
        var cover = Fill(slot, CoverPrefix + number);
        cover.Add(new UiImage { Color = CoverFill, BlocksPointer = true });
        Fill(cover, "AuraLock" + number).Add(new UiLabel
        {
            Text = korean ? "미보유" : "Locked", FontSize = 22f, AlignX = TextAlignX.Center, AlignY = TextAlignY.Middle,
            Color = new Rgba(0.8f, 0.8f, 0.85f),
        });
        return cover;
    }

    /// <summary>Puts the opening button beside the HUD's quest header, at the top left, where it
    /// covers none of the controls on the right.</summary>
    static void AddOpenButton(SceneObject gameManagerObject, SceneObject auraCanvas)
    {
        var status = gameManagerObject.FindDescendant(HudNames.StatusButton);
        if (status?.Parent is not { } frame) return;
        var open = new SceneObject(OpenButtonName);
        open.Add<UiRect>().Place(UiFactory.TopLeft, OpenButtonSize, UiFactory.TopLeft);
        open.LocalPosition = new Vector3(OpenButtonPlace, 0f);
        frame.AddChild(open);
        // Before the status panel, so the open panel covers the button rather than the other way round.
        if (frame.FindChild(HudNames.StatusPanel) is { } statusPanel) open.PlaceAmongSiblings(statusPanel.SiblingPosition);
        HudParts.Button(open, "Aura", "오라", HudStyle.NumberSize).Clicked.Add(() => auraCanvas.SetActive(true));
    }
}
