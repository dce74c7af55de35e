namespace EmberQuest.Engine;

/// <summary>Which part of an image a fill amount below 1 keeps: the part starting at the named side.</summary>
public enum FillDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
