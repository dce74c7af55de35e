/*
 * Builds the miracle stall's panel and ties four components on the stall to it, borrowing the
 * shell, slots, buttons and notices from ForgeBuilder. Build adds the components first, then
 * passes them to the helpers, which create labels and panels and store them in the components'
 * fields. EquipState2 is the shared piece: the slot selection, the item display and the enchant
 * step all refer to it. The raise button runs MiracleForge.Yes, while the attempt itself starts
 * from the confirmation's Yes button through MiracleEnchant.MiracleClick.
 */
using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Builds the miracle stall's trade on the village's "MiracleForge" stall object: the miracle panel
/// (its first child: a screen canvas over the HUD, hidden until talked to) with the seven slot
/// buttons, the selected piece, its grade stats, the powder stock and the chance, the confirmation
/// panel and the three result panels; and on the stall object the components that run them
/// (<see cref="MiracleForge"/>, <see cref="EquipState2"/>, <see cref="EquipSelect"/>, <see cref="MiracleEnchant"/>).
/// </summary>
public static class MiracleBuilder
{
    public const string PanelName = "MiraclePanel";
    /// <summary>
    /// Gives "MiracleForgeClose", the same stall name plus suffix that StallPanelBuilder.CloseName
    /// forms.
    /// </summary>
    public const string CloseName = "MiracleForge" + StallPanelBuilder.CloseSuffix;
    public const string MiracleButtonName = "MiracleButton";
    public const string YesNoPanelName = "YesNoPanel";
    public const string YesName = "Yes";
    public const string NoName = "No";

    const float PreviewX = -300f, PreviewY = 40f, NameY = -50f, StatY = -130f;
    /// <summary>The empty-panel hint: between the preview and its name line.</summary>
    const float HintY = -5f;
    const float StockX = 300f, StockY = 60f, ChanceY = 0f, ButtonsY = -262f;
    const float TitleSize = 34f, NameSize = 24f, StatSize = 22f, TextSize = 22f;
    static readonly Vector2 ButtonBox = new(200f, 54f);
    static readonly Vector2 NoticeSize = new(600f, 240f);

    public static void Build(GameWorld world, SceneObject stall)
    {
        // The language is read once, and each text below is chosen while building, so the labels
        // start in the language set at that moment.
        var korean = world.Device.IsKorean;
        var pictures = world.Pictures;
        var (panel, frame, window) = ForgeBuilder.Shell(stall, PanelName, pictures);

        var forge = stall.Add<MiracleForge>(f => f.miracleForge = panel);
        // State comes before select and enchant because both are handed this same instance;
        // separate ones would not share the selected piece.
        var state = stall.Add<EquipState2>(s => { s.miracleForge = panel; s.pictures = EquipPictures.From(pictures); });
        var select = stall.Add<EquipSelect>(s => s.equipState2 = state);
        var enchant = stall.Add<MiracleEnchant>(e => e.equipState2 = state);

        UiFactory.Label(window, "Title", UiFactory.Top, new Vector2(600f, 56f), korean ? "미라클" : "Miracle", TitleSize, HudStyle.Accent, at: new Vector2(0f, -14f));
        ForgeBuilder.BuildSlots(window, state, select, korean, pictures);
        BuildItem(window, state, forge, korean);
        ForgeBuilder.Button(window, MiracleButtonName, UiFactory.Center, ButtonBox, korean ? "등급 올리기" : "Raise grade", forge.Yes, pictures, new Vector2(170f, ButtonsY));
        ForgeBuilder.Button(window, CloseName, UiFactory.Center, ButtonBox, korean ? "닫기" : "Close", forge.ForgeClose, pictures, new Vector2(420f, ButtonsY));
        // The confirmation needs both forge and enchant, because its Yes button calls one after
        // the other.
        forge.yesNoPanel = BuildConfirmation(frame, forge, enchant, korean, pictures);
        BuildResults(frame, enchant, korean, pictures);
        panel.SetActive(false);
    }

