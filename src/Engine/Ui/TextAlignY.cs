namespace EmberQuest.Engine;

/// <summary>Vertical placement of a label's block of lines inside its rectangle.</summary>
public enum TextAlignY
{
    Top,
    Middle,
    Bottom,
}
