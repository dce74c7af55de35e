using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Builds the HUD as detached scene objects: a screen canvas "StateCanvas" whose first child,
/// "HudFrame", fills the screen and takes the banner inset as its top offset. The canvas carries
/// the <see cref="TextUpdater"/> and the <see cref="StatusText"/>, wired to the labels by their
/// names (<see cref="HudNames"/>), and the <see cref="DesktopHudLayout"/> that makes it compact
/// for keyboard and gamepad play. Add the result to a scene (or under a persistent object).
/// </summary>
public static class HudBuilder
{
    /// <summary>Drawn over canvases of a lower order (the world's labels, the touch controls).</summary>
    public const int CanvasOrder = 10;

    public static SceneObject Build()
    {
        var canvas = new SceneObject(HudNames.StateCanvas);
        canvas.Add<UiCanvas>(c => c.Order = CanvasOrder);
        var frame = HudParts.Fill(canvas, HudNames.HudFrame);

        PlayerPanelBuilder.Build(frame);
        QuestPanelBuilder.Build(frame);
        MaterialStripBuilder.Build(frame);
        var statusButton = MaterialStripBuilder.BuildStatusButton(frame);
        CountdownBuilder.BuildBossTimer(frame);
        CountdownBuilder.BuildFloorText(frame);
        var training = TrainingPanelBuilder.Build(frame);
        ExpBarBuilder.Build(frame);
        var status = StatusPanelBuilder.Build(frame);

        canvas.Add<TextUpdater>(t => WireTexts(t, canvas, training));
        var statusText = canvas.Add<StatusText>(s => WireStatus(s, canvas, status));
        statusButton.Clicked.Add(statusText.Open);
        canvas.Add<DesktopHudLayout>();
        Find<UiButton>(canvas, HudNames.StatusClose)?.Clicked.Add(statusText.Close);
        return canvas;
    }

    static void WireTexts(TextUpdater t, SceneObject root, SceneObject training)
    {
        t.hpBar = Find<UiSlider>(root, HudNames.HpBar);
        t.mpBar = Find<UiSlider>(root, HudNames.MpBar);
        t.expBar = Find<UiSlider>(root, HudNames.ExpBar);
        t.hpText = Find<UiLabel>(root, HudNames.HpText);
        t.mpText = Find<UiLabel>(root, HudNames.MpText);
        t.expText = Find<UiLabel>(root, HudNames.ExpText);
        t.lvText = Find<UiLabel>(root, HudNames.LevelText);
        t.atkText = Find<UiLabel>(root, HudNames.AttackText);
        t.medal = Find<UiImage>(root, HudNames.Medal);
        t.training = training;
        t.t_LvText = Find<UiLabel>(root, HudNames.TrainingLevelText);
        t.t_ExpText = Find<UiLabel>(root, HudNames.TrainingExpText);
        t.text1 = Find<UiLabel>(root, HudNames.QuestText(1));
        t.text2 = Find<UiLabel>(root, HudNames.QuestText(2));
        t.text3 = Find<UiLabel>(root, HudNames.QuestText(3));
        t.text4 = Find<UiLabel>(root, HudNames.QuestText(4));
        t.text5 = Find<UiLabel>(root, HudNames.QuestText(5));
        t.text6 = Find<UiLabel>(root, HudNames.QuestText(6));
        t.text7 = Find<UiLabel>(root, HudNames.QuestText(7));
        t.text8 = Find<UiLabel>(root, HudNames.QuestText(8));
    }

    static void WireStatus(StatusText s, SceneObject root, SceneObject status)
    {
        s.status = status;
        s.lv = Find<UiLabel>(root, HudNames.StatusLevel);
        s.atk = Find<UiLabel>(root, HudNames.StatusAttack);
        s.def = Find<UiLabel>(root, HudNames.StatusDefense);
        s.hp = Find<UiLabel>(root, HudNames.StatusHp);
        s.mp = Find<UiLabel>(root, HudNames.StatusMp);
        s.exp = Find<UiLabel>(root, HudNames.StatusExp);
        s.t_lv = Find<UiLabel>(root, HudNames.StatusTrainingLevel);
        s.t_exp = Find<UiLabel>(root, HudNames.StatusTrainingExp);
    }

    static T? Find<T>(SceneObject root, string name) where T : class => root.FindDescendant(name)?.Get<T>();
}
