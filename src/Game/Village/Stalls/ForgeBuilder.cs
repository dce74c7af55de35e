/*
 * Assembles the enchanting screen and wires it to four components on the stall. Build calls Shell
 * for the canvas and window, adds the components, and then lets each helper create widgets and
 * store them in the component fields that need them. A slot click goes to EquipSelect, the Enchant
 * button to Forge.Yes, and the confirmation's Yes button to Forge.No and then
 * Enchant.EnchantClick. The confirmation and result panels hang on the frame beside the window and
 * are built after it. Shell, BuildSlots, HintLabel, Preview, Notice and Button are internal
 * because MiracleBuilder builds its own screen with them.
 */
using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Builds the forge's trade on the village's "Forge" stall object: the enchanting panel (its
/// first child: a screen canvas over the HUD) with the seven slot buttons, the piece before and
/// after one more enchant, the stocks, the price and chance, the two switches, the confirmation
/// panel and the four result panels; and on the stall object the components that run them
/// (<see cref="Forge"/>, <see cref="EquipState"/>, <see cref="EquipSelect"/>, <see cref="Enchant"/>).
/// </summary>
public static class ForgeBuilder
{
    public const string PanelName = "ForgePanel";
    public const string CloseName = "ForgeClose";
    public const string EnchantButtonName = "EnchantButton";
    public const string YesNoPanelName = "YesNoPanel";
    public const string YesName = "Yes";
    public const string NoName = "No";

    /// <summary>
    /// Most positions below are offsets from the window's centre, so usable x runs from -580 to 580
    /// and y from -310 at the bottom to 310 at the top.
    /// </summary>
    static readonly Vector2 WindowSize = new(1160f, 620f);
    static readonly Vector2 SlotSize = new(96f, 96f);
    static readonly Vector2 IconSize = new(66f, 66f);
    static readonly Vector2 PreviewSize = new(110f, 110f);
    const float SlotSpacing = 112f, SlotsTop = 200f;
    /// <summary>
    /// ArrowX is the midpoint of the two previews: (-390 + -20) / 2 = -205. Moving either preview
    /// means working it out again.
    /// </summary>
    const float BeforeX = -390f, AfterX = -20f, PreviewY = 40f, ArrowX = -205f;
    const float NameY = -50f, StatY = -130f;
    /// <summary>The empty-panel hint: between the previews and their name lines.</summary>
    const float HintY = -5f, HintSize = 26f;
    const float StockX = 340f, StockTop = 80f, StockStep = 52f;
    /// <summary>
    /// A button 54 high centred on -262 reaches down to -289, which leaves 21 above the window's
    /// lower edge.
    /// </summary>
    const float PriceY = -205f, ButtonsY = -262f;
    const float OutlineWidth = 3f;
    const float TitleSize = 34f, NameSize = 24f, StatSize = 22f, TextSize = 22f, ButtonSize = 22f;
    static readonly Vector2 ButtonBox = new(200f, 54f);
    static readonly Vector2 NoticeSize = new(600f, 240f);
    static readonly Rgba Shade = new(0f, 0f, 0f, 0.45f);

    public static void Build(GameWorld world, SceneObject stall)
    {
        // The language is read once, and the captions chosen with it are fixed text from then on.
        // Changing the language later does not relabel a panel that is already built.
        var korean = world.Device.IsKorean;
        var pictures = world.Pictures;
        // Comes first because the components below are given this panel, and the later helpers
        // need the frame and window as parents.
        var (panel, frame, window) = Shell(stall, PanelName, pictures);

        var forge = stall.Add<Forge>(f => f.forge = panel);
        // The pictures are set in the initialiser because BuildSlots reads state.pictures for each
        // icon. EquipState also has to exist before EquipSelect and Enchant, which both receive a
        // reference to it.
        var state = stall.Add<EquipState>(s => { s.forge = panel; s.pictures = EquipPictures.From(pictures); });
        var select = stall.Add<EquipSelect>(s => s.equipState = state);
        var enchant = stall.Add<Enchant>(e => e.equipState = state);

        UiFactory.Label(window, "Title", UiFactory.Top, new Vector2(600f, 56f), korean ? "대장간" : "Forge", TitleSize, HudStyle.Accent, at: new Vector2(0f, -14f));
        BuildSlots(window, state, select, korean, pictures);
        BuildPreviews(window, state, korean);
        BuildStocks(window, forge, korean);
        BuildControls(window, forge, enchant, korean, pictures);
        // Kept by Forge because the same component holds the Yes and No handlers that the buttons
        // around this panel use.
        forge.yesNoPanel = BuildConfirmation(frame, forge, enchant, state, korean, pictures);
        BuildResults(frame, enchant, state, korean, pictures);
    }

    /// <summary>Takes the village's placeholder panel off and puts a new canvas first among the stall's children.</summary>
    /// <summary>The panel of an equipment stall: the village's placeholder panel taken off, a new
    /// canvas named <paramref name="panelName"/> first among the stall's children, a shade that takes
    /// the touches, and the framed window in the middle.</summary>
    internal static (SceneObject Panel, SceneObject Frame, SceneObject Window) Shell(SceneObject stall, string panelName, PictureCatalog pictures)
    {
        // Child 0 is taken to be the old panel, and a stall without children skips this. The loop
        // below counts again afterwards, so it relies on Destroy having taken the child off the
        // stall by then.
        if (stall.ChildCount > 0) stall.GetChild(0).Destroy();
        var rest = new List<SceneObject>();
        // The children are copied to a list before any is detached, because detaching changes
        // ChildCount and shifts the indices that this loop walks.
        for (int i = 0; i < stall.ChildCount; i++) rest.Add(stall.GetChild(i));
        // The stall is emptied so that the next child added gets index 0. The children return to
        // the same parent, so there is no world placement to carry over.
        foreach (var child in rest) child.SetParent(null, keepWorld: false);
        var panel = stall.AddChild(new SceneObject(panelName));
        panel.Add(new UiCanvas { Space = CanvasSpace.Screen, Order = StallPanelBuilder.CanvasOrder });
        panel.Add<UiRect>().Stretch();
        // Puts the others back in their old order behind the panel: children [old, A, B] end up as
        // [panel, A, B].
        foreach (var child in rest) stall.AddChild(child);

        var frame = UiFactory.Fill(panel, "Frame");
        // Made before the window and stretched over the whole frame, so that touches beside the
        // window stop here instead of reaching what lies under the canvas.
        UiFactory.Backing(frame, "Shade", Shade).BlocksPointer = true;
        var window = UiFactory.Node(frame, "Window", UiFactory.Center, WindowSize);
        VillageUiArt.Framed(window, pictures, VillageUiArt.Panel, VillageUiArt.PanelBorder, HudStyle.SolidBacking, HudStyle.Edge, blocksPointer: true);
        return (panel, frame, window);
    }

    /// <summary>The row of seven slot buttons, each with its icon (given to <paramref name="state"/>) and name.</summary>
    internal static void BuildSlots<TView>(SceneObject window, EquipView<TView> state, EquipSelect select, bool korean, PictureCatalog pictures)
        where TView : EquipView<TView>
    {
        // The type parameter lets one method serve both EquipState and EquipState2, since all it
        // needs from the view is its pictures and SetIcon.
        var slots = EquipSlots.All;
        // Centres the row for however many slots there are. Seven slots give -112 * 6 / 2 = -336,
        // so they stand at -336, -224 and so on up to 336, with 16 between frames that are 96
        // wide.
        float first = -SlotSpacing * (slots.Length - 1) / 2f;
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            // Caption and handler are null: the name gets its own label below, and the handler
            // needs the button's object, which exists only once this call has returned.
            var button = Button(window, EquipSlots.ObjectName(slot), UiFactory.Center, SlotSize, null, null, pictures,
                new Vector2(first + SlotSpacing * i, SlotsTop));
            var obj = button.Object;
            // The handler passes the clicked button's own object to EquipSelect. The variable obj
            // is declared inside the loop, so each handler captures its own object and not the
            // last one.
            button.Clicked.Add(() => select.Click(obj));
            var icon = UiFactory.Image(obj, "Icon", UiFactory.Center, IconSize, Rgba.White, state.pictures.SlotPicture(slot, 0));
            icon.OutlineWidth = OutlineWidth;
            // The icon lies over the button. If it took the pointer, a touch in the middle of the
            // slot would stop at the icon.
            icon.BlocksPointer = false;
            UiFactory.Label(obj, "Name", UiFactory.Bottom, new Vector2(SlotSize.X, 22f), EquipSlots.DisplayName(slot, korean), 16f,
                HudStyle.Caption, at: new Vector2(0f, -22f));
            // Gives the view the icon for this slot so that it can change the picture later; the
            // one set above is only the starting picture.
            state.SetIcon(slot, icon);
        }
    }

    static void BuildPreviews(SceneObject window, EquipState state, bool korean)
    {
        state.before = Preview(window, "Before", BeforeX);
        state.after = Preview(window, "After", AfterX);
        var arrow = UiFactory.Label(window, "Arrow", UiFactory.Center, new Vector2(80f, 60f), ">>", TitleSize, HudStyle.Accent, at: new Vector2(ArrowX, PreviewY));
        var hint = HintLabel(window, korean, new Vector2(ArrowX, HintY));
        // The selection is passed as a function and not as a value, so PieceHint can ask again
        // after each change. The arrow is handed over too because it only makes sense between two
        // shown pieces.
        state.Object.Add<PieceHint>(h => { h.selected = () => state.Selected; h.hint = hint.Object; h.withPiece = arrow.Object; });
        // The field numbers do not follow the columns: itemName and itemStat2 belong to the piece
        // before, itemName3 and itemStat3 to the piece after. itemName1 is in the confirmation and
        // itemName2 in the success panel.
        state.itemName = UiFactory.Label(window, "ItemName", UiFactory.Center, new Vector2(340f, 40f), "", NameSize, at: new Vector2(BeforeX, NameY));
        state.itemName3 = UiFactory.Label(window, "ItemName3", UiFactory.Center, new Vector2(340f, 40f), "", NameSize, at: new Vector2(AfterX, NameY));
        // Top alignment lets the lines grow downward from a fixed start. The box is 110 high
        // around -130, so it ends at -185, exactly where the 40 high price row around -205 begins.
        state.itemStat2 = UiFactory.Label(window, "ItemStat2", UiFactory.Center, new Vector2(340f, 110f), "", StatSize, HudStyle.Value,
            alignY: TextAlignY.Top, at: new Vector2(BeforeX, StatY));
        state.itemStat3 = UiFactory.Label(window, "ItemStat3", UiFactory.Center, new Vector2(340f, 110f), "", StatSize, HudStyle.Accent,
            alignY: TextAlignY.Top, at: new Vector2(AfterX, StatY));
    }

    /// <summary>The line asking for a piece, shown in the empty middle of a panel while no slot is selected.</summary>
    internal static UiLabel HintLabel(SceneObject window, bool korean, Vector2 at) =>
        UiFactory.Label(window, "PieceHint", UiFactory.Center, new Vector2(440f, 44f), korean ? PieceHint.Korean : PieceHint.English,
            HintSize, HudStyle.Caption, at: at);

    internal static UiImage Preview(SceneObject parent, string name, float x, float y = PreviewY)
    {
        // White leaves the picture's own colours unchanged. No picture is set here; the caller
        // keeps the image in a field so that it can be filled in once a piece is known.
        var image = UiFactory.Image(parent, name, UiFactory.Center, PreviewSize, Rgba.White, at: new Vector2(x, y));
        image.OutlineWidth = OutlineWidth;
        image.BlocksPointer = false;
        return image;
    }

    static void BuildStocks(SceneObject window, Forge forge, bool korean)
    {
        (string English, string Korean)[] names =
            [("Enchant scrolls", "강화 주문서"), ("Boosters", "확률 증가권"), ("Protections", "보호권"), ("Coins", "코인")];
        // The index ties each caption to a field in the assignment after the loop: 0 scrolls, 1
        // boosters, 2 protections, 3 coins. Reordering the names alone would put counts beside the
        // wrong captions.
        var labels = new UiLabel[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // Rows go down from the first one: 80, 28, -24 and -76.
            float y = StockTop - StockStep * i;
            UiFactory.Label(window, "Stock" + i, UiFactory.Center, new Vector2(200f, 40f), korean ? names[i].Korean : names[i].English,
                TextSize, HudStyle.Caption, TextAlignX.Left, at: new Vector2(StockX - 60f, y));
            // Right-aligned in a box from 370 to 520, so the last digits line up at 520 however
            // long the numbers are.
            labels[i] = UiFactory.Label(window, "StockValue" + i, UiFactory.Center, new Vector2(150f, 40f), "0", TextSize, HudStyle.Value,
                TextAlignX.Right, at: new Vector2(StockX + 105f, y));
        }
        (forge.enchantText2, forge.enchantIncreaseText, forge.enchantShieldText, forge.coin) = (labels[0], labels[1], labels[2], labels[3]);
    }

    static void BuildControls(SceneObject window, Forge forge, Enchant enchant, bool korean, PictureCatalog pictures)
    {
        UiFactory.Label(window, "CostCaption", UiFactory.Center, new Vector2(120f, 40f), korean ? "비용" : "Cost", TextSize, HudStyle.Caption,
            TextAlignX.Left, at: new Vector2(-470f, PriceY));
        // Cost and chance belong to Enchant, while the stock labels above went to Forge. Both
        // start empty and have no text until the component writes one.
        enchant.cost = UiFactory.Label(window, "Cost", UiFactory.Center, new Vector2(160f, 40f), "", TextSize, HudStyle.Accent,
            TextAlignX.Left, at: new Vector2(-340f, PriceY));
        UiFactory.Label(window, "RateCaption", UiFactory.Center, new Vector2(120f, 40f), korean ? "확률" : "Chance", TextSize, HudStyle.Caption,
            TextAlignX.Left, at: new Vector2(-150f, PriceY));
        enchant.rate = UiFactory.Label(window, "Rate", UiFactory.Center, new Vector2(120f, 40f), "", TextSize, HudStyle.Accent,
            TextAlignX.Left, at: new Vector2(-40f, PriceY));

        // Each switch is two buttons in one place: the one that turns it on shows while it is off.
        enchant.EnchantIncreaseOn = Button(window, "EnchantIncreaseOn", UiFactory.Center, ButtonBox, korean ? "확률 증가: 끔" : "Booster: off",
            enchant.EnchantIncreaseClickOn, pictures, new Vector2(-420f, ButtonsY)).Object;
        // The object's name says what a click does and the caption says the present state, so
        // EnchantIncreaseOff reads "Booster: on". The accent colour marks the switched-on side.
        enchant.EnchantIncreaseOff = Button(window, "EnchantIncreaseOff", UiFactory.Center, ButtonBox, korean ? "확률 증가: 켬" : "Booster: on",
            enchant.EnchantIncreaseClickOff, pictures, new Vector2(-420f, ButtonsY), HudStyle.Accent).Object;
        // The protection pair stands 220 to the right of the booster pair; with buttons 200 wide
        // that leaves a gap of 20.
        enchant.EnchantShieldOn = Button(window, "EnchantShieldOn", UiFactory.Center, ButtonBox, korean ? "보호: 끔" : "Protection: off",
            enchant.EnchantShieldClickOn, pictures, new Vector2(-200f, ButtonsY)).Object;
        enchant.EnchantShieldOff = Button(window, "EnchantShieldOff", UiFactory.Center, ButtonBox, korean ? "보호: 켬" : "Protection: on",
            enchant.EnchantShieldClickOff, pictures, new Vector2(-200f, ButtonsY), HudStyle.Accent).Object;
        enchant.EnchantShieldOff.SetActive(false);

        // Goes to Forge.Yes and not to the enchant itself. In this builder EnchantClick is
        // attached only to the Yes button of the confirmation.
        Button(window, EnchantButtonName, UiFactory.Center, ButtonBox, korean ? "강화" : "Enchant", forge.Yes, pictures, new Vector2(170f, ButtonsY));
        Button(window, CloseName, UiFactory.Center, ButtonBox, korean ? "닫기" : "Close", forge.ForgeClose, pictures, new Vector2(420f, ButtonsY));
    }

    static SceneObject BuildConfirmation(SceneObject frame, Forge forge, Enchant enchant, EquipState state, bool korean, PictureCatalog pictures)
    {
        // 80 higher than the result panels because it also holds the piece's picture. The box is
        // 320 high, so its lower edge is at -160 and the buttons around -125 end at -152.
        var (panel, box) = Notice(frame, YesNoPanelName, pictures, NoticeSize + new Vector2(0f, 80f));
        state.miracle = Preview(box, "Miracle", 0f, 60f);
        state.itemName1 = UiFactory.Label(box, "ItemName1", UiFactory.Center, new Vector2(560f, 40f), "", NameSize, at: new Vector2(0f, -20f));
        UiFactory.Label(box, "Question", UiFactory.Center, new Vector2(560f, 40f), korean ? "강화하시겠습니까?" : "Enchant this item?",
            TextSize, HudStyle.Value, at: new Vector2(0f, -65f));
        // Forge.No is also the No button's handler, so both answers dismiss the panel the same
        // way. It runs before EnchantClick so that the question is dealt with before a result
        // panel can open.
        Button(box, YesName, UiFactory.Center, new Vector2(160f, 54f), korean ? "예" : "Yes", () => { forge.No(); enchant.EnchantClick(); },
            pictures, new Vector2(-110f, -125f));
        Button(box, NoName, UiFactory.Center, new Vector2(160f, 54f), korean ? "아니오" : "No", forge.No, pictures, new Vector2(110f, -125f));
        panel.SetActive(false);
        return panel;
    }

    static void BuildResults(SceneObject frame, Enchant enchant, EquipState state, bool korean, PictureCatalog pictures)
    {
        var (success, successBox) = Notice(frame, "Success", pictures, NoticeSize);
        UiFactory.Label(successBox, "Caption", UiFactory.Center, new Vector2(560f, 50f), korean ? "강화 성공!" : "Enchanting succeeded!",
            TitleSize, HudStyle.Accent, at: new Vector2(0f, 40f));
        state.itemName2 = UiFactory.Label(successBox, "ItemName2", UiFactory.Center, new Vector2(560f, 40f), "", NameSize, at: new Vector2(0f, -30f));

        // The failure panel's first child holds the caption, then the plain and the protected failure lines.
        var (fail, failBox) = Notice(frame, "Fail", pictures, NoticeSize);
        UiFactory.Label(failBox, "Caption", UiFactory.Center, new Vector2(560f, 50f), korean ? "강화 실패" : "Enchanting failed",
            TitleSize, new Rgba(1f, 0.45f, 0.4f), at: new Vector2(0f, 40f));
        UiFactory.Label(failBox, "Failed", UiFactory.Center, new Vector2(560f, 40f), korean ? "아이템의 강화가 실패했습니다." : "The enchantment did not take.",
            TextSize, HudStyle.Value, at: new Vector2(0f, -30f));
        // Shares its place with the "Failed" line, so whoever opens the panel has to leave just
        // one of the two visible. Keep the order of the box's children as described above when
        // adding labels.
        UiFactory.Label(failBox, "Protected", UiFactory.Center, new Vector2(560f, 40f), korean ? "실패했지만 보호권이 등급을 지켰습니다." : "Failed, but the protection kept the level.",
            TextSize, HudStyle.Value, at: new Vector2(0f, -30f));

        var (notEnough, notEnoughBox) = Notice(frame, "NotEnough", pictures, NoticeSize);
        UiFactory.Label(notEnoughBox, "Caption", UiFactory.Center, new Vector2(560f, 50f), korean ? "재료가 부족합니다" : "Not enough",
            TitleSize, HudStyle.Accent, at: new Vector2(0f, 30f));
        UiFactory.Label(notEnoughBox, "Detail", UiFactory.Center, new Vector2(560f, 40f), korean ? "코인이나 아이템이 모자랍니다." : "You lack the coins or the items for this.",
            TextSize, HudStyle.Value, at: new Vector2(0f, -30f));

        var (full, fullBox) = Notice(frame, "EnchantFull", pictures, NoticeSize);
        UiFactory.Label(fullBox, "Caption", UiFactory.Center, new Vector2(560f, 50f), korean ? "최고 강화" : "Fully enchanted",
            TitleSize, HudStyle.Accent, at: new Vector2(0f, 30f));
        // The top level is plain text in both languages, so a change of the limit has to be
        // repeated here by hand.
        UiFactory.Label(fullBox, "Detail", UiFactory.Center, new Vector2(560f, 40f), korean ? "+300이 최고 단계입니다." : "+300 is the highest level.",
            TextSize, HudStyle.Value, at: new Vector2(0f, -30f));

        // Hides the four results only after all their labels exist; the confirmation has already
        // hidden itself in its own method.
        foreach (var p in new[] { success, fail, notEnough, full }) p.SetActive(false);
        (enchant.success, enchant.fail, enchant.notEnough, enchant.enchantFull) = (success, fail, notEnough, full);
    }

    /// <summary>A panel over the window: a shade that takes the touches, and a framed box as its first child.</summary>
    internal static (SceneObject Panel, SceneObject Box) Notice(SceneObject frame, string name, PictureCatalog pictures, Vector2 size)
    {
        var panel = UiFactory.Fill(frame, name);
        // The shade is an image on the panel itself and not a separate object under it, which
        // keeps the box at child index 0.
        panel.Add(new UiImage { Color = Shade });
        var box = UiFactory.Node(panel, "Box", UiFactory.Center, size);
        VillageUiArt.Framed(box, pictures, VillageUiArt.Panel, VillageUiArt.PanelBorder, HudStyle.SolidBacking, HudStyle.Edge, blocksPointer: true);
        return (panel, box);
    }

    /// <summary>
    /// Wraps UiFactory.Button with the village's button art. A null caption or handler is allowed,
    /// as BuildSlots shows, and a null captionColor keeps the factory's text colour.
    /// </summary>
    internal static UiButton Button(SceneObject parent, string name, Vector2 anchor, Vector2 size, string? caption, Action? onClick,
        PictureCatalog pictures, Vector2 at, Rgba? captionColor = null)
    {
        var art = pictures.Find(VillageUiArt.Button);
        // Without the art the button gets a plain fill colour; with it the colour is left null so
        // that the picture is not given that fill.
        var button = UiFactory.Button(parent, name, anchor, size, caption, onClick, art, art == null ? HudStyle.ButtonFill : null, ButtonSize, at);
        var image = button.Object.Get<UiImage>();
        // One number sets the same border on all four sides, so the edges keep their thickness
        // when the picture is stretched. This only applies when there is art to slice.
        if (image != null && art != null) image.SliceBorder = new Vector4(VillageUiArt.ButtonBorder);
        // Relies on the caption being the button's first child. If there is no child, or the first
        // one is not a label, the colour is skipped without an error.
        if (captionColor is { } c && button.Object.ChildCount > 0 && button.Object.GetChild(0).Get<UiLabel>() is { } label) label.Color = c;
        return button;
    }
}
