using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The auto-battle controls: the group "AutoButtons" beside the help button (hidden until the
/// training ground shows it), whose child 0 "AutoOn" starts auto battle and child 1 "AutoOff"
/// stops it, and the notice "AutoTextPanel" shown for a moment when auto battle cannot start.
/// The <see cref="Auto"/> component sits on the canvas.
/// </summary>
public static class AutoBattleControlsBuilder
{
    /// <summary>Left of the help button, in the controls' corner of the screen (y up).</summary>
    static readonly Vector2 ButtonCentre = new(1100f, 560f);
    const float ButtonSize = 60f;
    const float CaptionSize = 14f;
    const float CaptionHeight = 16f;
    /// <summary>Faces for plain shapes; with the game's art the face is drawn as it is and the
    /// caption's colour tells start from stop.</summary>
    static readonly Rgba StartFace = new(0.20f, 0.55f, 0.40f, 0.9f);
    static readonly Rgba StopFace = new(0.80f, 0.24f, 0.18f, 0.9f);
    static readonly Rgba StartCaption = new(0.55f, 1f, 0.65f);
    static readonly Rgba StopCaption = new(1f, 0.45f, 0.38f);

    static readonly Vector2 NoticeSize = new(600f, 64f);
    /// <summary>Above the player, below the automatic-potion panels.</summary>
    static readonly Vector2 NoticeOffset = new(0f, -10f);
    const float NoticeTextSize = 24f;

    public static Auto Build(GameWorld world, SceneObject canvas)
    {
        var group = ControlParts.Spot(canvas, HelperNames.AutoButtons, ButtonCentre, new Vector2(ButtonSize));
        var centre = new Vector2(ButtonSize / 2f);
        var start = Control(world, group, HelperNames.AutoOn, centre, StartFace, StartCaption, "AUTO", "자동");
        var stop = Control(world, group, HelperNames.AutoOff, centre, StopFace, StopCaption, "STOP", "정지");
        stop.Object.SetActive(false);
        group.SetActive(false);

        var notice = ControlParts.Centred(canvas, HelperNames.AutoTextPanel, NoticeSize, NoticeOffset);
        HudParts.Backing(notice, HudArt.Panel, HudStyle.SolidBacking);
        HudParts.Caption(HudParts.Fill(notice, HelperNames.AutoTextPanel + "Text"),
            "Auto battle opens at level 20.", "자동 사냥은 레벨 20부터 할 수 있습니다.",
            NoticeTextSize, HudStyle.Accent, TextAlignX.Center);
        notice.SetActive(false);

        var auto = canvas.Add<Auto>(a =>
        {
            a.autoButtons = group;
            a.autoOn = start.Object;
            a.autoOff = stop.Object;
            a.autoTextPanel = notice;
        });
        start.Clicked.Add(auto.AutoStart);
        stop.Clicked.Add(auto.AutoEnd);
        return auto;
    }

    static UiButton Control(GameWorld world, SceneObject group, string name, Vector2 centre, Rgba face, Rgba captionColour,
        string english, string korean)
    {
        var button = ControlParts.RoundButton(world, group, name, centre, ButtonSize, face, null);
        ControlParts.Icon(world, button.Object, "Auto", ControlsStyle.Icon, ButtonSize * 0.5f, new Vector2(0f, 5f));
        var caption = UiFactory.Node(button.Object, name + "Caption", UiFactory.Bottom, new Vector2(ButtonSize, CaptionHeight),
            new Vector2(0f, 4f));
        HudParts.Caption(caption, english, korean, CaptionSize, captionColour, TextAlignX.Center);
        return button;
    }
}
