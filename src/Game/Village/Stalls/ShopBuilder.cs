using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The village shop's panel: the coins and gems held, eleven goods buttons ("Item1" … "Item4",
/// "CashItem1" … "CashItem7": name, picture, price, what is owned) with a <see cref="ShopSelect"/>
/// each, the confirmation "ShopYesNo" with the count field "ShopCount" (− and + beside it, the
/// total under it, buttons "ShopBuy" and "ShopCancel"), the confirmation "ShopYesNo2" for pets and
/// the aura draw ("ShopBuy2", "ShopCancel2"), and the result panels "ShopBuySuccess",
/// "ShopNotEnough", "ShopFull" and "ShopGetAura"; and the <see cref="Shop"/> on the stall. The
/// panel starts hidden.
/// </summary>
public static class ShopBuilder
{
    public const string CountName = "ShopCount";
    public const string YesNoName = "ShopYesNo", YesNo2Name = "ShopYesNo2";
    public const string BuyName = "ShopBuy", CancelName = "ShopCancel", Buy2Name = "ShopBuy2", Cancel2Name = "ShopCancel2";
    public const string CountDownName = "ShopCountDown", CountUpName = "ShopCountUp";
    public const string BuySuccessName = "ShopBuySuccess", NotEnoughName = "ShopNotEnough", FullName = "ShopFull", GetAuraName = "ShopGetAura";
    public const string OkSuffix = "Button";

    static readonly Vector2 WindowSize = new(1200f, 600f);

    // Goods buttons: rows of the grid (indices into the goods), top of the first row, steps.
    static readonly int[][] Rows = [[0, 1, 2, 3], [4, 5, 6, 10], [7, 8, 9]];
    static readonly Vector2 CardSize = new(280f, 128f);
    const float GridTop = 84f, ColumnStep = 292f, RowStep = 140f;
    const float CardNameTop = 8f, CardNameHeight = 32f, CardSide = 10f;
    const float CardIconLeft = 16f, CardIconTop = 44f, CardIconBox = 72f;
    const float CardTextLeft = 102f, CardTextRight = 12f;
    const float CardPriceTop = 50f, CardPriceHeight = 30f, CardStockTop = 84f, CardStockHeight = 26f;
    const float CardNameFont = 20f, CardPriceFont = 21f, CardStockFont = 17f;

    // The coins and gems held, at the top right of the window.
    static readonly Vector2 PurseSize = new(190f, 40f);
    const float PurseTop = 22f, PurseRight = 28f, PurseGap = 10f, PurseIcon = 28f, PursePadding = 14f, PurseOutline = 1.5f, PurseFont = 20f;

    // Confirmations: the good's picture, name and use, the question, the count row, the cost, the answers.
    static readonly Vector2 CountDialogSize = new(620f, 440f);
    static readonly Vector2 DialogSize = new(620f, 370f);
    const float PictureTop = 24f, PictureBox = 84f;
    const float NameTop = 114f, NameHeight = 38f, UseTop = 152f, UseHeight = 28f, QuestionTop = 190f, QuestionHeight = 32f;
    const float CountTop = 230f, CountDialogCostTop = 302f, DialogCostTop = 228f, CostHeight = 34f;
    static readonly Vector2 CountFieldSize = new(180f, 60f);
    static readonly Vector2 StepSize = new(60f, 60f);
    const float StepX = 140f;
    static readonly Vector2 AnswerSize = new(170f, 56f);
    const float AnswerBottom = 22f, AnswerGap = 100f;
    const float NameFont = 28f, UseFont = 20f, QuestionFont = 22f, CountFont = 32f, StepFont = 34f, CostFont = 24f, AnswerFont = 26f;
    const float TextSide = 30f;

    // Result panels.
    static readonly Vector2 SuccessSize = new(520f, 170f);
    static readonly Vector2 RefusalSize = new(580f, 290f);
    static readonly Vector2 AuraSize = new(560f, 450f);
    const float HeadingTop = 26f, HeadingHeight = 48f, MessageTop = 84f, MessageHeight = 96f;
    const float AuraPictureTop = 82f, AuraClassTop = 236f, AuraClassHeight = 48f, AuraNoteTop = 290f, AuraNoteHeight = 30f;
    static readonly Vector2 AuraPictureSize = new(210f, 150f);
    const float HeadingFont = 32f, MessageFont = 23f, AuraClassFont = 34f, NoteFont = 20f;

