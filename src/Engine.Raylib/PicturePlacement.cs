namespace EmberQuest.Engine.Raylib;

/// <summary>Where a picture's pixels are: a texture source and the picture's rectangle on it.</summary>
public readonly record struct PicturePlacement(ITextureSource Page, RectF Region);
