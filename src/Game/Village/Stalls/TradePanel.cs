using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The panel of a stall with a real trade, built in place of the village's placeholder panel: a
/// screen canvas (the stall object's first child) over the HUD holding a frame, a shade over the
/// controls and a framed window with the stall's title and a close button named after the stall
/// ("QuestClose"). Also the small framed pop-ups the trades show over their window.
/// </summary>
public static class TradePanel
{
    static readonly Vector2 CloseSize = new(200f, 60f);
    static readonly Vector2 PopupButtonSize = new(180f, 56f);
    const float TitleTop = 18f, TitleHeight = 52f, TextSide = 40f, CloseBottom = 22f;
    const float TitleFontSize = 34f, ButtonFontSize = 26f, PopupFontSize = 26f;
    const float PopupTextTop = 30f, PopupButtonBottom = 22f;
    static readonly Rgba Shade = new(0f, 0f, 0f, 0.45f);

    /// <summary>The parts of a built panel.</summary>
    public sealed record Parts(SceneObject Canvas, SceneObject Frame, SceneObject Window, UiButton Close);

    /// <summary>Replaces the stall's placeholder panel (its first child) with a new panel canvas,
    /// keeping it the first child, and builds the frame, window, title and close button.</summary>
    public static Parts Build(GameWorld world, SceneObject stall, string english, string korean, Vector2 windowSize)
    {
        if (stall.ChildCount > 0) stall.GetChild(0).Destroy();
        var canvas = UiFactory.Canvas(stall.Name + StallPanelBuilder.PanelSuffix, StallPanelBuilder.CanvasOrder);
        PutFirst(stall, canvas);

        var frame = HudParts.Fill(canvas, StallPanelBuilder.FrameName);
        HudParts.Backing(HudParts.Fill(frame, "Shade"), null, Shade, blocksPointer: true);
        var window = Window(world, frame, StallPanelBuilder.WindowName, windowSize);
        HudParts.Caption(HudParts.Row(window, "Title", TitleTop, TitleHeight, TextSide, TextSide),
            english, korean, TitleFontSize, HudStyle.Accent, TextAlignX.Center);
        var closeObj = HudParts.Place(window, stall.Name + StallPanelBuilder.CloseSuffix, UiFactory.Bottom, UiFactory.Bottom,
            new Vector2(0f, CloseBottom), CloseSize);
        var close = Button(world, closeObj, "Close", "닫기", ButtonFontSize);
        return new Parts(canvas, frame, window, close);
    }

    /// <summary>A framed window of the given size centred in <paramref name="parent"/>.</summary>
    public static SceneObject Window(GameWorld world, SceneObject parent, string name, Vector2 size)
    {
        var window = HudParts.Place(parent, name, UiFactory.Center, UiFactory.Center, Vector2.Zero, size);
        VillageUiArt.Framed(window, world.Pictures, VillageUiArt.Panel, VillageUiArt.PanelBorder, HudStyle.SolidBacking, HudStyle.Edge, blocksPointer: true);
        return window;
    }

    /// <summary>Makes <paramref name="obj"/> a framed button with a caption in the device's language.</summary>
    public static UiButton Button(GameWorld world, SceneObject obj, string english, string korean, float fontSize)
    {
        VillageUiArt.Framed(obj, world.Pictures, VillageUiArt.Button, VillageUiArt.ButtonBorder, HudStyle.ButtonFill, HudStyle.Edge, blocksPointer: true);
        var button = obj.Add<UiButton>();
        HudParts.Caption(HudParts.Fill(obj, obj.Name + "Caption"), english, korean, fontSize, HudStyle.Value, TextAlignX.Center);
        return button;
    }

    /// <summary>A hidden pop-up over the whole frame: a shade, a small window with a message and,
    /// when <paramref name="buttonEnglish"/> is given, a button under it (returned, else null).</summary>
    public static (SceneObject Popup, UiLabel Message, UiButton? Button) Popup(GameWorld world, SceneObject frame, string name,
        Vector2 size, string english, string korean, string? buttonEnglish = null, string? buttonKorean = null)
    {
        var popup = HudParts.Fill(frame, name);
        HudParts.Backing(HudParts.Fill(popup, "Shade"), null, Shade, blocksPointer: true);
        var window = Window(world, popup, "Window", size);
        float textBottom = buttonEnglish != null ? PopupButtonBottom * 2f + PopupButtonSize.Y : PopupTextTop;
        var text = HudParts.Fill(window, "Message");
        var rect = text.Get<UiRect>()!;
        rect.LowerLeftOffset = new Vector2(TextSide, textBottom);
        rect.UpperRightOffset = new Vector2(-TextSide, -PopupTextTop);
        var message = HudParts.Caption(text, english, korean, PopupFontSize, HudStyle.Value, TextAlignX.Center);
        message.WordWrap = true;
        UiButton? button = null;
        if (buttonEnglish != null)
        {
            var b = HudParts.Place(window, name + "Button", UiFactory.Bottom, UiFactory.Bottom, new Vector2(0f, PopupButtonBottom), PopupButtonSize);
            button = Button(world, b, buttonEnglish, buttonKorean ?? buttonEnglish, ButtonFontSize);
        }
        popup.SetActive(false);
        return (popup, message, button);
    }

    /// <summary>Adds <paramref name="child"/> as the first child of <paramref name="parent"/>
    /// (before the scene is live), keeping the order of the others after it.</summary>
    static void PutFirst(SceneObject parent, SceneObject child)
    {
        var others = new List<SceneObject>();
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).IsAlive) others.Add(parent.GetChild(i));
        foreach (var o in others) o.SetParent(null, keepWorld: false);
        parent.AddChild(child);
        foreach (var o in others) parent.AddChild(o);
    }
}
