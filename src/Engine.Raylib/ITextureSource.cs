namespace EmberQuest.Engine.Raylib;

/// <summary>CPU pixels to be shown on the graphics card: an atlas page or any other image.
/// <see cref="Key"/> names the texture; a new <see cref="Version"/> means the pixels changed
/// and must be uploaded again.</summary>
public interface ITextureSource
{
    int Key { get; }
    int Width { get; }
    int Height { get; }
    /// <summary>Width × Height pixels, 4 bytes each (R, G, B, A), rows from the top.</summary>
    ReadOnlySpan<byte> Rgba { get; }
    int Version { get; }

    /// <summary>Its pixels are on the graphics card now (after each upload): a source may let go
    /// of its own copy.</summary>
    void Uploaded() { }
}
