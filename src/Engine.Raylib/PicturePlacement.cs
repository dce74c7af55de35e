namespace EmberQuest.Engine.Raylib;

/// <summary>Where a picture's pixels are: a texture source and the picture's rectangle on it, and
/// a white pixel on the same texture (empty when it has none) for filling solid rectangles
/// without changing textures. <see cref="Block"/> is how many of those pixels a texel of the
/// texture spans along each side (the rectangles are in the source's pixels, the texture is
/// that many times smaller).</summary>
public readonly record struct PicturePlacement(ITextureSource Page, RectF Region, RectF WhitePixel = default, int Block = 1)
{
    /// <summary>A rectangle of the source's pixels in texels of its texture.</summary>
    public RectF ToTexels(RectF pixels) => Block <= 1 ? pixels
        : new RectF(pixels.X / Block, pixels.Y / Block, pixels.Width / Block, pixels.Height / Block);
}