    static readonly Rgba Shade = new(0f, 0f, 0f, 0.5f);
    static readonly Rgba Refused = new(1f, 0.52f, 0.45f);
    /// <summary>The owned line is dark, to read on the light goods buttons.</summary>
    static readonly Rgba OwnedText = new(0.32f, 0.14f, 0.04f);
    static readonly Rgba CountBacking = new(0f, 0f, 0f, 0.55f);

    public static void Build(GameWorld world, SceneObject stall)
    {
        bool korean = world.Device.IsKorean;
        var parts = TradePanel.Build(world, stall, "Shop", "상점", WindowSize);
        var shop = stall.Add<Shop>(s => s.shop = parts.Canvas);
        parts.Close.Clicked.Add(shop.ShopClose);

        Purse(parts.Window, "Text_Coin", HudArt.CoinIcon, HudStyle.CoinIcon, 1);
        Purse(parts.Window, "Text_Cash", HudArt.CashIcon, HudStyle.CashIcon, 0);
        for (int row = 0; row < Rows.Length; row++)
            for (int column = 0; column < Rows[row].Length; column++)
                Good(world, parts.Window, shop, Rows[row][column], row, column, Rows[row].Length, korean);

        CountConfirmation(world, parts.Frame, shop, korean);
        Confirmation(world, parts.Frame, shop, korean);
        Results(world, parts.Frame, shop, korean);
        for (int i = 0; i < shop.auraImage.Length; i++) shop.auraImage[i] = world.Pictures.Find(PlayerAura.PicturePath(i + 1));

        parts.Canvas.SetActive(false);
    }

    /// <summary>A badge with a currency's icon and the amount held (a <see cref="Texts"/> label),
    /// <paramref name="fromRight"/> badges in from the window's right edge.</summary>
    static void Purse(SceneObject window, string labelName, string icon, Rgba iconFallback, int fromRight)
    {
        float right = PurseRight + fromRight * (PurseSize.X + PurseGap);
        var purse = HudParts.Place(window, labelName + "Purse", UiFactory.TopRight, UiFactory.TopRight, new Vector2(-right, -PurseTop), PurseSize);
        purse.Add(new UiImage { Color = HudStyle.BadgeBacking, OutlineColor = HudStyle.Edge, OutlineWidth = PurseOutline, BlocksPointer = false });
        HudParts.Icon(purse, "Icon", icon, iconFallback, PurseIcon, PurseIcon / 3f);
        var amount = HudParts.Span(purse, labelName, PurseIcon * 1.6f, PursePadding);
        HudParts.Label(amount, PurseFont, HudStyle.Value, TextAlignX.Right);
        amount.Add<Texts>();
    }

    /// <summary>The goods button of good <paramref name="index"/>, at <paramref name="column"/> of a
    /// row of <paramref name="inRow"/> buttons. Its first child is the price, which a sold-out pet
    /// turns into "Sold out".</summary>
    static void Good(GameWorld world, SceneObject window, Shop shop, int index, int row, int column, int inRow, bool korean)
    {
        var good = ShopGoods.All[index];
        var look = ShopLooks.All[index];
        var at = new Vector2((column - (inRow - 1) / 2f) * ColumnStep, -GridTop - row * RowStep);
        var card = HudParts.Place(window, good.ButtonName, UiFactory.Top, UiFactory.Top, at, CardSize);
        VillageUiArt.Framed(card, world.Pictures, VillageUiArt.Button, VillageUiArt.ButtonBorder, HudStyle.ButtonFill, HudStyle.Edge, blocksPointer: true);
        var select = card.Add<ShopSelect>();
        card.Add<UiButton>().Clicked.Add(() => select.Click(card));

        var price = TopLeft(card, "Price", CardTextLeft, CardPriceTop, CardSize.X - CardTextLeft - CardTextRight, CardPriceHeight);
        HudParts.Label(price, CardPriceFont, HudStyle.Value, TextAlignX.Left).Text = ShopTexts.Price(good.Currency, good.Price, korean);
        var name = TopLeft(card, "Name", CardSide, CardNameTop, CardSize.X - 2f * CardSide, CardNameHeight);
        HudParts.Label(name, CardNameFont, HudStyle.Value, TextAlignX.Center).Text = look.Name(korean);
        Picture(world, card, "Icon", look.Picture, CardIconLeft, CardIconTop, new Vector2(CardIconBox));
        var stock = TopLeft(card, "Owned", CardTextLeft, CardStockTop, CardSize.X - CardTextLeft - CardTextRight, CardStockHeight);
        HudParts.Label(stock, CardStockFont, OwnedText, TextAlignX.Left);
        stock.Add<ShopStockLabel>(l => l.good = index);

        switch (good.Pet)
        {
            case 1: shop.petSoldout1 = card; break;
            case 2: shop.petSoldout2 = card; break;
            case 3: shop.petSoldout3 = card; break;
        }
    }

