/*
 * Builds the interface of the black trader's stall and wires it to the BlackTrader component that
 * runs the trade. StallOpeners calls Build for the stall of that name. Build makes the shell and
 * adds the trader first, because later steps bind the trader's methods to buttons and store
 * finished parts in its fields. Good then adds a button per entry of BlackTrader.Goods, Step makes
 * the minus and plus buttons beside the count, and Side sets the two answer buttons apart. No sale
 * is worked out here: clicks go on to BlackTradeSelect or to the trader.
 */
using System.Globalization;
using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The black trader's panel: ten goods buttons "1" … "10" (picture, name, coins per unit) with a
/// <see cref="BlackTradeSelect"/> each, the count pop-up "BlackYesNo" (count field "BlackCount",
/// buttons "BlackSell" and "BlackCancel"), and the result pop-ups "BlackSellSuccess" and
/// "BlackNotEnough"; and the <see cref="BlackTrader"/> on the stall. The panel starts hidden.
/// </summary>
public static class BlackTraderBuilder
{
    static readonly Vector2 WindowSize = new(1060f, 520f);
    static readonly Vector2 GoodSize = new(190f, 170f);
    static readonly Vector2 PopupSize = new(560f, 240f);
    static readonly Vector2 CountPopupSize = new(560f, 320f);
    static readonly Vector2 CountSize = new(200f, 60f);
    static readonly Vector2 StepSize = new(52f, 52f), AllSize = new(80f, 52f);
    /// <summary>
    /// Distances from the centre, fitted to the widths: the count field ends at 100, a step button
    /// covers 106 to 158 and the All button 166 to 246, so widening one means moving the next.
    /// </summary>
    const float StepX = 132f, AllX = 206f, StepFontSize = 28f;
    static readonly Vector2 AnswerSize = new(160f, 56f);
    const float GridTop = 82f, ColumnStep = 200f, RowStep = 180f;
    const float IconSize = 64f, IconTop = 14f;
    const float NameTop = 84f, NameHeight = 36f, PriceTop = 122f, PriceHeight = 32f;
    const float NameFontSize = 21f, PriceFontSize = 20f, ButtonFontSize = 26f, CountFontSize = 30f;
    const float MessageTop = 28f, MessageHeight = 50f, CountCentreY = 20f, AnswerBottom = 22f, AnswerGap = 100f;
    const int Columns = 5;

    /// <summary>Picture and name of each good, by flag index.</summary>
    static readonly (string Picture, string English, string Korean)[] Looks =
    [
        ("Image/Item/Enchant", "Enchant scroll", "강화 주문서"),
        ("Image/Item/Increase", "Enchant booster", "강화 확률 증가"),
        ("Image/Item/Shield", "Enchant protection", "강화 보호"),
        ("Image/Item/Relics", "Relic piece", "유물 조각"),
        ("Image/Item/HpPotion", "HP potion", "HP 포션"),
        ("Image/Item/MpPotion", "MP potion", "MP 포션"),
        ("Image/Item/Miracle", "Miracle powder", "미라클 가루"),
        ("Image/Item/Shield", "EXP protection", "경험치 보호"),
        ("Image/Item/RaidTicket", "Raid ticket", "레이드 입장권"),
        ("Image/Item/Stone", "Enchant stone", "강화석"),
    ];

    static void Step(GameWorld world, SceneObject parent, string name, string sign, float x, Action onClick)
    {
        var step = HudParts.Place(parent, name, UiFactory.Center, UiFactory.Center, new Vector2(x, CountCentreY), StepSize);
        TradePanel.Button(world, step, sign, sign, StepFontSize).Clicked.Add(onClick);
    }

