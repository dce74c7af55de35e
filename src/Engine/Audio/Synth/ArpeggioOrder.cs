namespace EmberQuest.Engine.Synth;

/// <summary>The order in which <see cref="Pattern.Arpeggiate"/> walks a chord's notes.</summary>
public enum ArpeggioOrder
{
    Up,
    Down,
    /// <summary>Up then back down without repeating the top and bottom notes.</summary>
    UpDown,
}
