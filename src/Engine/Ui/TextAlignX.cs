namespace EmberQuest.Engine;

/// <summary>Horizontal placement of each line inside a label's rectangle.</summary>
public enum TextAlignX
{
    Left,
    Center,
    Right,
}
