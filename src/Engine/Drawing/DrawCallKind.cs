/*
 * Tells which fields of a recorded DrawCall carry meaning.
 */
namespace EmberQuest.Engine;

public enum DrawCallKind
{
    Picture,
    FillRect,
    OutlineRect,
    Text,
    PushClip,
    /// <summary>
    /// Ends the matching PushClip.
    /// </summary>
    PopClip,
}
