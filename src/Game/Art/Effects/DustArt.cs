using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// The little dust a knocked-back monster kicks up, "Image/Effect/Dust/{frame}": five frames of
/// three puffs that spread along the ground and fade.
/// </summary>
public static class DustArt
{
    public const string Root = "Image/Effect/Dust";
    public const int Width = 32, Height = 14;
    public const int Frames = 5;

    static readonly Rgba Light = new(0.86f, 0.8f, 0.68f);
    static readonly Rgba Shadow = new(0.62f, 0.55f, 0.45f);

    public static void AddTo(ArtBook book) =>
        book.AddFrames(Root, Frames, Width, Height, (c, i) => Paint(c, i / (float)(Frames - 1)));

    static void Paint(PixelCanvas c, float t)
    {
        float alpha = 0.85f * (1f - t * 0.8f);
        float spread = 4f + 9f * t, rise = 3f * t, r = 2.5f + 2.5f * t;
        float mid = Width / 2f, ground = Height - r - 1f;
        for (int side = -1; side <= 1; side++)
        {
            float x = mid + side * spread, y = ground - rise * (side == 0 ? 1.4f : 1f);
            c.Circle(x, y + 1f, r, Shadow.WithAlpha(alpha));
            c.Circle(x - 0.5f, y, r * 0.8f, Light.WithAlpha(alpha));
        }
    }
}
