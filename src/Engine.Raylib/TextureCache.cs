using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EmberQuest.Engine.Raylib;

/// <summary>The graphics-card copies of texture sources, by key: uploaded on first use and again
/// whenever the source's version changes (in place when the size is unchanged).</summary>
public sealed unsafe class TextureCache : IDisposable
{
    readonly struct Entry
    {
        public Entry(Texture2D texture, int version) { Texture = texture; Version = version; }
        public Texture2D Texture { get; }
        public int Version { get; }
    }

    readonly Dictionary<int, Entry> _entries = new();
    TextureFilter _filter = TextureFilter.Bilinear;

    /// <summary>How the textures are sampled (see <see cref="PictureFilter"/>); a change applies
    /// to every texture already uploaded and to those that follow.</summary>
    public TextureFilter Filter
    {
        get => _filter;
        set
        {
            if (_filter == value) return;
            _filter = value;
            foreach (var entry in _entries.Values) SetTextureFilter(entry.Texture, value);
        }
    }

    /// <summary>Runs with a texture's id before it is unloaded (replaced by a new size or
    /// forgotten), while it can still be drawn from.</summary>
    public Action<uint>? Unloading { get; set; }

    /// <summary>Textures are sampled to the nearest pixel (a view of a whole-number scale).</summary>
    public bool SamplesNearest => _filter == TextureFilter.Point;

    public int Count => _entries.Count;
    /// <summary>Uploads done so far (first uploads and refreshes).</summary>
    public int UploadCount { get; private set; }

    public Texture2D Get(ITextureSource source)
    {
        if (_entries.TryGetValue(source.Key, out var entry))
        {
            if (entry.Version == source.Version) return entry.Texture;
            if (entry.Texture.Width == source.Width && entry.Texture.Height == source.Height)
            {
                var pixels = CheckedPixels(source);
                fixed (byte* p = pixels) UpdateTexture(entry.Texture, p);
                UploadCount++;
                _entries[source.Key] = new Entry(entry.Texture, source.Version);
                source.Uploaded();
                return entry.Texture;
            }
            Unloading?.Invoke(entry.Texture.Id);
            UnloadTexture(entry.Texture);
            _entries.Remove(source.Key);
        }
        var texture = Upload(source);
        _entries[source.Key] = new Entry(texture, source.Version);
        source.Uploaded();
        return texture;
    }

    public void Forget(int key)
    {
        if (!_entries.Remove(key, out var entry)) return;
        Unloading?.Invoke(entry.Texture.Id);
        UnloadTexture(entry.Texture);
    }

    Texture2D Upload(ITextureSource source)
    {
        var pixels = CheckedPixels(source);
        Texture2D texture;
        fixed (byte* p = pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = source.Width,
                Height = source.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = LoadTextureFromImage(image);
        }
        SetTextureFilter(texture, _filter);
        SetTextureWrap(texture, TextureWrap.Clamp);
        UploadCount++;
        return texture;
    }

    static ReadOnlySpan<byte> CheckedPixels(ITextureSource source)
    {
        var pixels = source.Rgba;
        if (pixels.Length != source.Width * source.Height * 4)
            throw new ArgumentException($"Texture {source.Key}: {pixels.Length} bytes for {source.Width}×{source.Height} RGBA.");
        return pixels;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) UnloadTexture(entry.Texture);
        _entries.Clear();
    }
}
