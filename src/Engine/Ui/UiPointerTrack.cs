using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>What the interface knows about one pointer between frames.</summary>
internal struct UiPointerTrack
{
    public int Id;
    public bool Seen;
    /// <summary>Over a pointer target this frame.</summary>
    public bool OverUi;
    /// <summary>The pointer's current press landed on the interface (until the frame after its release).</summary>
    public bool Captured;
    /// <summary>The widget that took the press and follows the pointer.</summary>
    public UiElement? Holder;
    public UiCanvas? HolderCanvas;
    public Vector2 LastPosition;
}