    static void CountConfirmation(GameWorld world, SceneObject frame, Shop shop, bool korean)
    {
        var (panel, box) = Dialog(world, frame, YesNoName, CountDialogSize);
        var view = GoodView(box, shop, ShopGoodKind.Counted, korean);

        var field = HudParts.Place(box, CountName, UiFactory.Top, UiFactory.Top, new Vector2(0f, -CountTop), CountFieldSize);
        shop.count = field.Add(TradeCount.Field(Shop.MaxCountDigits, CountFont));
        shop.count.BackgroundColor = CountBacking;
        Step(world, box, CountDownName, "-", -StepX, shop.CountDown);
        Step(world, box, CountUpName, "+", StepX, shop.CountUp);

        view.cost = CostLine(box, CountDialogCostTop);
        Answers(world, box, BuyName, CancelName, shop, korean);
        panel.SetActive(false);
        shop.yesNoPanel = panel;
    }

    static void Confirmation(GameWorld world, SceneObject frame, Shop shop, bool korean)
    {
        var (panel, box) = Dialog(world, frame, YesNo2Name, DialogSize);
        var view = GoodView(box, shop, ShopGoodKind.Pet, korean);
        view.cost = CostLine(box, DialogCostTop);
        Answers(world, box, Buy2Name, Cancel2Name, shop, korean);
        panel.SetActive(false);
        shop.yesNoPanel2 = panel;
    }

    /// <summary>The selected good's picture, name and use, and the question under them (first
    /// asked about a good of <paramref name="kind"/>).</summary>
    static ShopConfirmView GoodView(SceneObject box, Shop shop, ShopGoodKind kind, bool korean)
    {
        var view = box.Add<ShopConfirmView>(v => v.shop = shop);
        var picture = HudParts.Place(box, "Picture", UiFactory.Top, UiFactory.Top, new Vector2(0f, -PictureTop), new Vector2(PictureBox));
        view.picture = picture.Add(new UiImage { BlocksPointer = false });
        view.pictureBox = new Vector2(PictureBox);
        view.itemName = Line(box, "ItemName", NameTop, NameHeight, NameFont, HudStyle.Accent);
        view.use = Line(box, "ItemUse", UseTop, UseHeight, UseFont, HudStyle.Caption);
        view.question = Line(box, "Question", QuestionTop, QuestionHeight, QuestionFont, HudStyle.Value);
        view.question.Text = ShopTexts.Question(kind, korean);
        return view;
    }

    static UiLabel CostLine(SceneObject box, float top) => Line(box, "Cost", top, CostHeight, CostFont, HudStyle.Value);

    /// <summary>A − or + button beside the count field.</summary>
    static void Step(GameWorld world, SceneObject box, string name, string sign, float x, Action onClick)
    {
        var step = HudParts.Place(box, name, UiFactory.Top, UiFactory.Top, new Vector2(x, -CountTop), StepSize);
        TradePanel.Button(world, step, sign, sign, StepFont).Clicked.Add(onClick);
    }

    /// <summary>The buy and cancel buttons at the bottom of a confirmation.</summary>
    static void Answers(GameWorld world, SceneObject box, string buyName, string cancelName, Shop shop, bool korean)
    {
        var buy = HudParts.Place(box, buyName, UiFactory.Bottom, UiFactory.Bottom, new Vector2(-AnswerGap, AnswerBottom), AnswerSize);
        TradePanel.Button(world, buy, "Buy", "구매", AnswerFont).Clicked.Add(shop.ShopItemBuy);
        var cancel = HudParts.Place(box, cancelName, UiFactory.Bottom, UiFactory.Bottom, new Vector2(AnswerGap, AnswerBottom), AnswerSize);
        TradePanel.Button(world, cancel, "Cancel", "취소", AnswerFont).Clicked.Add(shop.YesNoClose);
    }

