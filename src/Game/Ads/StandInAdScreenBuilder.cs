/*
 * Builds, once at setup, the object tree that StandInAdScreen later switches on and off, and hands
 * that component the references it needs. Build makes the canvas and its screen component first,
 * then the banner strip, then two cards from the shared Card helper, to which it adds a close
 * button or a countdown with its bar. Everything is built up front and hidden, so showing an
 * advertisement only activates a subtree and updates the strip's height or the countdown. The
 * returned screen has no service yet; AdsSetup assigns it afterwards, because the service's
 * constructor takes the screen.
 */
using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Builds the stand-in advertisements' screen canvas under a kept object: the banner strip
/// "AdBanner", the interstitial "AdInterstitial" with its close button "AdClose", and the rewarded
/// card "AdRewarded" with its countdown "AdCountdown" and progress bar. All start hidden. They look
/// like advertisements rather than the game: light cards with a yellow "AD" badge.
/// </summary>
public static class StandInAdScreenBuilder
{
    /// <summary>Over every panel of the game, as an advertisement is.</summary>
    public const int CanvasOrder = 900;
    public const string CanvasName = "AdScreen";

    static readonly Vector2 CardSize = new(720f, 420f);
    static readonly Vector2 CloseSize = new(220f, 64f);
    static readonly Vector2 BarSize = new(560f, 18f);
    const float BannerBadgeWidth = 44f, BannerTextLeft = 58f, BannerBadgeInset = 4f, BannerFontSize = 15f;
    const float CardBadgeWidth = 56f, CardBadgeHeight = 30f, CardBadgeInset = 18f, CardBadgeFontSize = 18f;
    /// <summary>
    /// Top values are distances down from the card's upper edge, Bottom values distances up from
    /// its lower edge. They must fit CardSize together: the body ends 132 + 110 = 242 down, which
    /// is 178 above the lower edge, while the progress bar reaches up to 112 + 18 = 130.
    /// </summary>
    const float AccentHeight = 10f, TitleTop = 62f, TitleHeight = 56f, TitleFontSize = 36f;
    const float BodyTop = 132f, BodyHeight = 110f, BodyFontSize = 24f, TextSide = 48f;
    const float CloseBottom = 34f, CloseFontSize = 26f;
    const float BarBottom = 112f, CountdownBottom = 40f, CountdownHeight = 50f, CountdownFontSize = 28f;
    const float OutlineWidth = 2f;

    static readonly Rgba StripColor = new(0.97f, 0.97f, 0.95f, 0.97f);
    static readonly Rgba CardColor = new(0.98f, 0.97f, 0.94f);
    static readonly Rgba Outline = new(0.55f, 0.55f, 0.6f);
    static readonly Rgba BadgeColor = new(0.98f, 0.80f, 0.18f);
    static readonly Rgba Ink = new(0.14f, 0.14f, 0.18f);
    static readonly Rgba SoftInk = new(0.34f, 0.34f, 0.40f);
    static readonly Rgba Accent = new(0.16f, 0.52f, 0.86f);
    static readonly Rgba Backdrop = new(0f, 0f, 0f, 0.8f);
    static readonly Rgba ButtonColor = new(0.22f, 0.24f, 0.30f);
    static readonly Rgba BarTrack = new(0.85f, 0.85f, 0.88f);

    public static StandInAdScreen Build(SceneObject parent)
    {
        var canvas = parent.AddChild(UiFactory.Canvas(CanvasName, CanvasOrder));
        // Added before the cards because the close button below binds to this instance's
        // CloseInterstitial. It sits on the canvas object, which stays active while the three
        // parts under it are hidden.
        var screen = canvas.Add<StandInAdScreen>();

        // Built before the cards: siblings are drawn in hierarchy order, so an open card and its
        // shade cover the strip.
        var (banner, bannerRect) = BuildBanner(canvas);
        screen.banner = banner;
        screen.bannerRect = bannerRect;

        var interstitial = Card(canvas, "AdInterstitial", "Sample advertisement", "샘플 광고",
            "A stand-in for the advertisement between hunts.\nIt comes from no network and sends nothing anywhere.",
            "사냥 사이에 나오는 광고를 대신하는 샘플입니다.\n네트워크를 쓰지 않으며 아무것도 보내지 않습니다.", out var card);
        var close = HudParts.Place(card, "AdClose", UiFactory.Bottom, UiFactory.Bottom, new Vector2(0f, CloseBottom), CloseSize);
        Solid(close, ButtonColor, blocksPointer: true);
        close.Add<UiButton>().Clicked.Add(screen.CloseInterstitial);
        HudParts.Caption(HudParts.Fill(close, "AdCloseCaption"), "Close", "닫기", CloseFontSize, Rgba.White, TextAlignX.Center);
        screen.interstitial = interstitial;

        // Reuses the card variable, so from here on it means the rewarded card. This card gets no
        // button: it goes away when the countdown ends or when the screen dismisses it.
        var rewarded = Card(canvas, "AdRewarded", "Sample rewarded advertisement", "샘플 보상형 광고",
            "Watch it to the end to earn your reward.", "끝까지 시청하면 보상을 받습니다.", out card);
        var bar = HudParts.Place(card, "AdProgress", UiFactory.Bottom, UiFactory.Bottom, new Vector2(0f, BarBottom), BarSize);
        Solid(bar, BarTrack);
        var fill = HudParts.Fill(bar, "AdProgressFill");
        screen.progress = Solid(fill, Accent);
        // Starts empty; StandInAdScreen then sets it to the share of time elapsed, so with 2 of 5
        // seconds left it is 1 - 0.4 = 0.6.
        screen.progress.FillAmount = 0f;
        var countdown = HudParts.Place(card, "AdCountdown", UiFactory.Bottom, UiFactory.Bottom,
            new Vector2(0f, CountdownBottom), new Vector2(CardSize.X - 2f * TextSide, CountdownHeight));
        screen.countdown = HudParts.Label(countdown, CountdownFontSize, Ink, TextAlignX.Center);
        screen.rewarded = rewarded;

        // Only the part roots are switched off. UiTreeWalker skips an inactive object with its
        // whole subtree, so one call hides a card together with its shade.
        banner.SetActive(false);
        interstitial.SetActive(false);
        rewarded.SetActive(false);
        return screen;
    }

