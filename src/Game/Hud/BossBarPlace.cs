using System.Globalization;
using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Keeps the boss's health bar readable and clear of the HUD: on the bar's frame it places the
/// level plate and the bar just under the HUD's top row (the countdown), whatever top offset the
/// frame was given for the banner, so the bar never lies over the automatic-potion panels; and it
/// writes the boss's HP on the bar as "12,340 / 30,000" (the slider's value and maximum).
/// </summary>
public sealed class BossBarPlace : Component
{
    /// <summary>The top of the level plate under the HUD frame's top edge.</summary>
    public const float RowTop = 60f;
    const float LabelGap = 2f;

    public UiRect? label;
    public UiRect? bar;
    public UiSlider? slider;
    public UiLabel? numbers;

    float _placedFor = float.NaN;
    UiRect? _hudFrame;
    float _value = -1f, _maximum = -1f;

    protected override void Frame()
    {
        Place();
        Write();
    }

    void Place()
    {
        if (Get<UiRect>() is not { } frame || label == null || bar == null) return;
        // The HUD frame's top offset is the banner inset (0 without the banner).
        if (_hudFrame is not { IsAlive: true }) _hudFrame = World.Find(HudNames.HudFrame)?.Get<UiRect>();
        float hudInset = _hudFrame?.UpperRightOffset.Y ?? 0f;
        float frameInset = frame.UpperRightOffset.Y;
        float shift = hudInset - frameInset;
        if (shift == _placedFor) return;
        _placedFor = shift;
        float top = RowTop - shift;
        SetTop(label, top);
        SetTop(bar, top + Height(label) + LabelGap);
    }

    static float Height(UiRect r) => r.UpperRightOffset.Y - r.LowerLeftOffset.Y;

    /// <summary>Moves a top-anchored part so that its top edge lies <paramref name="top"/> under the frame's.</summary>
    static void SetTop(UiRect r, float top)
    {
        float h = Height(r);
        r.UpperRightOffset = r.UpperRightOffset with { Y = -top };
        r.LowerLeftOffset = r.LowerLeftOffset with { Y = -top - h };
    }

    void Write()
    {
        if (slider == null || numbers == null) return;
        if (slider.Value == _value && slider.Maximum == _maximum) return;
        _value = slider.Value;
        _maximum = slider.Maximum;
        numbers.Text = Numbers(_value, _maximum);
    }

    /// <summary>"12,340 / 30,000": whole numbers with group separators.</summary>
    public static string Numbers(float value, float maximum) =>
        ((long)value).ToString("N0", CultureInfo.InvariantCulture) + " / " + ((long)maximum).ToString("N0", CultureInfo.InvariantCulture);
}
