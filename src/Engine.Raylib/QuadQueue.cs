using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EmberQuest.Engine.Raylib;

/// <summary>
/// The quads of a frame: gathered until the clip area changes or the frame ends, then drawn in
/// the order <see cref="BatchPlanner"/> gives (or as they came, when <see cref="GroupsByTexture"/>
/// is off), counting what was drawn. Opaque quads are drawn without blending (the same pixels,
/// less work for a software renderer). The whole frame is kept, in the order it was drawn and
/// with its clip areas, until the next one begins, so that it can be drawn again
/// (<see cref="Replay"/>): into an off-screen target for a screenshot of a frame drawn straight
/// into the window. Rows that opaque quads cover from side to side (a backdrop's sky, the ground)
/// are left out of every quad drawn before those, and out of the frame's clear, which waits for
/// the first drawing.
/// </summary>
public sealed class QuadQueue
{
    const int MaxTexturesCounted = 32;
    /// <summary>A quad is cut only when it loses at least this many target rows.</summary>
    const float MinCutRows = 2f;
    /// <summary>Opaque quads are drawn unblended in runs of at least this many target pixels:
    /// turning blending off and on again costs more than it saves on less.</summary>
    const float MinUnblendedArea = 128f * 128f;

    struct Quad
    {
        public Texture2D Texture;
        public Rectangle Source;
        public Rectangle Dest;
        public Vector2 Origin;
        public float Rotation;
        public Color Tint;
        public bool Opaque;
        public bool Flat;        // drawn as a silhouette in its tint (see FlatShader)
        public bool Unblended;   // decided when drawn, kept for a replay
        public bool Hidden;      // wholly under opaque quads drawn after it: not drawn
    }

    /// <summary>Where a clip area starts in the drawing order; null clip: none. Everything waiting
    /// is drawn before a clip changes, so this is also the number of quads added before it.</summary>
    public readonly record struct ClipMark(int DrawnFrom, ScissorRect? Clip);

    /// <summary>A quad of the last frame as it was sent (<paramref name="Opaque"/>: drawn unblended).</summary>
    public readonly record struct SentQuad(Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation, Color Tint, bool Opaque);

    readonly BatchPlanner _planner = new();
    readonly uint[] _texturesSeen = new uint[MaxTexturesCounted];
    readonly List<ClipMark> _clipMarks = new(64);
    readonly RowCover _cover = new();
    Quad[] _quads = new Quad[1024];
    int[] _drawn = new int[1024];
    int _count, _pending, _drawnCount;
    uint _lastTexture;
    bool _blendOff;
    bool _flatOn;
    bool _clearPending;
    Color _clearColor;
    float _scale;
    int _width, _height;
    int _quadsDrawn, _switches, _textures;

    /// <summary>The shader that draws a flat quad as its texture's silhouette in the quad's tint;
    /// id 0 (none): flat quads are drawn as they are.</summary>
    public Shader FlatShader { get; set; }

    /// <summary>Draws quads of one texture together where that changes nothing on screen.</summary>
    public bool GroupsByTexture { get; set; } = true;

    /// <summary>Leaves out the rows of a quad that opaque quads drawn after it cover from side to
    /// side (on by default).</summary>
    public bool CutsCovered { get; set; } = true;

    /// <summary>Forgets the last frame; quads added from now on make the next one. The target
    /// (<paramref name="width"/> × <paramref name="height"/> pixels, <paramref name="scale"/> of
    /// them to a unit of the quads) is cleared to <paramref name="clear"/> before the first
    /// drawing, where the first batch's opaque strips do not cover it.</summary>
    public void BeginFrame(Color clear, float scale, int width, int height)
    {
        _count = _pending = _drawnCount = 0;
        _clipMarks.Clear();
        _planner.Clear();
        _clearPending = true;
        _clearColor = clear;
        _scale = scale;
        _width = width;
        _height = height;
    }

    /// <summary>Adds a quad as <c>DrawTexturePro</c> takes it: the dest's corner is turned by
    /// <paramref name="rotation"/> degrees (clockwise) about <paramref name="origin"/>. An
    /// <paramref name="opaque"/> quad covers every pixel it touches with a fully opaque colour.</summary>
    public void Add(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint, bool opaque = false,
        bool flat = false)
    {
        if (_count == _quads.Length) Array.Resize(ref _quads, _count * 2);
        _quads[_count++] = new Quad { Texture = texture, Source = source, Dest = dest, Origin = origin, Rotation = rotation, Tint = tint, Opaque = opaque && !flat, Flat = flat };
        if (GroupsByTexture) _planner.Add((int)texture.Id, Bounds(dest, origin, rotation));
    }