    static void Results(GameWorld world, SceneObject frame, Shop shop, bool korean)
    {
        var (success, successBox) = Dialog(world, frame, BuySuccessName, SuccessSize);
        var heading = HudParts.Fill(successBox, "Heading");
        HudParts.Label(heading, HeadingFont + 4f, HudStyle.Accent, TextAlignX.Center).Text = korean ? "구매 완료!" : "Purchase complete!";
        success.SetActive(false);
        shop.buySuccess = success;

        (shop.notEnough, shop.notEnoughText) = Refusal(world, frame, NotEnoughName, "Cannot buy", "구매할 수 없습니다", shop.NotEnoughClose, korean);
        (shop.full, shop.fullText) = Refusal(world, frame, FullName, "No more room", "더 가질 수 없습니다", shop.FullClose, korean);

        var (aura, auraBox) = Dialog(world, frame, GetAuraName, AuraSize);
        Line(auraBox, "Heading", HeadingTop, HeadingHeight, HeadingFont, HudStyle.Accent).Text = korean ? "오라 획득!" : "New aura!";
        var picture = HudParts.Place(auraBox, "AuraPicture", UiFactory.Top, UiFactory.Top, new Vector2(0f, -AuraPictureTop), AuraPictureSize);
        shop.getAuraImg = picture.Add(new UiImage { BlocksPointer = false });
        shop.getAuraText = Line(auraBox, "AuraClass", AuraClassTop, AuraClassHeight, AuraClassFont, HudStyle.Value);
        Line(auraBox, "Note", AuraNoteTop, AuraNoteHeight, NoteFont, HudStyle.Caption).Text =
            korean ? "오라 버튼에서 착용할 수 있습니다." : "Wear it from the Aura button.";
        Ok(world, auraBox, GetAuraName).Clicked.Add(shop.GetAuraClose);
        aura.SetActive(false);
        shop.getAura = aura;
    }

    /// <summary>A refusal panel: a heading, the reason (set by the shop) and an OK button that closes it.</summary>
    static (SceneObject Panel, UiLabel Reason) Refusal(GameWorld world, SceneObject frame, string name, string english, string korean,
        Action close, bool isKorean)
    {
        var (panel, box) = Dialog(world, frame, name, RefusalSize);
        Line(box, "Heading", HeadingTop, HeadingHeight, HeadingFont, Refused).Text = isKorean ? korean : english;
        var reason = Line(box, "Reason", MessageTop, MessageHeight, MessageFont, HudStyle.Value);
        reason.WordWrap = true;
        Ok(world, box, name).Clicked.Add(close);
        panel.SetActive(false);
        return (panel, reason);
    }

    static UiButton Ok(GameWorld world, SceneObject box, string panelName)
    {
        var ok = HudParts.Place(box, panelName + OkSuffix, UiFactory.Bottom, UiFactory.Bottom, new Vector2(0f, AnswerBottom), AnswerSize);
        return TradePanel.Button(world, ok, "OK", "확인", AnswerFont);
    }

    /// <summary>A hidden panel over the whole frame: a shade that takes the touches and a framed box.</summary>
    static (SceneObject Panel, SceneObject Box) Dialog(GameWorld world, SceneObject frame, string name, Vector2 size)
    {
        var panel = HudParts.Fill(frame, name);
        HudParts.Backing(HudParts.Fill(panel, "Shade"), null, Shade, blocksPointer: true);
        return (panel, TradePanel.Window(world, panel, "Box", size));
    }

    /// <summary>A centred line of text spanning the box, <paramref name="top"/> below its top edge.</summary>
    static UiLabel Line(SceneObject box, string name, float top, float height, float size, Rgba color) =>
        HudParts.Label(HudParts.Row(box, name, top, height, TextSide, TextSide), size, color, TextAlignX.Center);

    /// <summary>A part placed by its top-left corner, <paramref name="left"/> in and <paramref name="top"/> down.</summary>
    static SceneObject TopLeft(SceneObject parent, string name, float left, float top, float width, float height) =>
        HudParts.Place(parent, name, UiFactory.TopLeft, UiFactory.TopLeft, new Vector2(left, -top), new Vector2(width, height));

    /// <summary>A picture fitted into a box of <paramref name="box"/> keeping its proportions.</summary>
    static void Picture(GameWorld world, SceneObject parent, string name, string path, float left, float top, Vector2 box)
    {
        var picture = world.Pictures.Find(path);
        var size = ShopConfirmView.Fit(picture, box);
        var at = new Vector2(left + (box.X - size.X) / 2f, -top - (box.Y - size.Y) / 2f);
        var obj = HudParts.Place(parent, name, UiFactory.TopLeft, UiFactory.TopLeft, at, size);
        obj.Add(new UiImage { Picture = picture, Color = picture != null ? Rgba.White : HudStyle.MaterialIcon, BlocksPointer = false });
    }
}
