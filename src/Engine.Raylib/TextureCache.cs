using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EmberQuest.Engine.Raylib;

/// <summary>The graphics-card copies of texture sources, by key: uploaded on first use and again
/// whenever the source's version changes (in place when the size is unchanged). With
/// <see cref="ForgetUnusedAfter"/> set, the textures of sources that can make their pixels again
/// (<see cref="ITextureSource.MayBeForgotten"/>) are unloaded once nothing has drawn from them for
/// that many frames (the pages of a place left behind), to be uploaded again if drawn again.</summary>
public sealed unsafe class TextureCache : IDisposable
{
    struct Entry
    {
        public Entry(Texture2D texture, int version, bool nearest, bool mayBeForgotten, int frame)
        {
            Texture = texture; Version = version; Nearest = nearest; MayBeForgotten = mayBeForgotten; LastUsed = frame;
        }
        public Texture2D Texture { get; }
        public int Version { get; }
        public bool Nearest { get; }
        public bool MayBeForgotten { get; }
        /// <summary>The frame it was last drawn from.</summary>
        public int LastUsed;
    }

    /// <summary>Textures unused this long are looked for every so many frames.</summary>
    const int ForgetCheckFrames = 60;
    int _frame;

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
            foreach (var entry in _entries.Values)
                if (!entry.Nearest) SetTextureFilter(entry.Texture, value);
        }
    }

    /// <summary>Runs with a texture's id before it is unloaded (replaced by a new size or
    /// forgotten), while it can still be drawn from.</summary>
    public Action<uint>? Unloading { get; set; }

    /// <summary>Textures are sampled to the nearest pixel (a view of a whole-number scale).</summary>
    public bool SamplesNearest => _filter == TextureFilter.Point;

    public int Count => _entries.Count;

    /// <summary>Frames without a draw after which a texture that may be forgotten is unloaded;
    /// 0 (the default) keeps every texture.</summary>
    public int ForgetUnusedAfter { get; set; }

    /// <summary>Runs after textures were forgotten (the driver's memory they held is free).</summary>
    public Action? Forgotten { get; set; }

    /// <summary>A new frame begins: every <see cref="ForgetCheckFrames"/> frames, the textures
    /// unused for <see cref="ForgetUnusedAfter"/> frames are unloaded.</summary>
    public void NextFrame()
    {
        _frame++;
        if (ForgetUnusedAfter <= 0 || _frame % ForgetCheckFrames != 0) return;
        bool forgot = false;
        foreach (var (key, entry) in _entries)
        {
            if (!entry.MayBeForgotten || _frame - entry.LastUsed < ForgetUnusedAfter) continue;
            Forget(key);
            forgot = true;
        }
        if (forgot) Forgotten?.Invoke();
    }
    /// <summary>Uploads done so far (first uploads and refreshes).</summary>
    public int UploadCount { get; private set; }

    public Texture2D Get(ITextureSource source)
    {
        ref var used = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, source.Key);
        if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref used))
        {
            used.LastUsed = _frame;
            var entry = used;
            if (entry.Version == source.Version) return entry.Texture;
            if (entry.Texture.Width == source.Width && entry.Texture.Height == source.Height)
            {
                var pixels = CheckedPixels(source);
                fixed (byte* p = pixels) UpdateTexture(entry.Texture, p);
                UploadCount++;
                _entries[source.Key] = new Entry(entry.Texture, source.Version, entry.Nearest, entry.MayBeForgotten, _frame);
                source.Uploaded();
                return entry.Texture;
            }
            Unloading?.Invoke(entry.Texture.Id);
            UnloadTexture(entry.Texture);
            _entries.Remove(source.Key);
        }
        var texture = Upload(source);
        _entries[source.Key] = new Entry(texture, source.Version, source.SamplesNearest, source.MayBeForgotten, _frame);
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
        SetTextureFilter(texture, source.SamplesNearest ? TextureFilter.Point : _filter);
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