    /// <summary>The strip across the top; its height is set when it is shown.</summary>
    static (SceneObject Banner, UiRect Rect) BuildBanner(SceneObject canvas)
    {
        var banner = new SceneObject("AdBanner");
        var rect = banner.Add<UiRect>(r =>
        {
            r.AnchorLowerLeft = new Vector2(0f, 1f);
            r.AnchorUpperRight = Vector2.One;
            r.Pivot = new Vector2(0.5f, 1f);
            // Both anchors lie on the top edge, so this offset alone gives the strip its height.
            // Compute's result is used with its own sign; SetBanner negates it twice and so stores
            // the same form, but with the real device's values.
            r.LowerLeftOffset = new Vector2(0f, BannerInset.Compute(DeviceInfo.DefaultDpi, DeviceInfo.DefaultScreenHeight));
            r.UpperRightOffset = Vector2.Zero;
        });
        canvas.AddChild(banner);
        Solid(banner, StripColor, blocksPointer: true).OutlineWidth = 1f;

        var badge = HudParts.Fill(banner, "AdBannerBadge", BannerBadgeInset);
        var badgeRect = badge.Get<UiRect>()!;
        // Pins the right side to the left edge, turning the stretched fill into a badge of fixed
        // width: its right side lands at 4 + 44 = 48, leaving 10 before the text at 58.
        badgeRect.AnchorUpperRight = new Vector2(0f, 1f);
        badgeRect.UpperRightOffset = new Vector2(BannerBadgeInset + BannerBadgeWidth, -BannerBadgeInset);
        Badge(badge, BannerFontSize);

        var text = HudParts.Fill(banner, "AdBannerText");
        text.Get<UiRect>()!.LowerLeftOffset = new Vector2(BannerTextLeft, 0f);
        HudParts.Caption(text, "Sample banner advertisement. It comes from no network and sends nothing anywhere.",
            "샘플 배너 광고입니다. 네트워크를 쓰지 않으며 아무것도 보내지 않습니다.", BannerFontSize, Ink, TextAlignX.Left);
        return (banner, rect);
    }

    /// <summary>A full-window shade that takes every press, holding a centred card with the
    /// badge, an accent band, a title and a short text.</summary>
    static SceneObject Card(SceneObject canvas, string name, string title, string titleKorean,
        string body, string bodyKorean, out SceneObject card)
    {
        // The root has no image of its own; it groups shade and card so that a single SetActive
        // call governs both. The shade is added first and is therefore drawn beneath the card.
        var root = HudParts.Fill(canvas, name);
        Solid(HudParts.Fill(root, name + "Shade"), Backdrop, blocksPointer: true);
        card = HudParts.Place(root, name + "Card", UiFactory.Center, UiFactory.Center, Vector2.Zero, CardSize);
        var image = Solid(card, CardColor, blocksPointer: true);
        image.OutlineColor = Outline;
        image.OutlineWidth = OutlineWidth;

        Solid(HudParts.Row(card, "Accent", 0f, AccentHeight), Accent);
        // The offset adds the accent band's height, so the badge starts 18 + 10 = 28 below the
        // card's top and clears the band.
        var badge = HudParts.Place(card, name + "Badge", UiFactory.TopLeft, UiFactory.TopLeft,
            new Vector2(CardBadgeInset, -CardBadgeInset - AccentHeight), new Vector2(CardBadgeWidth, CardBadgeHeight));
        Badge(badge, CardBadgeFontSize);
        HudParts.Caption(HudParts.Row(card, name + "Title", TitleTop, TitleHeight, TextSide, TextSide),
            title, titleKorean, TitleFontSize, Ink, TextAlignX.Center);
        var text = HudParts.Caption(HudParts.Row(card, name + "Body", BodyTop, BodyHeight, TextSide, TextSide),
            body, bodyKorean, BodyFontSize, SoftInk, TextAlignX.Center);
        text.WordWrap = true;
        return root;
    }

    static void Badge(SceneObject badge, float fontSize)
    {
        Solid(badge, BadgeColor);
        // The caption is a child of the badge, so it is drawn over the badge colour.
        HudParts.Caption(HudParts.Fill(badge, badge.Name + "Caption"), "AD", "광고", fontSize, Ink, TextAlignX.Center);
    }

    static UiImage Solid(SceneObject obj, Rgba color, bool blocksPointer = false)
    {
        // Sets the outline's colour but not its width; callers that want a particular width, such
        // as the banner and the cards, set it on the returned image.
        var image = HudParts.Backing(obj, null, color, blocksPointer: blocksPointer);
        image.OutlineColor = Outline;
        return image;
    }
}
