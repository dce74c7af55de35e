/*
 * Lays out one volume control and wires it to a VolumeSlider component. The component is created
 * first because the buttons and the track take its methods as callbacks; the track, fill, knob and
 * value label are handed to it at the end, once they exist. This builder only places the parts and
 * never sets a volume itself.
 */
using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>A volume slider in a settings row: − button, a framed track with its gold fill and a
/// knob (the whole track takes drags), + button and the percentage.</summary>
public static class VolumeSliderBuilder
{
    static readonly Vector2 StepButtonSize = new(48f, 44f);
    static readonly Vector2 TrackSize = new(210f, 28f);
    const float KnobSize = 40f;
    /// <summary>Space beside the track: the knob hangs half its width over each end.</summary>
    const float TrackGap = 24f;
    const float ValueGap = 6f;
    const float ValueWidth = 64f;
    const float FillInset = 6f;

    public static VolumeSlider Build(GameWorld world, SceneObject row, string name, VolumeKind kind, float left)
    {
        // Widths add up to 96 + 210 + 48 + 6 + 64 = 424. From the left: minus 0–48, track 72–282,
        // plus 306–354, value 360–424. SettingsPanelBuilder relies on this total to fit the row.
        var group = Node(row, name, Left, new Vector2(2f * StepButtonSize.X + TrackSize.X + 2f * TrackGap + ValueGap + ValueWidth, StepButtonSize.Y),
            new Vector2(left, 0f));
        var slider = group.Add<VolumeSlider>(s => s.kind = kind);

        MenuParts.PushButton(world, group, name + MenuNames.VolumeDownSuffix, Left, StepButtonSize, "-", "-", slider.StepDown,
            fontSize: 28f);

        var track = Node(group, name + MenuNames.VolumeTrackSuffix, Left, TrackSize, new Vector2(StepButtonSize.X + TrackGap, 0f));
        MenuParts.Framed(world, track, MenuArt.BarFrame, MenuArt.BarBorder, MenuStyle.TrackFill, blocksPointer: true);
        // Drags are caught by the track, so a press anywhere along it reaches DragTo; the fill
        // lets the pointer through for that reason.
        track.Add<UiJoystickArea>().Dragged.Add(slider.DragTo);
        var fillObject = Fill(track, name + "Fill", FillInset);
        var fillPicture = world.Pictures.Find(MenuArt.BarFill);
        var fill = fillObject.Add(new UiImage
        {
            Picture = fillPicture, Color = fillPicture != null ? Rgba.White : MenuStyle.BarFill, BlocksPointer = false,
        });
        // The knob is 40 across, so it reaches 20 past a track end and stays 4 clear of the step
        // button. It is also taller than the 28-high track.
        var knob = Node(track, name + "Knob", Center, new Vector2(KnobSize), pivot: Center);
        var knobPicture = world.Pictures.Find(MenuArt.Knob);
        knob.Add(new UiImage { Picture = knobPicture, Color = knobPicture != null ? Rgba.White : MenuStyle.Text });

        MenuParts.PushButton(world, group, name + MenuNames.VolumeUpSuffix, Left, StepButtonSize, "+", "+", slider.StepUp,
            at: new Vector2(StepButtonSize.X + TrackSize.X + 2f * TrackGap, 0f), fontSize: 28f);
        var value = Label(group, name + MenuNames.VolumeValueSuffix, Left, new Vector2(ValueWidth, StepButtonSize.Y), "100%",
            MenuStyle.RowTextSize, MenuStyle.Text, TextAlignX.Right, at: new Vector2(2f * StepButtonSize.X + TrackSize.X + 2f * TrackGap + ValueGap, 0f));

        // VolumeSlider works on these four references, so a part rebuilt or replaced here must be
        // assigned again.
        slider.track = track.Get<UiRect>();
        slider.fill = fill;
        slider.knob = knob.Get<UiRect>();
        slider.valueText = value;
        return slider;
    }
}
