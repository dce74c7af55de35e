using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Builds the stand-in advertisements' screen canvas under a kept object, in the game's own look
/// (dark panels with a gold edge, as the HUD's): the banner strip "AdBanner" carrying a tip about
/// the game, the interstitial "AdInterstitial", a tip card closed with "AdClose", and the rewarded
/// card "AdRewarded", a bonus chest that opens after five seconds, with its countdown
/// "AdCountdown" and progress bar "AdProgress". All start hidden.
/// </summary>
public static class StandInAdScreenBuilder
{
    /// <summary>Over every panel of the game, as an advertisement is.</summary>
    public const int CanvasOrder = 900;
    public const string CanvasName = "AdScreen";

    /// <summary>
    /// Sizes and offsets depend on one another. On the 420 high card the title takes 26 to 76 from
    /// the top, the tip 110 to 260, and the close button, 36 up from the bottom and 64 high, 320 to
    /// 384.
    /// </summary>
    static readonly Vector2 CardSize = new(720f, 420f);
    static readonly Vector2 CloseSize = new(220f, 64f);
    static readonly Vector2 BarSize = new(520f, 16f);
    static readonly Vector2 ChestSize = new(150f, 110f);
    static readonly Vector2 RewardSize = new(130f, 44f);
    const float BannerBadgeWidth = 48f, BannerTextLeft = 64f, BannerBadgeInset = 4f, BannerFontSize = 16f;
    const float TitleTop = 26f, TitleHeight = 50f, TitleFontSize = 34f, TextSide = 48f;
    const float TipTop = 110f, TipHeight = 150f, TipFontSize = 28f;
    const float CloseBottom = 36f, CloseFontSize = 26f;
    /// <summary>
    /// Measured from the top of the rewarded card, the chest takes 92 to 202, the rewards 212 to
    /// 256, the bar 304 to 320 and the countdown 336 to 386, so a taller chest needs RewardTop
    /// moved too.
    /// </summary>
    const float ChestTop = 92f, RewardTop = 212f, RewardGap = 80f, RewardIconSize = 32f, RewardFontSize = 24f;
    const float BarBottom = 100f, CountdownBottom = 34f, CountdownHeight = 50f, CountdownFontSize = 26f;
    const float EdgeWidth = 2f;

    static readonly Rgba Shade = new(0f, 0f, 0f, 0.72f);
    static readonly Rgba BadgeInk = new(0.16f, 0.11f, 0.05f);
    /// <summary>
    /// The alpha of zero keeps the glow unseen until the screen raises it.
    /// </summary>
    static readonly Rgba Glow = new(1f, 0.80f, 0.35f, 0f);
    static readonly Rgba ChestWood = new(0.52f, 0.30f, 0.14f);
    static readonly Rgba ChestLid = new(0.62f, 0.37f, 0.17f);
    static readonly Rgba ChestDark = new(0.30f, 0.17f, 0.08f);
    static readonly Rgba ChestGold = new(0.96f, 0.76f, 0.28f);

    public static StandInAdScreen Build(SceneObject parent)
    {
        var canvas = parent.AddChild(UiFactory.Canvas(CanvasName, CanvasOrder));
        // Added before the parts, because the close button below is wired to one of its methods.
        var screen = canvas.Add<StandInAdScreen>();

        var (banner, bannerRect, bannerTip) = BuildBanner(canvas);
        screen.banner = banner;
        screen.bannerRect = bannerRect;
        screen.bannerTip = bannerTip;

        var interstitial = Card(canvas, "AdInterstitial", "Tip", "팁", out var card);
        var tip = HudParts.Row(card, "AdTip", TipTop, TipHeight, TextSide, TextSide);
        screen.cardTip = HudParts.Label(tip, TipFontSize, HudStyle.Value, TextAlignX.Center);
        screen.cardTip.WordWrap = true;
        var close = HudParts.Place(card, "AdClose", UiFactory.Bottom, UiFactory.Bottom, new Vector2(0f, CloseBottom), CloseSize);
        // The click goes to the screen rather than to an advertisement object, since the same card
        // is reused for each interstitial; the rewarded card gets no such button.
        HudParts.Button(close, "Close", "닫기", CloseFontSize).Clicked.Add(screen.CloseInterstitial);
        screen.interstitial = interstitial;

        // This call reassigns card, so whatever belongs on the tip card must be placed above this
        // point and the chest's parts below it.
        var rewarded = Card(canvas, "AdRewarded", "Bonus chest", "보너스 상자", out card);
        screen.glow = Chest(card);
        // The amounts shown come from Ads and are turned into text once, here; the AdReward that
        // StandInRewarded reports has its own constants. The two boxes are 130 wide with centres
        // 80 either side of the middle, which leaves 30 between them.
        Reward(card, "AdRewardGems", -RewardGap, "Image/Item/Cash", HudStyle.CashIcon, "+" + Ads.CashReward, HudStyle.CashText);
        Reward(card, "AdRewardShield", RewardGap, "Image/Item/Shield", HudStyle.MaterialIcon, "+" + Ads.ExpShieldReward, HudStyle.Value);
        var bar = HudParts.Place(card, "AdProgress", UiFactory.Bottom, UiFactory.Bottom, new Vector2(0f, BarBottom), BarSize);
        Solid(bar, HudStyle.BarTrack);
        // The inset of 2 leaves a rim of the track showing round the fill.
        screen.progress = Solid(HudParts.Fill(bar, "AdProgressFill", 2f), HudStyle.Accent);
        screen.progress.FillAmount = 0f;
        var countdown = HudParts.Place(card, "AdCountdown", UiFactory.Bottom, UiFactory.Bottom,
            new Vector2(0f, CountdownBottom), new Vector2(CardSize.X - 2f * TextSide, CountdownHeight));
        screen.countdown = HudParts.Label(countdown, CountdownFontSize, HudStyle.Caption, TextAlignX.Center);
        screen.rewarded = rewarded;

        // Hidden only after the parts are built and stored; switching a root back on brings its
        // whole subtree with it.
        banner.SetActive(false);
        interstitial.SetActive(false);
        rewarded.SetActive(false);
        return screen;
    }