    /// <summary>Draws what is waiting.</summary>
    public void Flush()
    {
        var plan = GroupsByTexture ? _planner.Plan() : default;
        _cover.Reset(_width, _height);
        if (CutsCovered && _count > _pending) CutCovered(plan);
        if (_clearPending)
        {
            _clearPending = false;
            ClearUncovered();
        }
        if (_count == _pending) return;
        if (_drawnCount + _count - _pending > _drawn.Length) Array.Resize(ref _drawn, Math.Max(_drawn.Length * 2, _count));
        if (GroupsByTexture)
        {
            for (int k = 0; k < plan.Length; k++) Record(_pending + plan[k], plan, k);
            _planner.Clear();
        }
        else
        {
            for (int i = _pending; i < _count; i++) Record(i, default, i - _pending);
        }
        _pending = _count;
        EndOpaque();
    }

    /// <summary>Whether an opaque quad is drawn unblended: when blending is off already, or when
    /// it starts a run of opaque quads large enough to pay for turning blending off and on.</summary>
    bool Unblended(ReadOnlySpan<int> plan, int position)
    {
        if (_blendOff) return true;
        float area = 0f;
        for (int k = position; k < _count - _pending; k++)
        {
            ref readonly var q = ref At(plan, k);
            if (q.Hidden) continue;
            if (!q.Opaque) break;
            area += q.Dest.Width * q.Dest.Height * _scale * _scale;
            if (area >= MinUnblendedArea) return true;
        }
        return false;
    }

    /// <summary>Cuts every upright quad down to the rows that opaque quads drawn after it do not
    /// cover from side to side (dropping it when nothing is left), walking the drawing order
    /// backwards; the cover then holds all of the batch's opaque strips.</summary>
    void CutCovered(ReadOnlySpan<int> plan)
    {
        int n = _count - _pending;
        for (int k = 0; k < n; k++)
        {
            ref var q = ref At(plan, k);
            q.Hidden = false;
            if (!q.Opaque || q.Rotation != 0f) continue;
            var c = Bounds(q.Dest, q.Origin, 0f);
            _cover.Collect(k, c.X * _scale, c.Y * _scale, c.Right * _scale, c.Bottom * _scale);
        }
        for (int k = n - 1; k >= 0; k--)
        {
            _cover.CoverAfter(k);
            if (_cover.BandCount == 0) continue;
            ref var q = ref At(plan, k);
            if (q.Rotation != 0f) continue;
            var b = Bounds(q.Dest, q.Origin, 0f);
            float top = b.Y * _scale, bottom = b.Bottom * _scale;
            if (bottom <= top) continue;
            float cutTop = top, cutBottom = bottom;
            if (!_cover.Cut(ref cutTop, ref cutBottom))
            {
                q.Hidden = true;
                continue;
            }
            if (cutTop - top >= MinCutRows || bottom - cutBottom >= MinCutRows)
                CutRows(ref q, b, (cutTop - top) / (bottom - top), (bottom - cutBottom) / (bottom - top));
        }
        _cover.CoverAll();
    }

    /// <summary>The waiting quad at a place of the drawing order (the plan's, or as added without one).</summary>
    ref Quad At(ReadOnlySpan<int> plan, int position) => ref _quads[_pending + (plan.IsEmpty ? position : plan[position])];

    /// <summary>True when the last frame drew from the texture.</summary>
    public bool Uses(uint textureId)
    {
        for (int i = 0; i < _count; i++)
            if (_quads[i].Texture.Id == textureId) return true;
        return false;
    }

    /// <summary>Takes the given shares of an upright quad's height off its top and bottom, its
    /// source alike (a source flipped upside down loses them at the other end).</summary>
    static void CutRows(ref Quad q, RectF bounds, float top, float bottom)
    {
        float h = MathF.Abs(q.Source.Height);
        float kept = h * (1f - top - bottom);
        float from = q.Source.Height >= 0f ? q.Source.Y + top * h : q.Source.Y + bottom * h;
        q.Source = new Rectangle(q.Source.X, from, q.Source.Width, q.Source.Height >= 0f ? kept : -kept);
        q.Dest = new Rectangle(bounds.X, bounds.Y + top * bounds.Height, bounds.Width, bounds.Height * (1f - top - bottom));
        q.Origin = Vector2.Zero;
    }

