namespace EmberQuest.Engine;

/// <summary>
/// Fades everything on its object and below it together: each colour drawn there is multiplied
/// by <see cref="Alpha"/> (groups inside groups multiply). With <see cref="TakesPointer"/> false
/// the part is no target for the pointer (presses pass to what lies under it), though
/// <see cref="UiSystem.TargetAt"/> can still be asked to see it. Fading changes nothing else:
/// the widgets keep their state, and code may press them as before.
/// </summary>
public sealed class UiGroup : UiElement
{
    float _alpha = 1f;

    public UiGroup() : base(blocksPointer: false) { }

    /// <summary>0 (invisible) to 1 (as drawn); values outside are clamped.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool TakesPointer { get; set; } = true;
}