    static void BuildItem(SceneObject window, EquipState2 state, MiracleForge forge, bool korean)
    {
        state.miracle = ForgeBuilder.Preview(window, "Miracle", PreviewX, PreviewY);
        var hint = ForgeBuilder.HintLabel(window, korean, new Vector2(PreviewX, HintY));
        // The hint is given a function and not the current value, so it can ask for the selection
        // again whenever it needs to.
        state.Object.Add<PieceHint>(h => { h.selected = () => state.Selected; h.hint = hint.Object; });
        state.itemName = UiFactory.Label(window, "ItemName", UiFactory.Center, new Vector2(400f, 40f), "", NameSize, at: new Vector2(PreviewX, NameY));
        // Top alignment keeps the first stat line in place however many lines follow. The box
        // covers y -75 to -185, just under the name line, which ends at -70.
        state.itemStat4 = UiFactory.Label(window, "ItemStat4", UiFactory.Center, new Vector2(400f, 110f), "", StatSize, HudStyle.Value,
            alignY: TextAlignY.Top, at: new Vector2(PreviewX, StatY));
        // The caption covers x 130 to 350 and the number below covers 350 to 500. They meet
        // without overlapping, with the caption aligned left and the number right.
        UiFactory.Label(window, "PowderCaption", UiFactory.Center, new Vector2(220f, 40f), korean ? "미라클 가루" : "Miracle powder",
            TextSize, HudStyle.Caption, TextAlignX.Left, at: new Vector2(StockX - 60f, StockY));
        // The "0" is only the starting text; forge keeps the label so that it can write the stock
        // into it.
        forge.powder = UiFactory.Label(window, "Powder", UiFactory.Center, new Vector2(150f, 40f), "0", TextSize, HudStyle.Value,
            TextAlignX.Right, at: new Vector2(StockX + 125f, StockY));
        // These chances are fixed text, not read from MiracleEnchant, so a change to the odds has
        // to be repeated here in both languages.
        UiFactory.Label(window, "Chances", UiFactory.Center, new Vector2(440f, 150f),
            korean ? "성공 확률\n노말 40% · 레어 20% · 에픽 15%\n유니크 5% · 레전드리 1% · 인피니티 0.5%"
                   : "Chance of success\nNormal 40% · Rare 20% · Epic 15%\nUnique 5% · Legendary 1% · Infinity 0.5%",
            18f, HudStyle.Caption, alignY: TextAlignY.Top, at: new Vector2(StockX + 30f, ChanceY - 40f));
    }

    static SceneObject BuildConfirmation(SceneObject frame, MiracleForge forge, MiracleEnchant enchant, bool korean, PictureCatalog pictures)
    {
        var (panel, box) = ForgeBuilder.Notice(frame, YesNoPanelName, pictures, NoticeSize);
        UiFactory.Label(box, "Question", UiFactory.Center, new Vector2(560f, 80f),
            korean ? "미라클 가루 1개로 등급을 올리시겠습니까?" : "Spend one miracle powder to raise the grade?",
            TextSize, HudStyle.Value, at: new Vector2(0f, 30f));
        // Yes first runs forge.No, the same handler as the No button, and then starts the attempt.
        // Despite its name, No here is the shared way out of the question and does not cancel the
        // attempt.
        ForgeBuilder.Button(box, YesName, UiFactory.Center, new Vector2(160f, 54f), korean ? "예" : "Yes", () => { forge.No(); enchant.MiracleClick(); },
            pictures, new Vector2(-110f, -65f));
        // The two buttons are 160 wide and centred at -110 and 110, which leaves 60 units between
        // them.
        ForgeBuilder.Button(box, NoName, UiFactory.Center, new Vector2(160f, 54f), korean ? "아니오" : "No", forge.No, pictures, new Vector2(110f, -65f));
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Makes the three outcome panels and hands them to enchant, which needs all three because an
    /// attempt can succeed, fail or lack powder.
    /// </summary>
    static void BuildResults(SceneObject frame, MiracleEnchant enchant, bool korean, PictureCatalog pictures)
    {
        var success = Result(frame, "Success", pictures, korean ? "등급 상승!" : "The grade rose!",
            korean ? "장비가 한 등급 올랐습니다." : "Your equipment is one grade higher.", HudStyle.Accent);
        var fail = Result(frame, "Fail", pictures, korean ? "실패" : "Failed",
            korean ? "가루만 사라지고 등급은 그대로입니다." : "The powder is gone; the grade stays.", new Rgba(1f, 0.45f, 0.4f));
        var notEnough = Result(frame, "NotEnough", pictures, korean ? "재료가 부족합니다" : "Not enough",
            korean ? "미라클 가루가 없습니다." : "You have no miracle powder.", HudStyle.Accent);
        (enchant.success, enchant.fail, enchant.notEnough) = (success, fail, notEnough);
    }

    static SceneObject Result(SceneObject frame, string name, PictureCatalog pictures, string caption, string detail, Rgba captionColor)
    {
        // The panel is what gets switched on and off, while the texts go into its box. The caption
        // covers y 5 to 55 and the detail -50 to -10, so each has room for one line.
        var (panel, box) = ForgeBuilder.Notice(frame, name, pictures, NoticeSize);
        UiFactory.Label(box, "Caption", UiFactory.Center, new Vector2(560f, 50f), caption, TitleSize, captionColor, at: new Vector2(0f, 30f));
        UiFactory.Label(box, "Detail", UiFactory.Center, new Vector2(560f, 40f), detail, TextSize, HudStyle.Value, at: new Vector2(0f, -30f));
        // Switched off at once, so that no result shows when the stall's panel is first opened.
        panel.SetActive(false);
        return panel;
    }
}
