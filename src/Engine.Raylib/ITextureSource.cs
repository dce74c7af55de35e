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

    /// <summary>Always sampled to the nearest texel, whatever the view's filter: a texture whose
    /// texels are blocks of pixels drawn enlarged (see <see cref="AtlasPage.Block"/>).</summary>
    bool SamplesNearest => false;

    /// <summary>Its texture may be unloaded when unused for a while (see
    /// <see cref="TextureCache.ForgetUnusedAfter"/>): the source can give its pixels again.</summary>
    bool MayBeForgotten => false;

    /// <summary>Its pixels are on the graphics card now (after each upload): a source may let go
    /// of its own copy.</summary>
    void Uploaded() { }
}
