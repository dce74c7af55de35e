using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The developer test panel on the title screen, built only when the device is in developer
/// mode (the command line's developer option): a small button in the title's upper-left corner
/// opens a window of nine preset characters (<see cref="Test"/>), each entering the village.
/// A normal start builds none of it.
/// </summary>
public static class TestPanelBuilder
{
    public const string OpenName = "TestOpen";
    public const string PanelName = "TestPanel";
    public const string CloseName = "TestClose";

    static readonly Vector2 OpenSize = new(230f, 54f);
    static readonly Vector2 OpenAt = new(16f, -16f);
    static readonly Vector2 WindowSize = new(780f, 520f);
    static readonly Vector2 PresetSize = new(228f, 100f);
    static readonly Vector2 CloseSize = new(200f, 58f);
    const float GridGap = 16f, GridTop = 84f, TitleTop = 22f, TitleHeight = 50f, CloseBottom = 22f;
    const int Columns = 3;
    const float OpenFontSize = 22f, TitleFontSize = 32f, LevelFontSize = 26f, DetailFontSize = 15f, CloseFontSize = 24f;
    static readonly Rgba Shade = new(0f, 0f, 0f, 0.55f);

    /// <summary>Adds the panel to the title screen's panel <paramref name="main"/>; returns the
    /// component, or null in a normal start.</summary>
    public static Test? Build(GameWorld world, SceneObject main)
    {
        if (!world.Device.DeveloperMode) return null;
        bool korean = world.Device.IsKorean;

        var open = HudParts.Place(main, OpenName, UiFactory.TopLeft, UiFactory.TopLeft, OpenAt, OpenSize);
        var openButton = TradePanel.Button(world, open, "Developer tests", "개발자 테스트", OpenFontSize);

        var panel = HudParts.Fill(main, PanelName);
        HudParts.Backing(HudParts.Fill(panel, "Shade"), null, Shade, blocksPointer: true);
        var window = TradePanel.Window(world, panel, "Window", WindowSize);
        var title = HudParts.Row(window, "Title", TitleTop, TitleHeight);
        HudParts.Caption(title, "Test characters", "테스트 캐릭터", TitleFontSize, HudStyle.Accent, TextAlignX.Center);

        var test = panel.Add<Test>();
        float gridWidth = Columns * PresetSize.X + (Columns - 1) * GridGap;
        for (int i = 0; i < TestPresets.All.Count; i++)
        {
            var preset = TestPresets.All[i];
            int column = i % Columns, row = i / Columns;
            var at = new Vector2(-gridWidth / 2f + column * (PresetSize.X + GridGap), -GridTop - row * (PresetSize.Y + GridGap));
            var obj = HudParts.Place(window, preset.Button, UiFactory.Top, UiFactory.TopLeft, at, PresetSize);
            PresetButton(world, obj, preset, korean).Clicked.Add(test.ButtonAction(i));
        }

        var closeObj = HudParts.Place(window, CloseName, UiFactory.Bottom, UiFactory.Bottom, new Vector2(0f, CloseBottom), CloseSize);
        var close = TradePanel.Button(world, closeObj, "Close", "닫기", CloseFontSize);

        openButton.Clicked.Add(() => panel.SetActive(true));
        close.Clicked.Add(() => panel.SetActive(false));
        panel.SetActive(false);
        return test;
    }

    static UiButton PresetButton(GameWorld world, SceneObject obj, TestPreset preset, bool korean)
    {
        VillageUiArt.Framed(obj, world.Pictures, VillageUiArt.Button, VillageUiArt.ButtonBorder, HudStyle.ButtonFill, HudStyle.Edge,
            blocksPointer: true);
        var button = obj.Add<UiButton>();
        var level = HudParts.Row(obj, "Level", 10f, 40f);
        HudParts.Label(level, LevelFontSize, HudStyle.Value, TextAlignX.Center).Text = (korean ? "레벨 " : "Lv ") + preset.Level;
        var detail = HudParts.Row(obj, "Detail", 50f, 42f, 10f, 10f);
        var label = HudParts.Label(detail, DetailFontSize, HudStyle.Value, TextAlignX.Center);
        label.WordWrap = true;
        label.Text = Detail(preset, korean);
        return button;
    }

    /// <summary>What a preset gives, in a line or two: its weapon and the maps it opens.</summary>
    public static string Detail(TestPreset preset, bool korean)
    {
        string gear = preset.Enchants is { } e && preset.Grades is { } g
            ? korean ? $"무기 +{e[0]}, 등급 {g[0]}" : $"Weapon +{e[0]}, grade {g[0]}"
            : korean ? "장비 그대로" : "Equipment as it is";
        string maps = preset.Unlocks > 0
            ? korean ? $"사냥터 1~{preset.Unlocks}" : $"maps 1 to {preset.Unlocks}"
            : korean ? "사냥터 그대로" : "maps as they are";
        return gear + "\n" + maps;
    }
}
