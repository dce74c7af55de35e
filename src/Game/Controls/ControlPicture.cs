using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>A control's picture and whether it is the game's art (drawn as it is) or a plain
/// white shape (tinted by the control).</summary>
public readonly record struct ControlPicture(Picture Picture, bool IsArt)
{
    /// <summary>The colour to draw it with: white for art, the tint for a plain shape.</summary>
    public Rgba Tinted(Rgba tint) => IsArt ? Rgba.White : tint;
}
