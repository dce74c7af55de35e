using System.Numerics;

namespace EmberQuest.Engine.Raylib;

/// <summary>Radial dead zone for an analogue stick: small deflections read as centred, the rest
/// is rescaled so that the output still runs smoothly from 0 to 1.</summary>
public static class StickDeadZone
{
    public const float DefaultRadius = 0.15f;

    public static Vector2 Apply(Vector2 raw, float radius = DefaultRadius)
    {
        float length = raw.Length();
        if (length <= radius || float.IsNaN(length)) return Vector2.Zero;
        float scaled = MathF.Min(1f, (length - radius) / (1f - radius));
        return raw / length * scaled;
    }
}
