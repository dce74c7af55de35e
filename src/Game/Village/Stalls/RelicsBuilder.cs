/*
 * Builds the relic stall's panel in code and wires it to three components on the stall. Build
 * makes the window and the components first, because the cells, strip, action buttons and pop-ups
 * made after them store their labels, images and objects in those components' fields and hook
 * clicks to their methods. The helpers write no counts, held amounts or result texts; they hand
 * over the labels for them. A relic's draw index, from 0, ties together its cell, count label,
 * icon and click handler, while object names use index + 1. Vertical positions are distances down
 * from the parent's top, negated when passed as offsets.
 */
using System.Globalization;
using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The relic stall's panel on the village's "RelicsIdentify" stall: the relic list (thirteen
/// buttons "Relics1" … "Relics13", each with the relic's picture first, what it raises and its
/// count), the identification strip (the pieces "RelicsPieceText", the price, the coins held
/// "RelicsCoinText"), the buttons "RelicsIdentifyButton" and "RelicsIdentifyClose", the result
/// pop-ups "RelicsSuccess", "RelicsNotEnough", "RelicsFull" and the info pop-up "RelicsInfo"; and on
/// the stall the components that run them (<see cref="RelicsIdentify"/>, <see cref="Relics"/>,
/// <see cref="RelicsSelect"/>). The stall hides the panel when it starts.
/// </summary>
public static class RelicsBuilder
{
    public const string IdentifyName = "RelicsIdentifyButton";
    /// <summary>
    /// Cell appends index + 1 to this and to CountPrefix, so draw index 0 gives the button
    /// "Relics1" and the count label "RelicsCount1".
    /// </summary>
    public const string ButtonPrefix = "Relics";
    public const string CountPrefix = "RelicsCount";
    public const string PiecesName = "RelicsPieceText";
    public const string CoinName = "RelicsCoinText";
    public const string PriceName = "RelicsPrice";
    public const string SuccessName = "RelicsSuccess";
    public const string NotEnoughName = "RelicsNotEnough";
    public const string FullName = "RelicsFull";
    public const string InfoName = "RelicsInfo";
    public const string InfoCloseName = "RelicsInfoClose";

    const string PiecePicture = "Image/Item/Relics";
    const string CoinPicture = "Image/Item/Coin";

    static readonly Vector2 WindowSize = new(1120f, 570f);
    static readonly Vector2 CellSize = new(132f, 132f);
    static readonly Vector2 CellIconSize = new(66f, 66f);
    /// <summary>
    /// Shared by the identify and close buttons; Actions also uses it to work out the close
    /// button's edges, so both stay the same size.
    /// </summary>
    static readonly Vector2 ActionSize = new(230f, 62f);
    static readonly Vector2 ResultSize = new(580f, 320f);
    static readonly Vector2 NoticeSize = new(580f, 250f);
    static readonly Vector2 InfoSize = new(540f, 350f);
    static readonly Vector2 BigIconFrame = new(112f, 112f);
    static readonly Vector2 BigIcon = new(88f, 88f);
    static readonly Vector2 OkSize = new(170f, 56f);
    /// <summary>
    /// Thirteen relics make a row of seven and a row of six. At ColumnStep 146 seven cells span 6 *
    /// 146 + 132 = 1008, which fits the window's 1120.
    /// </summary>
    const int Columns = 7;
    const float OfferTop = 64f, OfferHeight = 28f;
    /// <summary>
    /// The second row starts at 98 + 140 = 238 and ends at 238 + 132 = 370, just above StripTop at
    /// 382. A taller cell or a larger step needs the strip moved too.
    /// </summary>
    const float GridTop = 98f, ColumnStep = 146f, RowStep = 140f;
    /// <summary>
    /// Measured from the cell's top: the picture ends at 6 + 66 = 72, where the stat line starts,
    /// and the count ends at 93 + 26 = 119, inside the cell's 132.
    /// </summary>
    const float CellIconTop = 6f, StatTop = 72f, StatHeight = 22f, CountTop = 93f, CountHeight = 26f;
    const float StripTop = 382f, StripHeight = 92f, StripSide = 36f, StripPad = 18f;
    /// <summary>
    /// StripTextLeft is added to StripPad, so text starts at 18 + 66 = 84. The icon ends at 18 + 52
    /// = 70, which leaves a gap of 14.
    /// </summary>
    const float StripIcon = 52f, SmallIcon = 30f, StripTextLeft = 66f;
    /// <summary>
    /// ActionGap runs from the window's middle to a button's centre. With buttons 230 wide, the
    /// space between them is 2 * (140 - 115) = 50.
    /// </summary>
    const float ActionBottom = 22f, ActionGap = 140f;
    const float OfferFontSize = 18f, StatFontSize = 17f, CountFontSize = 22f;
    const float StripCaptionSize = 18f, StripValueSize = 26f, ActionFontSize = 26f;
    const float PopupTitleSize = 32f, PopupTextSize = 23f, InfoNameSize = 27f, InfoOptionSize = 23f;
    const float PopupSide = 30f;
    static readonly Rgba Shade = new(0f, 0f, 0f, 0.5f);
    static readonly Rgba StripFill = new(0.03f, 0.04f, 0.08f, 0.55f);
    /// <summary>
    /// Handed to the identify component together with the normal price colour, so that it has both
    /// for the price label.
    /// </summary>
    static readonly Rgba ShortColor = new(1f, 0.45f, 0.40f);
    static readonly Rgba RefusedColor = new(1f, 0.55f, 0.45f);
    static readonly Rgba Success = new(0.15f, 1f, 0.51f);

    public static void Build(GameWorld world, SceneObject stall)
    {
        var parts = TradePanel.Build(world, stall, "Relics", "유물", WindowSize);
        var identify = stall.Add<RelicsIdentify>(r => r.relicsIdentify = parts.Canvas);
        var relics = stall.Add<Relics>();
        var select = stall.Add<RelicsSelect>();
        (identify.relics, identify.select) = (relics, select);
        // Filled by draw index from the same picture paths as the cells, so icons[i] matches
        // button i + 1.
        for (int i = 0; i < RelicBook.Count; i++) identify.icons[i] = world.Pictures.Find(RelicBook.PicturePath(i));

        // The stall's object name must be listed in VillageStalls.All, as First throws when
        // nothing matches.
        var offer = VillageStalls.All.First(s => s.ObjectName == stall.Name);
        HudParts.Caption(HudParts.Row(parts.Window, "Offer", OfferTop, OfferHeight, StripSide, StripSide),
            offer.OfferEnglish, offer.OfferKorean, OfferFontSize, HudStyle.Caption, TextAlignX.Center);
        // Handlers in draw order: entry 0 belongs to "Relics1", entry 12 to "Relics13". The loop
        // below reads one entry per relic, so the list must grow with RelicBook.Count or the index
        // runs past its end.
        Action[] clicks =
        [
            select.Relics1Click, select.Relics2Click, select.Relics3Click, select.Relics4Click, select.Relics5Click,
            select.Relics6Click, select.Relics7Click, select.Relics8Click, select.Relics9Click, select.Relics10Click,
            select.Relics11Click, select.Relics12Click, select.Relics13Click,
        ];
        for (int i = 0; i < RelicBook.Count; i++) Cell(world, parts.Window, i, relics, select, clicks[i]);
        Strip(world, parts.Window, identify);
        Actions(world, parts, identify);

        BuildSuccess(world, parts.Frame, identify);
        // The amounts in this message are plain text, while the strip reads its price from
        // RelicBook, so a change of price has to be made in both places.
        identify.notEnough = Notice(world, parts.Frame, NotEnoughName, "Not enough", "재료가 부족합니다",
            "Identifying takes 30 relic pieces and 100,000 coins.", "감정에는 유물 조각 30개와 100,000 코인이 필요합니다.");
        identify.full = Notice(world, parts.Frame, FullName, "Every relic is at its maximum", "모든 유물이 최대치입니다",
            "There is nothing left to identify. Nothing was spent.", "더 감정할 유물이 없습니다. 아무것도 소모되지 않았습니다.");
        // Left shown until the stall starts, so that its fixed captions take their text at creation.
        select.relicsInfo = BuildInfo(world, parts.Frame, select);
    }

    /// <summary>The button of the relic at draw index <paramref name="index"/>: its picture (the first
    /// child, which the info pop-up copies), what it raises, and its count label.</summary>
    static void Cell(GameWorld world, SceneObject window, int index, Relics relics, RelicsSelect select, Action click)
    {
        // Whole-number division and remainder give the place in the grid: index 9 is row 1, column
        // 2.
        int row = index / Columns, column = index % Columns;
        // The second row holds what the first leaves over, 13 - 7 = 6. This works for two rows; a
        // third would need another formula.
        int inRow = row == 0 ? Columns : RelicBook.Count - Columns;
        // Centres the row on the window's middle. Index 9 gets x = (2 - 2.5) * 146 = -73 and y =
        // -98 - 140 = -238; the first row runs from x = -438 to 438.
        var at = new Vector2((column - (inRow - 1) / 2f) * ColumnStep, -GridTop - row * RowStep);
        var cell = HudParts.Place(window, ButtonPrefix + (index + 1), UiFactory.Top, UiFactory.Top, at, CellSize);
        VillageUiArt.Framed(cell, world.Pictures, VillageUiArt.Button, VillageUiArt.ButtonBorder, HudStyle.ButtonFill, HudStyle.Edge, blocksPointer: true);
        cell.Add<UiButton>().Clicked.Add(click);
        select.buttons[index] = cell;

        // Must be made before the stat and count rows to stay the first child, which the info
        // pop-up relies on.
        var icon = HudParts.Place(cell, "Icon", UiFactory.Top, UiFactory.Top, new Vector2(0f, -CellIconTop), CellIconSize);
        // The picture lets the pointer through, so a tap on it still reaches the cell's button.
        icon.Add(new UiImage { Picture = world.Pictures.Find(RelicBook.PicturePath(index)), BlocksPointer = false });
        var kind = RelicBook.All[index];
        HudParts.Caption(HudParts.Row(cell, "Stat", StatTop, StatHeight), kind.StatEnglish, kind.StatKorean,
            StatFontSize, HudStyle.DarkValue, TextAlignX.Center);
        // Left without text here; the label is stored under the relic's draw index for the Relics
        // component.
        relics.relicsText[index] = HudParts.Label(HudParts.Row(cell, CountPrefix + (index + 1), CountTop, CountHeight),
            CountFontSize, HudStyle.Value, TextAlignX.Center);
    }

    /// <summary>The strip above the buttons: pieces held, the price, coins held.</summary>
    static void Strip(GameWorld world, SceneObject window, RelicsIdentify identify)
    {
        var strip = HudParts.Row(window, "IdentifyStrip", StripTop, StripHeight, StripSide, StripSide);
        var back = HudParts.Backing(strip, null, StripFill);
        back.OutlineColor = HudStyle.Edge;
        back.OutlineWidth = 1.5f;
        // Three equal columns share the width inside the side margins: (1120 - 72) / 3, about 349
        // each.
        float third = (WindowSize.X - 2f * StripSide) / 3f;

        var pieces = Column(strip, "Pieces", 0f, third);
        HudParts.Icon(pieces, "PieceIcon", PiecePicture, HudStyle.MaterialIcon, StripIcon, StripPad);
        StripCaption(pieces, "Relic pieces", "유물 조각");
        identify.relicsText2 = StripValue(pieces, PiecesName, HudStyle.Value);

        var price = Column(strip, "Price", third, third);
        HudParts.Icon(price, "PriceIcon", PiecePicture, HudStyle.MaterialIcon, StripIcon, StripPad);
        StripCaption(price, "Price of one relic", "감정 비용");
        var priceValue = HudParts.Span(price, "PriceValue", StripPad + StripTextLeft, StripPad);
        // Lowers the top edge by half the strip's height, 46, so the price sits in the lower half
        // under its caption. The offset sets both coordinates, so the right inset is given again.
        priceValue.Get<UiRect>()!.UpperRightOffset = new Vector2(-StripPad, -StripHeight / 2f);
        var pieceCost = HudParts.Label(HudParts.Span(priceValue, "PieceCost", 0f, 0f), StripValueSize, HudStyle.Value, TextAlignX.Left);
        // At 30 pieces this reads "30 +", and the coin icon and coin price follow it on the same
        // line.
        pieceCost.Text = RelicBook.PiecesPerRelic + " +";
        // The icon starts at 52 to clear the piece count and ends at 52 + 30 = 82, just before the
        // coin price at 88.
        HudParts.Icon(priceValue, "CoinIcon", CoinPicture, HudStyle.CoinIcon, SmallIcon, 52f);
        var coins = HudParts.Label(HudParts.Span(priceValue, PriceName, 88f, 0f), StripValueSize, HudStyle.CoinText, TextAlignX.Left);
        coins.Text = NumberText.Grouped(RelicBook.CoinsPerRelic);
        (identify.price, identify.priceColor, identify.shortColor) = (coins, HudStyle.CoinText, ShortColor);

        var held = Column(strip, "Coins", 2f * third, third);
        HudParts.Icon(held, "HeldIcon", CoinPicture, HudStyle.CoinIcon, StripIcon, StripPad);
        StripCaption(held, "Your coins", "보유 코인");
        identify.coin = StripValue(held, CoinName, HudStyle.CoinText);
    }

    static SceneObject Column(SceneObject strip, string name, float left, float width)
    {
        // Anchored to the strip's left edge at mid-height and as tall as the strip, so half of
        // StripHeight is also the middle of the column for the caption and value.
        return HudParts.Place(strip, name, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(left, 0f),
            new Vector2(width, StripHeight));
    }

    static void StripCaption(SceneObject column, string english, string korean)
    {
        var caption = HudParts.Span(column, "Caption", StripPad + StripTextLeft, StripPad);
        // Raises the bottom edge to mid-height, leaving the caption the upper half. The left inset
        // is repeated because the offset replaces both coordinates.
        caption.Get<UiRect>()!.LowerLeftOffset = new Vector2(StripPad + StripTextLeft, StripHeight / 2f);
        HudParts.Caption(caption, english, korean, StripCaptionSize, HudStyle.Caption, TextAlignX.Left);
    }

    static UiLabel StripValue(SceneObject column, string name, Rgba color)
    {
        var value = HudParts.Span(column, name, StripPad + StripTextLeft, StripPad);
        // The counterpart of the caption: the top edge comes down to mid-height, so the value
        // takes the lower half.
        value.Get<UiRect>()!.UpperRightOffset = new Vector2(-StripPad, -StripHeight / 2f);
        return HudParts.Label(value, StripValueSize, color, TextAlignX.Left);
    }

    /// <summary>The identify button beside the close button, both along the bottom.</summary>
    static void Actions(GameWorld world, TradePanel.Parts parts, RelicsIdentify identify)
    {
        // Centred 140 left of the middle, the button spans x from -255 to -25.
        var identifyObj = HudParts.Place(parts.Window, IdentifyName, UiFactory.Bottom, UiFactory.Bottom,
            new Vector2(-ActionGap, ActionBottom), ActionSize);
        TradePanel.Button(world, identifyObj, "Identify", "감정하기", ActionFontSize).Clicked.Add(identify.Change);
        // TradePanel has already made the close button, so it is moved by its rectangle's offsets
        // instead of being placed anew. They run from 25 to 255 across and from 22 to 84 up,
        // mirroring the identify button.
        var close = parts.Close.Object.Get<UiRect>()!;
        close.LowerLeftOffset = new Vector2(ActionGap - ActionSize.X / 2f, ActionBottom);
        close.UpperRightOffset = new Vector2(ActionGap + ActionSize.X / 2f, ActionBottom + ActionSize.Y);
        parts.Close.Clicked.Add(identify.RelicsIdentifyClose);
    }

    static void BuildSuccess(GameWorld world, SceneObject frame, RelicsIdentify identify)
    {
        // The name and count labels stay empty and the picture unset here; the identify component
        // receives them to fill in. No button is added to this pop-up.
        var (popup, box) = Popup(world, frame, SuccessName, ResultSize);
        HudParts.Caption(HudParts.Row(box, "Caption", 22f, 44f, PopupSide, PopupSide), "Relic identified!", "유물 감정 성공!",
            PopupTitleSize, Success, TextAlignX.Center);
        // The frame ends at 74 + 112 = 186, so the name row at 196 clears it; a larger
        // BigIconFrame would push into the name.
        identify.icon = BigPicture(box, 74f);
        identify.successName = HudParts.Label(HudParts.Row(box, "RelicName", 196f, 38f, PopupSide, PopupSide), InfoNameSize, HudStyle.Accent, TextAlignX.Center);
        identify.successCount = HudParts.Label(HudParts.Row(box, "RelicCount", 238f, 34f, PopupSide, PopupSide), PopupTextSize, HudStyle.Value, TextAlignX.Center);
        identify.success = popup;
    }

    /// <summary>A refusal pop-up: a caption and a line on why.</summary>
    static SceneObject Notice(GameWorld world, SceneObject frame, string name, string english, string korean,
        string detailEnglish, string detailKorean)
    {
        var (popup, box) = Popup(world, frame, name, NoticeSize);
        HudParts.Caption(HudParts.Row(box, "Caption", 34f, 46f, PopupSide, PopupSide), english, korean,
            PopupTitleSize, RefusedColor, TextAlignX.Center);
        // Inset by 40 on both sides, leaving 500 of the box's 580. Wrapping lets the longer
        // sentence use the row's height of 110.
        HudParts.Caption(HudParts.Row(box, "Detail", 100f, 110f, PopupSide + 10f, PopupSide + 10f), detailEnglish, detailKorean,
            PopupTextSize, HudStyle.Value, TextAlignX.Center).WordWrap = true;
        return popup;
    }

    /// <summary>The info pop-up. Its first child (the box) holds, in order, the picture frame (with
    /// the picture as its first child), the name label, the option label and the OK button; a tap on
    /// the shade around the box closes it too.</summary>
    static SceneObject BuildInfo(GameWorld world, SceneObject frame, RelicsSelect select)
    {
        var (popup, box) = Popup(world, frame, InfoName, InfoSize);
        // The button sits on the pop-up itself, whose image is the shade, and runs the same
        // handler as OK.
        popup.Add<UiButton>().Clicked.Add(select.RelicsInfoClose);
        // The returned image is not kept, since the picture is reached through the order of
        // children. Adding or reordering children of this box breaks that lookup.
        BigPicture(box, 26f);
        HudParts.Label(HudParts.Row(box, "Name", 150f, 40f, PopupSide, PopupSide), InfoNameSize, HudStyle.Accent, TextAlignX.Center);
        var option = HudParts.Label(HudParts.Row(box, "Option", 194f, 64f, PopupSide, PopupSide), InfoOptionSize, HudStyle.Value, TextAlignX.Center);
        // Text starts right under the name and grows downward, so a short option does not float in
        // the middle of the 64 high row.
        option.AlignY = TextAlignY.Top;
        var ok = HudParts.Place(box, InfoCloseName, UiFactory.Bottom, UiFactory.Bottom, new Vector2(0f, 22f), OkSize);
        TradePanel.Button(world, ok, "OK", "확인", ActionFontSize).Clicked.Add(select.RelicsInfoClose);
        return popup;
    }

    /// <summary>A framed square, <paramref name="top"/> below the box's top, with a picture as its first child.</summary>
    static UiImage BigPicture(SceneObject box, float top)
    {
        var holder = HudParts.Place(box, "PictureFrame", UiFactory.Top, UiFactory.Top, new Vector2(0f, -top), BigIconFrame);
        var back = HudParts.Backing(holder, null, HudStyle.BadgeBacking);
        back.OutlineColor = HudStyle.Edge;
        back.OutlineWidth = 2f;
        // The picture is 88 in a frame of 112, which leaves a margin of 12 on each side.
        var icon = HudParts.Place(holder, "Picture", UiFactory.Center, UiFactory.Center, Vector2.Zero, BigIcon);
        return icon.Add(new UiImage { BlocksPointer = false });
    }

    /// <summary>A hidden pop-up over the whole panel: a shade on the pop-up itself that takes the
    /// touches, and a framed box as its first child.</summary>
    static (SceneObject Popup, SceneObject Box) Popup(GameWorld world, SceneObject frame, string name, Vector2 size)
    {
        // Fills the frame rather than the window, so the shade covers the whole panel behind the
        // box.
        var popup = HudParts.Fill(frame, name);
        popup.Add(new UiImage { Color = Shade });
        // Has to be the first thing added under the pop-up, because the box is looked up as its
        // first child.
        var box = TradePanel.Window(world, popup, "Box", size);
        // Hidden before it is returned, so callers add the contents to an inactive pop-up and need
        // not hide it themselves.
        popup.SetActive(false);
        return (popup, box);
    }
}
