/*
 * Builds the stall's panel once and connects it to a CashShop component that sits on the stall.
 * Build takes the shared window from TradePanel, adds the component, then lays the intro line, two
 * Reward boxes, the button and the timer label from the top down. Widgets that the component works
 * with later are handed over through its fields, and clicks go straight to its methods, so the
 * component has to exist before the buttons are wired.
 */
using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The cash-shop stall's panel: what a rewarded advertisement pays (3 gems and 1 EXP protection),
/// the advertisement button "WatchAd" and under it the lock's timer label "AdsTimer"; and the
/// <see cref="CashShop"/> on the stall. The panel starts hidden and keeps its full height.
/// </summary>
public static class CashShopBuilder
{
    public const string ButtonName = "WatchAd";
    public const string TimerName = "AdsTimer";

    static readonly Vector2 WindowSize = new(720f, 450f);
    static readonly Vector2 RewardSize = new(280f, 76f);
    static readonly Vector2 WatchSize = new(280f, 66f);
    const float IntroTop = 84f, IntroHeight = 40f, IntroFontSize = 24f, TextSide = 40f;
    /// <summary>
    /// The reward boxes are centred 150 to either side and are 280 wide, so they span -290 to -10
    /// and 10 to 290, with 20 between them.
    /// </summary>
    const float RewardTop = 134f, RewardGap = 150f, RewardIconSize = 48f, RewardIconLeft = 16f;
    const float RewardTextLeft = 76f, RewardFontSize = 24f;
    const float WatchTop = 232f, WatchFontSize = 28f;
    const float TimerTop = 304f, TimerHeight = 36f, TimerFontSize = 24f;

    public static void Build(GameWorld world, SceneObject stall)
    {
        var parts = TradePanel.Build(world, stall, "Free Gems", "무료 보석", WindowSize);
        var shop = stall.Add<CashShop>(s => s.cashShop = parts.Canvas);
        parts.Close.Clicked.Add(shop.CashShopClose);

        HudParts.Caption(HudParts.Row(parts.Window, "Intro", IntroTop, IntroHeight, TextSide, TextSide),
            "Watch an advertisement to receive", "광고를 끝까지 보면 받을 수 있습니다", IntroFontSize, HudStyle.Value, TextAlignX.Center);
        Reward(parts.Window, "RewardGems", -RewardGap, "Image/Item/Cash", HudStyle.CashIcon,
            Ads.CashReward + " gems", "보석 " + Ads.CashReward + "개", HudStyle.CashText);
        Reward(parts.Window, "RewardShield", RewardGap, "Image/Item/Shield", HudStyle.MaterialIcon,
            Ads.ExpShieldReward + " EXP protection", "경험치 보호 " + Ads.ExpShieldReward + "개", HudStyle.Value);

        // Offsets below the top edge are negative. The button covers 232 to 298 and the timer row
        // starts at 304, so a taller button would run into it.
        var watch = HudParts.Place(parts.Window, ButtonName, UiFactory.Top, UiFactory.Top, new Vector2(0f, -WatchTop), WatchSize);
        TradePanel.Button(world, watch, "Watch ad", "광고 보기", WatchFontSize).Clicked.Add(shop.AdsClick);
        shop.adsButton = watch;

        var timer = HudParts.Row(parts.Window, TimerName, TimerTop, TimerHeight, TextSide, TextSide);
        shop.timer = HudParts.Label(timer, TimerFontSize, HudStyle.Accent, TextAlignX.Center);
        // Only the label is switched off while its row object stays active, so showing the timer
        // means setting Enabled again.
        shop.timer.Enabled = false;

        parts.Canvas.SetActive(false);
    }

    /// <summary>One framed reward: its icon and what it pays, <paramref name="x"/> from the centre.</summary>
    static void Reward(SceneObject window, string name, float x, string picture, Rgba iconFallback,
        string english, string korean, Rgba color)
    {
        var box = HudParts.Place(window, name, UiFactory.Top, UiFactory.Top, new Vector2(x, -RewardTop), RewardSize);
        HudParts.Backing(box, null, HudStyle.BadgeBacking).OutlineColor = HudStyle.Edge;
        // Needs the image that Backing puts on the box itself; without one this line would throw.
        box.Get<UiImage>()!.OutlineWidth = 1.5f;
        HudParts.Icon(box, name + "Icon", picture, iconFallback, RewardIconSize, RewardIconLeft);
        HudParts.Caption(HudParts.Span(box, name + "Text", RewardTextLeft, 0f), english, korean, RewardFontSize, color, TextAlignX.Left);
    }
}
