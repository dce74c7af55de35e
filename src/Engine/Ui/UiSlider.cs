namespace EmberQuest.Engine;

/// <summary>
/// A bar showing a value between a minimum and a maximum (HP, MP, experience, loading).
/// The value is kept inside the range; changing the range keeps it inside too. With a
/// <see cref="FillImage"/> the slider sets that image's fill amount to <see cref="Ratio"/>;
/// without one it draws its own track and bar.
/// </summary>
public sealed class UiSlider : UiElement
{
    float _min;
    float _max = 1f;
    float _value;
    UiImage? _fillImage;

    public UiSlider() : base(blocksPointer: false) { }

    public float Minimum
    {
        get => _min;
        set
        {
            _min = value;
            if (_max < _min) _max = _min;
            Value = _value;
        }
    }

    public float Maximum
    {
        get => _max;
        set
        {
            _max = value;
            if (_min > _max) _min = _max;
            Value = _value;
        }
    }

    public float Value
    {
        get => _value;
        set
        {
            _value = float.IsNaN(value) ? _min : Math.Clamp(value, _min, _max);
            ApplyFill();
        }
    }

    /// <summary>Where the value lies in the range, 0 to 1 (0 for an empty range).</summary>
    public float Ratio => _max > _min ? (_value - _min) / (_max - _min) : 0f;

    /// <summary>An image (usually a child) that shows the ratio as its fill amount.</summary>
    public UiImage? FillImage
    {
        get => _fillImage;
        set
        {
            _fillImage = value;
            ApplyFill();
        }
    }

    public Rgba TrackColor { get; set; } = new(0.15f, 0.15f, 0.15f, 0.85f);
    public Rgba BarColor { get; set; } = new(0.85f, 0.2f, 0.2f);

    void ApplyFill()
    {
        if (_fillImage != null) _fillImage.FillAmount = Ratio;
    }

    internal override void Paint(UiPainter painter, in UiFrame frame)
    {
        if (_fillImage != null) return;
        painter.FillRect(frame.Rect, TrackColor);
        painter.FillRect(UiImage.FillPart(frame.Rect, Ratio, FillDirection.LeftToRight), BarColor);
    }
}
