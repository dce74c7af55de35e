using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Gives a floating damage number its look. <see cref="Damage"/> places, raises and fades the
/// number as a white label; this keeps the label's opacity but paints it in the style's face
/// colour (a 0, a hit that did no damage, in the grey no-damage look), makes a critical number
/// pop (swell quickly, then settle), and lifts a number that would touch another one still shown
/// over the same object just above it, so that numbers landing together never run into each
/// other. The lift is the number's own child's ("Number"): where <see cref="Damage"/> puts the
/// number, and how it rises, stay as they are.
/// </summary>
public sealed class DamageNumberLook : Component
{
    /// <summary>Seconds the pop takes to swell, then to settle back.</summary>
    public const float PopRise = 0.05f, PopSettle = 0.13f;

    public UiLabel? face;
    /// <summary>The child that holds the label: lifted and popped, while its parent rises.</summary>
    public SceneObject? number;
    public NumberStyle? style;
    public Rgba faceColor = Rgba.White;
    /// <summary>The look a 0 takes (null: a 0 keeps the style's).</summary>
    public NumberStyle? zero;
    public OutlineRing[]? zeroRings;

    /// <summary>How far the number is lifted above where it was put, in its canvas units.</summary>
    public float lift;
    float _age;
    bool _placed;

    protected override void Started()
    {
        if (zero != null && face != null && face.TextSpan is "0")
        {
            faceColor = zero.Face;
            face.OutlineRings = zeroRings;
        }
        Place();
        Follow();
        Pop();
    }

    protected override void Frame()
    {
        _age += Clock.FrameTime;
        Follow();
        Pop();
    }

    void Follow()
    {
        if (face == null) return;
        float opacity = face.Color.A;
        face.Color = faceColor.WithAlpha(opacity);
    }

    /// <summary>The pop's scale <paramref name="age"/> seconds after the number appeared:
    /// from 1 up to <paramref name="peak"/>, then back to 1, eased both ways.</summary>
    public static float PopScale(float peak, float age)
    {
        if (peak <= 1f || age >= PopRise + PopSettle) return 1f;
        if (age < PopRise)
        {
            float t = age / PopRise;
            return 1f + (peak - 1f) * (1f - (1f - t) * (1f - t));
        }
        float s = (age - PopRise) / PopSettle;
        return peak - (peak - 1f) * s * s * (3f - 2f * s);
    }

    void Pop()
    {
        if (number == null || style is not { Pop: > 1f }) return;
        float scale = PopScale(style.Pop, _age);
        number.LocalScale = new Vector3(scale, scale, 1f);
    }

    // ------------------------------------------------------------ lifting clear of the others

    /// <summary>Where the number's middle is over its parent, in the parent's units.</summary>
    float Middle => Object.LocalPosition.Y + lift * Scale;

    float HalfHeight => (style?.Height ?? 0f) * Scale / 2f;

    float Scale => MathF.Abs(Object.LocalScale.Y);

    /// <summary>Lifts the number above every number already shown over the same parent that it
    /// would touch. All rise at the same speed, so once clear they stay clear.</summary>
    void Place()
    {
        _placed = true;
        var parent = Object.Parent;
        float scale = Scale;
        if (parent == null || number == null || scale == 0f) return;
        bool moved = true;
        // Each pass lifts the number at most once past each other number, and it only goes up:
        // a number once passed is never touched again.
        for (int pass = 0; moved && pass <= parent.ChildCount; pass++)
        {
            moved = false;
            for (int i = 0; i < parent.ChildCount; i++)
            {
                var other = parent.GetChild(i);
                if (other == Object || !other.ActiveInHierarchy) continue;
                if (other.Get<DamageNumberLook>() is not { _placed: true } look) continue;
                float gap = HalfHeight + look.HalfHeight;
                float below = Middle - look.Middle;
                if (MathF.Abs(below) >= gap) continue;
                lift += (look.Middle + gap - Middle) / scale;
                moved = true;
            }
        }
        number.LocalPosition = new Vector3(0f, lift, 0f);
    }
}
