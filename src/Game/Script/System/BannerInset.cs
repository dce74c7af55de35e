using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The banner inset: the height of a banner advertisement in interface units, negated, by which
/// the HUD and the village panels lower their top edge to stay clear of the banner. It is 0 when
/// the record says advertising is off.
/// </summary>
public static class BannerInset
{
    /// <summary>The interface's reference height in units.</summary>
    public const float ReferenceHeight = 720f;
    /// <summary>The banner's height in density-independent pixels.</summary>
    public const float BannerHeight = 50f;
    /// <summary>Dots per inch of one density-independent pixel.</summary>
    public const float BaseDpi = 160f;

    /// <summary>−(50 × (720 × dpi ÷ screen height ÷ 160)) in single precision, in that order.</summary>
    public static float Compute(float dpi, int screenHeight)
    {
        if (screenHeight <= 0) return 0f;
        float scaled = ReferenceHeight * dpi;
        float perPixel = scaled / screenHeight;
        float density = perPixel / BaseDpi;
        float height = BannerHeight * density;
        return -height;
    }

    /// <summary>The inset for this device, or 0 when the record's <c>Package_Ads</c> is 1.</summary>
    public static float For(DeviceInfo device, Database? db) =>
        db != null && db.Package_Ads == 1 ? 0f : Compute(device.Dpi, device.ScreenHeight);

    /// <summary>Sets a frame's top offset (its upper-right corner offset) to (0, inset).</summary>
    public static void ApplyTo(UiRect? frame, float inset)
    {
        if (frame != null) frame.UpperRightOffset = new Vector2(0f, inset);
    }

    /// <summary>Applies this world's inset to a frame rectangle.</summary>
    public static void ApplyTo(UiRect? frame, GameWorld world) => ApplyTo(frame, For(world.Device, Database.Instance));
}