    /// <summary>The strip across the top, with a "Tip" badge and the tip; its height is set when
    /// it is shown.</summary>
    static (SceneObject Banner, UiRect Rect, UiLabel Tip) BuildBanner(SceneObject canvas)
    {
        var banner = new SceneObject("AdBanner");
        var rect = banner.Add<UiRect>(r =>
        {
            // Both anchors lie on the window's top edge, so the strip spans the full width and its
            // height comes from the offsets alone: a lower offset of -60 with an upper one of zero
            // gives a strip 60 high.
            r.AnchorLowerLeft = new Vector2(0f, 1f);
            r.AnchorUpperRight = Vector2.One;
            r.Pivot = new Vector2(0.5f, 1f);
            // Only a starting height, worked out for the default device; the rect is returned so
            // that the screen can set the real one.
            r.LowerLeftOffset = new Vector2(0f, BannerInset.Compute(DeviceInfo.DefaultDpi, DeviceInfo.DefaultScreenHeight));
            r.UpperRightOffset = Vector2.Zero;
        });
        canvas.AddChild(banner);
        Solid(banner, HudStyle.SolidBacking, blocksPointer: true);
        // A gold rule along the strip's lower edge.
        var rule = HudParts.Fill(banner, "AdBannerRule");
        // Fill stretches over the whole strip, so the upper anchor is brought down to the lower
        // edge and the offset then gives the rule its thickness of 1.5.
        rule.Get<UiRect>()!.AnchorUpperRight = new Vector2(1f, 0f);
        rule.Get<UiRect>()!.UpperRightOffset = new Vector2(0f, 1.5f);
        Solid(rule, HudStyle.Edge);

        var badge = HudParts.Fill(banner, "AdBannerBadge", BannerBadgeInset);
        var badgeRect = badge.Get<UiRect>()!;
        // With both anchors on the strip's left edge the badge keeps a fixed width whatever the
        // window's: it runs from 4 to 4 + 48 = 52, and stays 4 short of the top.
        badgeRect.AnchorUpperRight = new Vector2(0f, 1f);
        badgeRect.UpperRightOffset = new Vector2(BannerBadgeInset + BannerBadgeWidth, -BannerBadgeInset);
        Solid(badge, HudStyle.Accent);
        HudParts.Caption(HudParts.Fill(badge, "AdBannerBadgeCaption"), "TIP", "팁", BannerFontSize - 2f, BadgeInk, TextAlignX.Center);

        var text = HudParts.Fill(banner, "AdBannerText");
        // The text starts at 64, 12 to the right of the badge's edge at 52; widening the badge
        // means moving BannerTextLeft as well.
        text.Get<UiRect>()!.LowerLeftOffset = new Vector2(BannerTextLeft, 0f);
        var tip = HudParts.Label(text, BannerFontSize, HudStyle.Value, TextAlignX.Left);
        return (banner, rect, tip);
    }

