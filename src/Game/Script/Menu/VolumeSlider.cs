using System.Globalization;
using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// A volume slider bound to the desktop settings: dragging along its track (or a tap on it) and
/// its − and + buttons set the music or effect volume in steps of 5 %, from 0 to 1. Each change
/// of step is written to the settings and applied at once, so the sound follows the finger; a
/// drag that stays within one step applies nothing. The fill, the knob and the percentage show
/// the settings' current value.
/// </summary>
public sealed class VolumeSlider : Component
{
    /// <summary>Steps between silence and full volume.</summary>
    public const int Steps = 20;

    public VolumeKind kind;
    public DesktopSettings? settings;
    /// <summary>The track: its rectangle maps a pointer's x to a volume.</summary>
    public UiRect? track;
    public UiImage? fill;
    public UiRect? knob;
    public UiLabel? valueText;

    int _shownPercent = -1;

    DesktopSettings? Settings => settings ??= DesktopSettings.Instance;

    /// <summary>The volume this slider stands for (1 when there are no settings).</summary>
    public float Value
    {
        get
        {
            var s = Settings;
            if (s == null) return 1f;
            return kind == VolumeKind.Music ? s.MusicVolume : s.EffectVolume;
        }
    }

    protected override void Activated() => Show();

    protected override void Frame() => Show();

    /// <summary>Sets the volume, rounded to the nearest step; applies the settings when the step changed.</summary>
    public void SetValue(float volume)
    {
        var s = Settings;
        if (s == null || float.IsNaN(volume)) return;
        int step = StepOf(volume);
        if (step == StepOf(Value) && Value == step / (float)Steps) return;
        float value = step / (float)Steps;
        if (kind == VolumeKind.Music) s.MusicVolume = value;
        else s.EffectVolume = value;
        s.Apply();
        Show();
    }

    public void StepUp() => SetValue((StepOf(Value) + 1) / (float)Steps);

    public void StepDown() => SetValue((StepOf(Value) - 1) / (float)Steps);

    /// <summary>A pointer at <paramref name="canvasPoint"/> (canvas units) on the track.</summary>
    public void DragTo(Vector2 canvasPoint)
    {
        if (track == null) return;
        RectF r = track.CanvasRect;
        if (r.Width <= 0f) return;
        SetValue((canvasPoint.X - r.X) / r.Width);
    }

    static int StepOf(float volume) => (int)MathF.Round(Math.Clamp(volume, 0f, 1f) * Steps);

    void Show()
    {
        float v = Math.Clamp(Value, 0f, 1f);
        if (fill != null) fill.FillAmount = v;
        if (knob != null)
        {
            var at = new Vector2(v, 0.5f);
            knob.AnchorLowerLeft = at;
            knob.AnchorUpperRight = at;
        }
        int percent = (int)MathF.Round(v * 100f);
        if (valueText != null && percent != _shownPercent)
        {
            _shownPercent = percent;
            valueText.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}
