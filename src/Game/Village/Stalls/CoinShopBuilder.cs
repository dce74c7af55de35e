/*
 * Builds the interface of the coin shop's stall and connects it to the CoinShop component, which
 * holds the offers and the purchase steps. The component is added right after the shell, since the
 * offer buttons and pop-ups all bind to its methods. An offer click runs that offer's own handler,
 * the confirmation leads to Confirm or MessageClose, and the result panels are stored in the
 * shop's fields for it to use.
 */
using System.Globalization;
using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The coin shop's panel: six offer buttons "CoinOffer1" … "CoinOffer6" (coins given and the
/// price in gems), the confirmation "CoinYesNo" (buttons "CoinYes", "CoinNo"), and the result
/// pop-ups "CoinNotEnough", "CoinFull", "CoinBuySuccess"; and the <see cref="CoinShop"/> on the stall.
/// The panel starts hidden and, unlike the other stalls, keeps its full height (no banner inset).
/// </summary>
public static class CoinShopBuilder
{
    static readonly Vector2 WindowSize = new(900f, 480f);
    static readonly Vector2 OfferSize = new(250f, 120f);
    static readonly Vector2 PopupSize = new(560f, 240f);
    static readonly Vector2 AnswerSize = new(160f, 56f);
    const float GridTop = 90f, ColumnStep = 280f, RowStep = 140f;
    const float OfferCoinsSize = 28f, OfferPriceSize = 22f, AnswerFontSize = 26f;
    const float CoinsTop = 18f, CoinsHeight = 44f, PriceTop = 66f, PriceHeight = 34f;
    const float AnswerBottom = 22f, AnswerGap = 100f;
    const int Columns = 3;

    public static void Build(GameWorld world, SceneObject stall)
    {
        var parts = TradePanel.Build(world, stall, "Coin Shop", "코인 상점", WindowSize);
        var shop = stall.Add<CoinShop>(s => s.coinShop = parts.Canvas);
        parts.Close.Clicked.Add(shop.ShopClose);
        // Handlers are paired with CoinShop.Offers by index. A seventh offer needs a seventh
        // handler here, or selects[i] throws during the build.
        Action[] selects = [shop.Sw1, shop.Sw2, shop.Sw3, shop.Sw4, shop.Sw5, shop.Sw6];

        for (int i = 0; i < CoinShop.Offers.Length; i++)
        {
            var (price, coins, _) = CoinShop.Offers[i];
            int column = i % Columns, row = i / Columns;
            // The middle column sits on the window's centre line. Offer 5 has i = 4, so column 1,
            // row 1: x is 0 and y is -90 - 140 = -230.
            var at = new Vector2((column - (Columns - 1) / 2f) * ColumnStep, -GridTop - row * RowStep);
            // Names count from 1 while the index counts from 0, so Offers[0] becomes "CoinOffer1".
            var offer = HudParts.Place(parts.Window, "CoinOffer" + (i + 1), UiFactory.Top, UiFactory.Top, at, OfferSize);
            VillageUiArt.Framed(offer, world.Pictures, VillageUiArt.Button, VillageUiArt.ButtonBorder, HudStyle.ButtonFill, HudStyle.Edge, blocksPointer: true);
            offer.Add<UiButton>().Clicked.Add(selects[i]);
            string coinText = NumberText.Grouped(coins);
            HudParts.Caption(HudParts.Row(offer, "Coins", CoinsTop, CoinsHeight), coinText + " coins", "코인 " + coinText,
                OfferCoinsSize, HudStyle.CoinText, TextAlignX.Center);
            HudParts.Caption(HudParts.Row(offer, "Price", PriceTop, PriceHeight), price + " gems", "보석 " + price,
                OfferPriceSize, HudStyle.Value, TextAlignX.Center);
        }

        var (yesNo, _, yes) = TradePanel.Popup(world, parts.Frame, "CoinYesNo", PopupSize,
            "Buy these coins?", "이 코인을 구매하시겠습니까?", "Yes", "예");
        yes!.Object.Name = "CoinYes";
        yes.Clicked.Add(shop.Confirm);
        var noObj = HudParts.Place(yes.Object.Parent!, "CoinNo", UiFactory.Bottom, UiFactory.Bottom,
            new Vector2(AnswerGap, AnswerBottom), AnswerSize);
        TradePanel.Button(world, noObj, "No", "아니오", AnswerFontSize).Clicked.Add(shop.MessageClose);
        var yesRect = yes.Object.Get<UiRect>()!;
        // Corners are measured from the button's anchor and replace the place and size Popup gave
        // it. Yes spans -180 to -20 and No spans 20 to 180, both from 22 to 78 in height, so the
        // pair mirrors about the centre.
        yesRect.LowerLeftOffset = new Vector2(-AnswerGap - AnswerSize.X / 2f, AnswerBottom);
        yesRect.UpperRightOffset = new Vector2(-AnswerGap + AnswerSize.X / 2f, AnswerBottom + AnswerSize.Y);
        noObj.Get<UiRect>()!.LowerLeftOffset = new Vector2(AnswerGap - AnswerSize.X / 2f, AnswerBottom);
        noObj.Get<UiRect>()!.UpperRightOffset = new Vector2(AnswerGap + AnswerSize.X / 2f, AnswerBottom + AnswerSize.Y);
        shop.YesNo = yesNo;

        var (notEnough, _, notEnoughOk) = TradePanel.Popup(world, parts.Frame, "CoinNotEnough", PopupSize,
            "Not enough gems.", "보석이 부족합니다.", "OK", "확인");
        // MessageClose also serves the No button above, so a change to it affects both pop-ups;
        // the full-purse notice below has its own FullClose.
        notEnoughOk!.Clicked.Add(shop.MessageClose);
        shop.notEnough = notEnough;
        var (full, _, fullOk) = TradePanel.Popup(world, parts.Frame, "CoinFull", PopupSize,
            "You cannot hold any more coins.", "더 이상 코인을 가질 수 없습니다.", "OK", "확인");
        fullOk!.Clicked.Add(shop.FullClose);
        shop.full = full;
        // This pop-up gets no button caption or handler here, so the shop is given only the panel.
        shop.buySuccess = TradePanel.Popup(world, parts.Frame, "CoinBuySuccess", PopupSize,
            "Purchase complete!", "구매 완료!").Popup;

        parts.Canvas.SetActive(false);
    }
}
