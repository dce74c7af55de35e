using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// A villager's speech bubble that pops up now and then. It sits on the bubble's object, whose
/// canvas is the bubble; the label is the first child of the object's first child. Forever:
/// wait 1 to 10 seconds, show one of three lines (picked evenly) for 2.5 seconds, hide it.
/// </summary>
public sealed class Talk : Component
{
    public const float ShortestPause = 1f;
    public const float LongestPause = 10f;
    public const float ShowTime = 2.5f;
    public const int LineCount = 3;

    public string korean_A = string.Empty;
    public string korean_B = string.Empty;
    public string korean_C = string.Empty;
    public string english_A = string.Empty;
    public string english_B = string.Empty;
    public string english_C = string.Empty;

    UiCanvas? _bubble;
    UiLabel? _label;

    /// <summary>Whether a line is shown now.</summary>
    public bool IsSpeaking => _bubble is { Enabled: true };

    /// <summary>The bubble's label (null when the object lacks one).</summary>
    public UiLabel? Label => _label;

    protected override void Created()
    {
        _bubble = Get<UiCanvas>();
        if (Object.ChildCount > 0 && Object.GetChild(0).ChildCount > 0)
            _label = Object.GetChild(0).GetChild(0).Get<UiLabel>();
    }

    // The chatter starts whenever the villager comes up, with the bubble hidden, so a bubble
    // interrupted by a deactivation never stays up.
    protected override void Activated()
    {
        Hide();
        StartRoutine(Chatter());
    }

    protected override void Deactivated() => Hide();

    /// <summary>Line 0, 1 or 2 (A, B, C) in the device's language.</summary>
    public string Line(int index)
    {
        bool korean = World.Device.IsKorean;
        return index switch
        {
            0 => korean ? korean_A : english_A,
            1 => korean ? korean_B : english_B,
            _ => korean ? korean_C : english_C,
        };
    }

    IEnumerator<Wait> Chatter()
    {
        while (true)
        {
            yield return Wait.Seconds(Random.Real(ShortestPause, LongestPause));
            if (_label != null) _label.Text = Line(Random.Whole(0, LineCount - 1));
            if (_bubble != null) _bubble.Enabled = true;
            yield return Wait.Seconds(ShowTime);
            Hide();
        }
    }

    void Hide()
    {
        if (_bubble != null) _bubble.Enabled = false;
    }
}
