namespace EmberQuest.Engine.Raylib;

/// <summary>Where a picture's pixels are: a texture source and the picture's rectangle on it, and
/// a white pixel on the same texture (empty when it has none) for filling solid rectangles
/// without changing textures.</summary>
public readonly record struct PicturePlacement(ITextureSource Page, RectF Region, RectF WhitePixel = default);