    /// <summary>A full-window shade that takes every press, holding a centred dark card with a
    /// gold edge and its title.</summary>
    static SceneObject Card(SceneObject canvas, string name, string title, string titleKorean, out SceneObject card)
    {
        // The root holds both shade and card, so one SetActive shows or hides them together. The
        // shade is added first so that the card lies over it.
        var root = HudParts.Fill(canvas, name);
        Solid(HudParts.Fill(root, name + "Shade"), Shade, blocksPointer: true);
        card = HudParts.Place(root, name + "Card", UiFactory.Center, UiFactory.Center, Vector2.Zero, CardSize);
        var image = HudParts.Backing(card, HudArt.Panel, HudStyle.SolidBacking, blocksPointer: true);
        image.OutlineColor = HudStyle.Edge;
        image.OutlineWidth = EdgeWidth;
        HudParts.Caption(HudParts.Row(card, name + "Title", TitleTop, TitleHeight, TextSide, TextSide),
            title, titleKorean, TitleFontSize, HudStyle.Accent, TextAlignX.Center);
        return root;
    }

    /// <summary>The chest in the card's middle, drawn from plain shapes over a glow that brightens
    /// as it is about to open; returns the glow.</summary>
    static UiImage Chest(SceneObject card)
    {
        // Made before the chest so that it lies behind it. At 190 by 130, and starting 10 higher,
        // it reaches 20 past the chest at each side and 10 above and below.
        var glow = Solid(HudParts.Place(card, "AdChestGlow", UiFactory.Top, UiFactory.Top, new Vector2(0f, -ChestTop + 10f),
            ChestSize + new Vector2(40f, 20f)), Glow);
        var chest = HudParts.Place(card, "AdChest", UiFactory.Top, UiFactory.Top, new Vector2(0f, -ChestTop), ChestSize);
        var body = Solid(HudParts.Fill(chest, "AdChestBody"), ChestWood);
        body.OutlineColor = ChestDark;
        body.OutlineWidth = 3f;
        // The lid covers the top 38 percent of the body, 41.8 of 110, so its lower edge lies 13.2
        // above the chest's centre.
        var lid = HudParts.Row(chest, "AdChestLid", 0f, ChestSize.Y * 0.38f);
        var lidImage = Solid(lid, ChestLid);
        lidImage.OutlineColor = ChestDark;
        lidImage.OutlineWidth = 3f;
        foreach (float x in new[] { -ChestSize.X * 0.32f, ChestSize.X * 0.32f })
            Solid(HudParts.Place(chest, "AdChestBand" + (x < 0 ? "Left" : "Right"), UiFactory.Center, UiFactory.Center,
                new Vector2(x, 0f), new Vector2(12f, ChestSize.Y - 6f)), ChestGold);
        // The plate's centre is 0.12 of the height above the middle, also 13.2, which puts the
        // lock right across the lid's edge. If the lid's share changes, this factor and the
        // keyhole's have to follow.
        var plate = Solid(HudParts.Place(chest, "AdChestLock", UiFactory.Center, UiFactory.Center,
            new Vector2(0f, ChestSize.Y * 0.12f), new Vector2(26f, 30f)), ChestGold);
        plate.OutlineColor = ChestDark;
        plate.OutlineWidth = 2f;
        Solid(HudParts.Place(chest, "AdChestKeyhole", UiFactory.Center, UiFactory.Center,
            new Vector2(0f, ChestSize.Y * 0.10f), new Vector2(6f, 12f)), ChestDark);
        return glow;
    }

    /// <summary>One thing the chest holds: its icon and amount, <paramref name="x"/> from the centre.</summary>
    static void Reward(SceneObject card, string name, float x, string picture, Rgba iconFallback, string amount, Rgba color)
    {
        var box = HudParts.Place(card, name, UiFactory.Top, UiFactory.Top, new Vector2(x, -RewardTop), RewardSize);
        var backing = HudParts.Backing(box, null, HudStyle.BadgeBacking);
        backing.OutlineColor = HudStyle.Edge;
        backing.OutlineWidth = 1.5f;
        HudParts.Icon(box, name + "Icon", picture, iconFallback, RewardIconSize, 12f);
        // The text begins at 52, past the icon, which is 32 wide and starts at 12; with 8 kept
        // free on the right, 70 is left for the amount.
        HudParts.Label(HudParts.Span(box, name + "Text", 52f, 8f), RewardFontSize, color, TextAlignX.Left).Text = amount;
    }

    /// <summary>
    /// Passing null for the art gives a plain coloured area. Presses are taken only where the
    /// caller asks, as the banner and the shade do.
    /// </summary>
    static UiImage Solid(SceneObject obj, Rgba color, bool blocksPointer = false) =>
        HudParts.Backing(obj, null, color, blocksPointer: blocksPointer);
}
