/*
 * Checks the HUD's structure and geometry in a world built by HudGame: object names, starting
 * visibility, text boxes, overlaps, font sizes, art and captions. The tests about space go through
 * Crowded, which fills the record with large values and opens the panels, then measure rectangles
 * on the canvas; the others read a fresh HudGame. ScriptNames supplies the names that must each
 * occur exactly once. Effects of a click or of opening the status panel are checked with no frame
 * in between, so they have to be immediate.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Hud;

/// <summary>
/// Classes in the same xunit collection run one after another, not in parallel. HudGame reaches the
/// record through the static Database.Instance, so a new class built on HudGame belongs in this
/// collection too.
/// </summary>
[Collection("GameWorld.Current")]
public class HudLayoutTests
{
    /// <summary>Every object the game's scripts look up by name.</summary>
    static IEnumerable<string> ScriptNames() =>
        new[]
        {
            HudNames.HudFrame, HudNames.LevelText, HudNames.AttackText, HudNames.HpText, HudNames.MpText, HudNames.ExpText,
            HudNames.HpBar, HudNames.MpBar, HudNames.ExpBar, HudNames.Medal, HudNames.Coin, HudNames.Cash,
            HudNames.BossTimer, HudNames.FloorText, HudNames.TrainingPanel, HudNames.TrainingLevelText,
            HudNames.TrainingExpText, HudNames.StatusPanel, HudNames.StatusButton, HudNames.StatusClose,
            HudNames.QuestPanel, HudNames.QuestToggle, HudNames.QuestList,
        }
        .Concat(HudNames.PanelMaterials)
        .Concat(Enumerable.Range(1, 8).Select(HudNames.QuestText));

    /// <summary>A record at its largest values, with every part of the HUD shown.</summary>
    static HudGame Crowded(bool korean)
    {
        var game = new HudGame(d =>
        {
            d.Level = 100;
            d.Exp = 300000001;
            d.Coin = 2_099_999_998;
            d.Cash = 999_999;
            // This is training level 100 (one level per 10,000), the first to carry the maximum
            // suffix, so both training labels get their longer form.
            d.T_exp = 1_000_000;
            // Each value is past its quest's target, for example 30000 against 300, so the labels
            // hold long numbers as well as the green markup.
            d.Quest1 = 30000; d.Quest2 = 50000; d.Quest3 = 100; d.Quest4 = 1_099_999;
            d.Quest5 = 500; d.Quest6 = 100; d.Quest7 = 10000; d.Quest8 = 100000;
            // Drops the five-character prefix and lowers the next letter to get the field name:
            // Text_HpPotion gives 'h' + "pPotion", which is hpPotion.
            foreach (var m in HudNames.PanelMaterials) d.TrySetField(char.ToLowerInvariant(m[5]) + m[6..], 999);
        }, korean);
        // The countdown and floor labels start disabled, so they must be enabled by hand or the
        // fit check would skip them.
        game.Label(HudNames.BossTimer).Enabled = true;
        var floor = game.Label(HudNames.FloorText);
        floor.Enabled = true;
        floor.Text = korean
            ? "최고스테이지: 9999 현재스테이지: 9999 몬스터: (100/100)"
            : "BestStage: 9999 Stage: 9999 Monster: (100/100)";
        game.Hud.TrainingStart();
        game.Hud.TrainingText();
        game.Status.Open();
        // The material labels and the open status panel take their values from the record during a
        // frame, so this one must come after the panels are opened.
        game.RunFrames(1);
        return game;
    }

    [Fact]
    public void The_canvas_holds_the_frame_first_and_every_named_object_once()
    {
        var game = new HudGame();
        var canvas = game.Canvas;

        Assert.Equal(HudNames.StateCanvas, canvas.Name);
        Assert.Equal(CanvasSpace.Screen, canvas.Get<UiCanvas>()!.Space);
        Assert.Equal(HudNames.HudFrame, canvas.GetChild(0).Name);
        var all = new List<string>();
        // The visit has to reach inactive objects as well, because the training and status panels
        // start hidden and their names are still expected in the list.
        canvas.Visit(o => all.Add(o.Name));
        foreach (var name in ScriptNames()) Assert.Equal(1, all.Count(n => n == name));
    }

    [Fact]
    public void Panels_start_hidden_and_the_field_labels_start_disabled()
    {
        // HudGame clicks the quest header by default, which would open the list before its
        // starting state could be checked.
        var game = new HudGame(unfoldQuests: false);

        Assert.False(game.Object(HudNames.TrainingPanel).ActiveSelf);
        Assert.False(game.Object(HudNames.StatusPanel).ActiveSelf);
        Assert.False(game.Label(HudNames.BossTimer).Enabled);
        Assert.False(game.Label(HudNames.FloorText).Enabled);
        Assert.False(game.Object(HudNames.QuestList).ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_shown_text_fits_its_box_on_one_line_inside_the_screen(bool korean)
    {
        var game = Crowded(korean);
        var labels = new List<UiLabel>();
        game.Canvas.Visit(o => { if (o.Get<UiLabel>() is { IsShown: true } l && l.VisibleText.Length > 0) labels.Add(l); });
        // Guards against an empty pass: if the panels failed to open, the loop below would have
        // few labels to check and would succeed.
        Assert.True(labels.Count > 60, $"only {labels.Count} labels shown");

        foreach (var label in labels)
        {
            RectF box = label.CanvasFrame.Rect;
            string what = $"{label.Name} \"{label.VisibleText}\" in {box}";
            Assert.True(label.LineCount == 1, what);
            Assert.True(label.PreferredWidth <= box.Width, $"{what} is {label.PreferredWidth} wide");
            // Height gets a tolerance of 0.01 for float rounding; width gets none, and the line
            // count above already rules out wrapping.
            Assert.True(label.PreferredHeight <= box.Height + 0.01f, $"{what} is {label.PreferredHeight} high");
            Assert.True(box.X >= 0f && box.Right <= 1280f && box.Y >= 0f && box.Y + box.Height <= 720f, what);
        }
    }

    [Fact]
    public void The_parts_around_the_play_field_do_not_cover_each_other()
    {
        var game = Crowded(korean: false);
        string[] parts = [HudNames.PlayerPanel, HudNames.QuestPanel, HudNames.MaterialStrip, HudNames.StatusButton,
            HudNames.BossTimer + "Backing", HudNames.FloorText + "Backing", HudNames.ExpBar];
        // The countdown and the training panel share the top centre: they never show together.
        string[] shared = [HudNames.TrainingPanel];

        var rects = parts.Concat(shared).ToDictionary(n => n, n => game.Object(n).Get<UiRect>()!.CanvasRect);
        // The training panel appears only on the left side of a pair, while the seven parts appear
        // on both. That gives 8 x 7 = 56 pairs, less 7 of a part with itself and 1 excused pair,
        // so 48 comparisons.
        foreach (var a in parts.Concat(shared))
        foreach (var b in parts)
        {
            if (a == b || (shared.Contains(a) && b == HudNames.BossTimer + "Backing")) continue;
            RectF p = rects[a], q = rects[b];
            // The comparisons are strict, so parts that only touch pass: if p ends at x = 100 and
            // q starts there, q.X < p.Right is false.
            bool overlap = p.X < q.Right && q.X < p.Right && p.Y < q.Y + q.Height && q.Y < p.Y + p.Height;
            Assert.False(overlap, $"{a} {p} covers {b} {q}");
        }
    }

    [Fact]
    public void Numbers_are_drawn_at_18_reference_pixels_or_more()
    {
        var game = new HudGame();
        string[] numbers = [HudNames.LevelText, HudNames.AttackText, HudNames.HpText, HudNames.MpText, HudNames.ExpText,
            HudNames.Coin, HudNames.Cash, HudNames.BossTimer, HudNames.FloorText, HudNames.TrainingLevelText,
            HudNames.TrainingExpText, HudNames.StatusLevel, HudNames.StatusAttack, HudNames.StatusDefense, HudNames.StatusHp,
            HudNames.StatusMp, HudNames.StatusExp, HudNames.StatusTrainingLevel, HudNames.StatusTrainingExp];

        // Font size can be read from a hidden label, so the closed status and training panels need
        // not be opened first.
        foreach (var name in numbers.Concat(HudNames.PanelMaterials).Concat(Enumerable.Range(1, 8).Select(HudNames.QuestText)))
            Assert.True(game.Label(name).FontSize >= 18f, name);
    }

    [Fact]
    public void Backings_use_the_painted_art_when_it_exists_and_plain_colours_otherwise()
    {
        var plain = new HudGame();
        var plainPanel = plain.Object(HudNames.PlayerPanel).Get<UiImage>()!;
        var plainFill = plain.Object(HudNames.HpBar + "Fill").Get<UiImage>()!;
        Assert.Equal((null, HudStyle.Backing), (plainPanel.Picture, plainPanel.Color));
        Assert.Equal((null, HudStyle.HpFill), (plainFill.Picture, plainFill.Color));

        // Only the panel and the HP bar get a picture, and this happens before the scene is built.
        // The MP bar therefore has to fall back on its own, which the last check confirms.
        var art = new HudGame(paint: p =>
        {
            p.Paint(HudArt.Panel, 30, 30, c => c.Fill(Rgba.Black));
            p.Paint(HudArt.BarHp, 40, 8, c => c.Fill(Rgba.Red));
        });
        var panel = art.Object(HudNames.PlayerPanel).Get<UiImage>()!;
        var fill = art.Object(HudNames.HpBar + "Fill").Get<UiImage>()!;
        Assert.Equal((HudArt.Panel, Rgba.White), (panel.Picture?.Path, panel.Color));
        // The border is 10 on all four sides, which leaves a 10 by 10 middle in the 30 by 30
        // picture.
        Assert.Equal(new System.Numerics.Vector4(10f), panel.SliceBorder);
        Assert.Equal((HudArt.BarHp, Rgba.White), (fill.Picture?.Path, fill.Color));
        Assert.Null(art.Object(HudNames.MpBar + "Fill").Get<UiImage>()!.Picture);
    }

    [Fact]
    public void Art_painted_after_the_hud_was_built_shows_when_a_panel_is_next_opened()
    {
        var game = new HudGame();
        // The HUD already exists, so its panel was built without a picture. Opening the status
        // panel has to look the art up again.
        game.World.Pictures.Paint(HudArt.Panel, 24, 24, c => c.Fill(Rgba.Black));

        game.Status.Open();

        Assert.Equal(HudArt.Panel, game.Object(HudNames.StatusPanel).Get<UiImage>()!.Picture?.Path);
    }

    [Fact]
    public void The_quest_header_folds_and_unfolds_the_list()
    {
        var game = new HudGame(unfoldQuests: false);
        var header = game.Object(HudNames.QuestToggle).Get<UiButton>()!;
        var list = game.Object(HudNames.QuestList);
        var mark = game.Label("QuestToggleMark");
        Assert.Equal("+", mark.Text);

        header.SimulateClick();
        Assert.Equal((true, "-"), (list.ActiveSelf, mark.Text));

        // The second click must restore both the hidden list and the plus sign, so the mark cannot
        // drift from the state of the list.
        header.SimulateClick();
        Assert.Equal((false, "+"), (list.ActiveSelf, mark.Text));
    }

    [Theory]
    [InlineData(false, "Status", "Quests", "Hunt I")]
    [InlineData(true, "상태", "퀘스트", "사냥 I")]
    public void Captions_follow_the_device_language(bool korean, string status, string quests, string firstQuest)
    {
        // The language is part of the device the world is created with, so it is settled before
        // the HUD is built.
        var game = new HudGame(korean: korean);

        Assert.Equal((status, quests, firstQuest),
            (game.Text(HudNames.StatusButton + "Caption"), game.Text(HudNames.QuestToggle + "Caption"), game.Text("QuestName1")));
    }

    [Fact]
    public void The_hud_draws_its_numbers_over_dark_backings()
    {
        // Goes through the real draw path instead of reading label properties. The quest text "(0/
        // 300)" is among the drawn texts because HudGame unfolds the list by default.
        var game = new HudGame();
        var renderer = new RecordingRenderer();
        renderer.Begin(Rgba.Black);
        game.World.Ui.Draw(renderer);
        renderer.End();

        var texts = renderer.Texts();
        Assert.Contains("24/24", texts);
        Assert.Contains("EXP 0.00%", texts);
        Assert.Contains("(0/ 300)", texts);
        Assert.Contains(renderer.Calls, c => c.Kind == DrawCallKind.FillRect && c.Color == HudStyle.Backing);
    }
}
