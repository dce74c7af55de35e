using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EmberQuest.Engine.Raylib;

/// <summary>
/// The quads of a frame waiting to be drawn: gathered until the clip area changes or the frame
/// ends, then drawn in the order <see cref="BatchPlanner"/> gives (or as they came, when
/// <see cref="GroupsByTexture"/> is off), counting what was drawn.
/// </summary>
public sealed class QuadQueue
{
    const int MaxTexturesCounted = 32;

    struct Quad
    {
        public Texture2D Texture;
        public Rectangle Source;
        public Rectangle Dest;
        public Vector2 Origin;
        public float Rotation;
        public Color Tint;
    }

    readonly BatchPlanner _planner = new();
    readonly uint[] _texturesSeen = new uint[MaxTexturesCounted];
    Quad[] _quads = new Quad[256];
    int _count;
    uint _lastTexture;
    int _quadsDrawn, _switches, _textures;

    /// <summary>Draws quads of one texture together where that changes nothing on screen.</summary>
    public bool GroupsByTexture { get; set; } = true;

    /// <summary>Adds a quad as <c>DrawTexturePro</c> takes it: the dest's corner is turned by
    /// <paramref name="rotation"/> degrees (clockwise) about <paramref name="origin"/>.</summary>
    public void Add(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint)
    {
        if (_count == _quads.Length) Array.Resize(ref _quads, _count * 2);
        _quads[_count++] = new Quad { Texture = texture, Source = source, Dest = dest, Origin = origin, Rotation = rotation, Tint = tint };
        if (GroupsByTexture) _planner.Add((int)texture.Id, Bounds(dest, origin, rotation));
    }

    /// <summary>Draws what is waiting.</summary>
    public void Flush()
    {
        if (_count == 0) return;
        if (GroupsByTexture)
        {
            foreach (int i in _planner.Plan()) Draw(in _quads[i]);
            _planner.Clear();
        }
        else
        {
            for (int i = 0; i < _count; i++) Draw(in _quads[i]);
        }
        _count = 0;
    }

    /// <summary>The counts since the last call, which starts them again.</summary>
    public RenderCounts TakeCounts()
    {
        var counts = new RenderCounts(_quadsDrawn, _switches, _textures);
        _quadsDrawn = _switches = _textures = 0;
        _lastTexture = 0;
        return counts;
    }

    void Draw(in Quad q)
    {
        uint id = q.Texture.Id;
        if (id != _lastTexture)
        {
            if (_lastTexture != 0) _switches++;
            _lastTexture = id;
            Note(id);
        }
        _quadsDrawn++;
        DrawTexturePro(q.Texture, q.Source, q.Dest, q.Origin, q.Rotation, q.Tint);
    }

    void Note(uint id)
    {
        int known = Math.Min(_textures, MaxTexturesCounted);
        for (int i = 0; i < known; i++)
            if (_texturesSeen[i] == id) return;
        if (_textures < MaxTexturesCounted) _texturesSeen[_textures] = id;
        _textures++;
    }

    /// <summary>The upright rectangle round a quad placed as <c>DrawTexturePro</c> places it.</summary>
    public static RectF Bounds(Rectangle dest, Vector2 origin, float rotation)
    {
        if (rotation == 0f) return new RectF(dest.X - origin.X, dest.Y - origin.Y, dest.Width, dest.Height);
        float r = rotation * (MathF.PI / 180f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        float x0 = -origin.X, y0 = -origin.Y, x1 = dest.Width - origin.X, y1 = dest.Height - origin.Y;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        Corner(x0, y0); Corner(x1, y0); Corner(x1, y1); Corner(x0, y1);
        return new RectF(dest.X + minX, dest.Y + minY, maxX - minX, maxY - minY);

        void Corner(float x, float y)
        {
            float rx = x * c - y * s, ry = x * s + y * c;
            minX = MathF.Min(minX, rx); maxX = MathF.Max(maxX, rx);
            minY = MathF.Min(minY, ry); maxY = MathF.Max(maxY, ry);
        }
    }
}
