using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The panel a stall opens until its own trade is built: a screen canvas over the HUD holding a
/// frame (whose top the banner inset lowers), a shade over the controls and a framed window with
/// the stall's name, what it will offer, and a close button named after the stall
/// ("ForgeClose").
/// </summary>
public static class StallPanelBuilder
{
    public const int CanvasOrder = 50;
    public const string FrameName = "Frame";
    public const string WindowName = "Window";
    public const string CloseSuffix = "Close";
    public const string PanelSuffix = "Panel";

    static readonly Vector2 WindowSize = new(640f, 340f);
    static readonly Vector2 CloseSize = new(200f, 60f);
    const float TitleTop = 22f, TitleHeight = 56f;
    const float OfferTop = 104f, OfferHeight = 90f;
    const float SoonTop = 196f, SoonHeight = 36f;
    const float TextSide = 40f;
    const float CloseBottom = 26f;
    const float TitleFontSize = 34f, OfferFontSize = 24f, SoonFontSize = 20f, CloseFontSize = 26f;
    static readonly Rgba Shade = new(0f, 0f, 0f, 0.45f);

    public static string PanelName(VillageStall stall) => stall.ObjectName + PanelSuffix;
    public static string CloseName(VillageStall stall) => stall.ObjectName + CloseSuffix;

    /// <summary>Builds the panel under <paramref name="stall"/> (as its next child) and returns
    /// it with its close button.</summary>
    public static (SceneObject Panel, UiButton Close) Build(SceneObject stallObject, VillageStall stall, PictureCatalog pictures)
    {
        var panel = stallObject.AddChild(new SceneObject(PanelName(stall)));
        panel.Add(new UiCanvas { Space = CanvasSpace.Screen, Order = CanvasOrder });
        panel.Add<UiRect>().Stretch();

        var frame = HudParts.Fill(panel, FrameName);
        var shade = HudParts.Fill(frame, "Shade");
        HudParts.Backing(shade, null, Shade, blocksPointer: true);

        var half = new Vector2(0.5f, 0.5f);
        var window = HudParts.Place(frame, WindowName, half, half, Vector2.Zero, WindowSize);
        VillageUiArt.Framed(window, pictures, VillageUiArt.Panel, VillageUiArt.PanelBorder, HudStyle.SolidBacking, HudStyle.Edge, blocksPointer: true);

        HudParts.Caption(HudParts.Row(window, "Title", TitleTop, TitleHeight, TextSide, TextSide),
            stall.English, stall.Korean, TitleFontSize, HudStyle.Accent, TextAlignX.Center);
        var offer = HudParts.Caption(HudParts.Row(window, "Offer", OfferTop, OfferHeight, TextSide, TextSide),
            stall.OfferEnglish, stall.OfferKorean, OfferFontSize, HudStyle.Value, TextAlignX.Center);
        offer.WordWrap = true;
        HudParts.Caption(HudParts.Row(window, "Soon", SoonTop, SoonHeight, TextSide, TextSide),
            "Opening soon.", "곧 문을 엽니다.", SoonFontSize, HudStyle.Caption, TextAlignX.Center);

        var close = HudParts.Place(window, CloseName(stall), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, CloseBottom), CloseSize);
        VillageUiArt.Framed(close, pictures, VillageUiArt.Button, VillageUiArt.ButtonBorder, HudStyle.ButtonFill, HudStyle.Edge, blocksPointer: true);
        var button = close.Add<UiButton>();
        HudParts.Caption(HudParts.Fill(close, close.Name + "Caption"), "Close", "닫기", CloseFontSize, HudStyle.Value, TextAlignX.Center);
        return (panel, button);
    }
}