    public static void Build(GameWorld world, SceneObject stall)
    {
        var parts = TradePanel.Build(world, stall, "Black Trader", "암상인", WindowSize);
        var trader = stall.Add<BlackTrader>(t => t.blackTrade = parts.Canvas);
        parts.Close.Clicked.Add(trader.TradeClose);

        for (int i = 0; i < BlackTrader.Goods.Length; i++) Good(world, parts.Window, i);

        var (yesNo, message, sell) = TradePanel.Popup(world, parts.Frame, "BlackYesNo", CountPopupSize,
            "How many will you sell?", "몇 개를 파시겠습니까?", "Sell", "판매");
        var messageRect = message.Object.Get<UiRect>()!;
        // Anchoring the label's lower corner to the parent's top edge puts its bottom 28 + 50 = 78
        // units below that edge, whatever the pop-up's height, which leaves the middle to the
        // count row. The left offset stays as it was.
        messageRect.AnchorLowerLeft = new Vector2(0f, 1f);
        messageRect.LowerLeftOffset = new Vector2(messageRect.LowerLeftOffset.X, -MessageTop - MessageHeight);
        var countObj = HudParts.Place(message.Object.Parent!, "BlackCount", UiFactory.Center, UiFactory.Center,
            new Vector2(0f, CountCentreY), CountSize);
        trader.count = countObj.Add(TradeCount.Field(BlackTrader.MaxCountDigits, CountFontSize));
        var countRow = message.Object.Parent!;
        Step(world, countRow, "BlackCountDown", "-", -StepX, trader.CountDown);
        Step(world, countRow, "BlackCountUp", "+", StepX, trader.CountUp);
        var all = HudParts.Place(countRow, "BlackCountAll", UiFactory.Center, UiFactory.Center, new Vector2(AllX, CountCentreY), AllSize);
        TradePanel.Button(world, all, "All", "전부", ButtonFontSize).Clicked.Add(trader.CountAll);

        // The null-forgiving mark relies on Popup returning a button when it is given button
        // captions; a null would stop the build here.
        sell!.Object.Name = "BlackSell";
        sell.Clicked.Add(trader.Sell);
        Side(sell.Object, -AnswerGap);
        // The zero offset is only provisional: Side sets the final place below, once the button
        // exists.
        var cancel = HudParts.Place(sell.Object.Parent!, "BlackCancel", UiFactory.Bottom, UiFactory.Bottom, Vector2.Zero, AnswerSize);
        TradePanel.Button(world, cancel, "Cancel", "취소", ButtonFontSize).Clicked.Add(trader.YesNoClose);
        Side(cancel, AnswerGap);
        trader.yesNoPanel = yesNo;

        // The two result pop-ups get no button caption and no click handler here; the trader
        // receives just their panel objects.
        trader.sellSuccess = TradePanel.Popup(world, parts.Frame, "BlackSellSuccess", PopupSize,
            "Sold!", "판매 완료!").Popup;
        trader.notEnough = TradePanel.Popup(world, parts.Frame, "BlackNotEnough", PopupSize,
            "You do not have that many, or your coins are full.", "수량이 부족하거나 코인이 가득 찼습니다.").Popup;

        // The trader sits on the stall and not on this canvas, so it can still switch the panel on
        // through blackTrade.
        parts.Canvas.SetActive(false);
    }

    /// <summary>Goods button of flag <paramref name="index"/>, named "1" … "10".</summary>
    static void Good(GameWorld world, SceneObject window, int index)
    {
        // Looks and BlackTrader.Goods are matched by position alone. An entry added to Goods needs
        // one at the same index in Looks, or this lookup throws while the stall is being built.
        var (picture, english, korean) = Looks[index];
        int column = index % Columns, row = index / Columns;
        // Columns are centred on the window and rows run down from its top. Index 7 is column 2,
        // row 1, so x is (2 - 2) * 200 = 0 and y is -82 - 180 = -262.
        var at = new Vector2((column - (Columns - 1) / 2f) * ColumnStep, -GridTop - row * RowStep);
        var good = HudParts.Place(window, (index + 1).ToString(CultureInfo.InvariantCulture), UiFactory.Top, UiFactory.Top, at, GoodSize);
        VillageUiArt.Framed(good, world.Pictures, VillageUiArt.Button, VillageUiArt.ButtonBorder, HudStyle.ButtonFill, HudStyle.Edge, blocksPointer: true);
        var select = good.Add<BlackTradeSelect>();
        // The lambda captures this call's own select and good, so a click hands over the button
        // that was pressed.
        good.Add<UiButton>().Clicked.Add(() => select.Click(good));

        var icon = HudParts.Place(good, "Icon", UiFactory.Top, UiFactory.Top, new Vector2(0f, -IconTop), new Vector2(IconSize));
        HudParts.Backing(icon, picture, HudStyle.Caption, sliced: false);
        HudParts.Caption(HudParts.Row(good, "Name", NameTop, NameHeight), english, korean, NameFontSize, HudStyle.Value, TextAlignX.Center);
        string price = NumberText.Grouped(BlackTrader.Goods[index].Price);
        HudParts.Caption(HudParts.Row(good, "Price", PriceTop, PriceHeight), price + " coins", "코인 " + price,
            PriceFontSize, HudStyle.Value, TextAlignX.Center);
    }

    /// <summary>Places a bottom-anchored answer button <paramref name="x"/> from the centre.</summary>
    static void Side(SceneObject button, float x)
    {
        var rect = button.Get<UiRect>()!;
        // The offsets are the button's corners measured from its anchor, so they fix its size as
        // well as its place. With x = -100 it spans -180 to -20, with x = 100 it spans 20 to 180,
        // leaving 40 units between the pair.
        rect.LowerLeftOffset = new Vector2(x - AnswerSize.X / 2f, AnswerBottom);
        rect.UpperRightOffset = new Vector2(x + AnswerSize.X / 2f, AnswerBottom + AnswerSize.Y);
    }
}