    /// <summary>Clears the rows of the target that the batch's opaque quads do not cover from side
    /// to side (all of it when they cover none), with scissored clears.</summary>
    void ClearUncovered()
    {
        int from = 0;
        for (int i = 0; i < _cover.BandCount; i++)
        {
            var (top, bottom) = _cover.Band(i);
            if (top > from) ClearRows(from, top);
            from = bottom;
        }
        if (from < _height) ClearRows(from, _height);
    }

    void ClearRows(int top, int bottom)
    {
        if (top == 0 && bottom == _height)
        {
            ClearBackground(_clearColor);
            return;
        }
        BeginScissorMode(0, top, _width, bottom - top);
        ClearBackground(_clearColor);
        EndScissorMode();
    }

    /// <summary>Notes a change of the clip area (the renderer sets the scissor itself), after
    /// what was waiting has been drawn.</summary>
    public void MarkClip(ScissorRect? clip) => _clipMarks.Add(new ClipMark(_drawnCount, clip));

    /// <summary>Draws the last frame again as it was drawn (clip areas included), without counting
    /// it. The caller has begun the target and its blending and camera, as for the frame itself.</summary>
    public void Replay()
    {
        int mark = 0;
        for (int d = 0; d < _drawnCount; d++)
        {
            while (mark < _clipMarks.Count && _clipMarks[mark].DrawnFrom == d) ApplyClip(_clipMarks[mark++].Clip);
            Draw(in _quads[_drawn[d]]);
        }
        EndOpaque();
        while (mark < _clipMarks.Count) ApplyClip(_clipMarks[mark++].Clip);
        if (_clipMarks.Count > 0 && _clipMarks[^1].Clip != null) EndScissorMode();
    }

    /// <summary>The last frame's quads in the order they were added (as cut, without those left
    /// out), and its clip changes.</summary>
    public void CopyFrame(List<SentQuad> quads, List<ClipMark> clips)
    {
        for (int i = 0; i < _count; i++)
        {
            ref readonly var q = ref _quads[i];
            if (q.Hidden) continue;
            quads.Add(new SentQuad(q.Texture, q.Source, q.Dest, q.Origin, q.Rotation, q.Tint, q.Unblended));
        }
        clips.AddRange(_clipMarks);
    }

    static void ApplyClip(ScissorRect? clip)
    {
        if (clip is { } c) BeginScissorMode(c.X, c.Y, c.Width, c.Height);
        else EndScissorMode();
    }

    /// <summary>The counts since the last call, which starts them again.</summary>
    public RenderCounts TakeCounts()
    {
        var counts = new RenderCounts(_quadsDrawn, _switches, _textures);
        _quadsDrawn = _switches = _textures = 0;
        _lastTexture = 0;
        return counts;
    }

    void Record(int index, ReadOnlySpan<int> plan, int position)
    {
        ref var q = ref _quads[index];
        if (q.Hidden) return;
        _drawn[_drawnCount++] = index;
        q.Unblended = q.Opaque && Unblended(plan, position);
        uint id = q.Texture.Id;
        if (id != _lastTexture)
        {
            if (_lastTexture != 0) _switches++;
            _lastTexture = id;
            Note(id);
        }
        _quadsDrawn++;
        Draw(in q);
    }

    void Draw(in Quad q)
    {
        if (q.Unblended != _blendOff)
        {
            // Blending is part of the driver's state: what was batched is drawn first.
            Rlgl.DrawRenderBatchActive();
            if (q.Unblended) Rlgl.DisableColorBlend();
            else Rlgl.EnableColorBlend();
            _blendOff = q.Unblended;
        }
        bool flat = q.Flat && FlatShader.Id != 0;
        if (flat != _flatOn)
        {
            // So is the shader.
            Rlgl.DrawRenderBatchActive();
            if (flat) BeginShaderMode(FlatShader);
            else EndShaderMode();
            _flatOn = flat;
        }
        DrawTexturePro(q.Texture, q.Source, q.Dest, q.Origin, q.Rotation, q.Tint);
    }

    void EndOpaque()
    {
        if (_flatOn)
        {
            Rlgl.DrawRenderBatchActive();
            EndShaderMode();
            _flatOn = false;
        }
        if (!_blendOff) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        _blendOff = false;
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
