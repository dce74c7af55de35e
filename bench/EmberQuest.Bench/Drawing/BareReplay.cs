/*
 * Builds a flat list of draw commands once, then sends it to raylib as often as asked. The list is
 * filled either from the quads and clip marks the renderer kept of its last frame, or by
 * translating recorded draw calls. Frame and Profile both walk it in order through Send, because
 * later draws cover earlier ones and clip commands affect what follows. Send and SetBlendOff share
 * a static flag that must agree with raylib's blend state. Texture handles come from the renderer;
 * nothing here loads or unloads them.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EmberQuest.Bench.Drawing;

/// <summary>
/// The yardstick for the renderer's overhead: one frame of the game replayed from a bare
/// Raylib-cs loop, straight into the window. Made from the quads our renderer sent
/// (<see cref="FromSentQuads"/>: the identical quads, cut to what can be seen, opaque ones
/// unblended, in the order the game asked for them), or from the game's recorded draws as a
/// program without our renderer would draw them: the same pictures from the same atlas
/// textures, the same glyph quads, the rectangles with raylib's own shape calls.
/// </summary>
public sealed class BareReplay
{
    /// <summary>
    /// Opaque is drawn by the same call as Texture, but with blending off.
    /// </summary>
    enum Kind { Texture, Fill, Outline, ClipOn, ClipOff, Opaque }

    /// <summary>
    /// Which fields count depends on Kind: ClipOn carries its area in Dest, ClipOff uses none, and
    /// only Outline reads Thickness.
    /// </summary>
    readonly record struct Command(Kind Kind, Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation, Color Tint, float Thickness = 0f);

    readonly List<Command> _commands = new();
    readonly Color _clear;

    BareReplay(Color clear) => _clear = clear;

    /// <summary>The quads the renderer sent for its last frame, as they were added.</summary>
    public static BareReplay FromSentQuads(RaylibRenderer renderer, Rgba clear)
    {
        var replay = new BareReplay(RaylibColor.From(clear));
        var quads = new List<QuadQueue.SentQuad>();
        var clips = new List<QuadQueue.ClipMark>();
        renderer.CopyLastFrame(quads, clips);
        int mark = 0;
        // Runs one step past the last quad so that closing clip marks are kept: with 3 quads, a
        // mark whose DrawnFrom is 3 is added at i = 3, before the break.
        for (int i = 0; i <= quads.Count; i++)
        {
            // Marks must come in rising DrawnFrom order, as this cursor never goes back. Several
            // marks at one index all go in ahead of that quad.
            for (; mark < clips.Count && clips[mark].DrawnFrom == i; mark++)
                replay._commands.Add(clips[mark].Clip is { } c
                    ? new(Kind.ClipOn, default, default, new Rectangle(c.X, c.Y, c.Width, c.Height), default, 0f, default)
                    : new(Kind.ClipOff, default, default, default, default, 0f, default));
            if (i == quads.Count) break;
            var q = quads[i];
            replay._commands.Add(new(q.Opaque ? Kind.Opaque : Kind.Texture, q.Texture, q.Source, q.Dest, q.Origin, q.Rotation, q.Tint));
        }
        return replay;
    }

    public BareReplay(RecordingRenderer frame, RaylibRenderer renderer)
    {
        _clear = RaylibColor.From(frame.ClearColor);
        var clips = new ClipStack();
        foreach (var c in frame.Calls)
        {
            var dest = new Rectangle(c.Dest.X, c.Dest.Y, c.Dest.Width, c.Dest.Height);
            var tint = RaylibColor.From(c.Color);
            switch (c.Kind)
            {
                case DrawCallKind.Picture:
                    // A picture the atlas can't locate adds no command, so the replay leaves it
                    // out.
                    if (!renderer.Pictures.TryLocate(c.Picture!, out var at)) break;
                    var texture = renderer.Textures.Get(at.Page);
                    // Moves the source from picture to atlas coordinates: x 4 in a region starting
                    // at 100 becomes 104. A negative width or height makes raylib mirror the
                    // picture.
                    var from = new Rectangle(at.Region.X + c.Source.X, at.Region.Y + c.Source.Y,
                        c.FlipX ? -c.Source.Width : c.Source.Width, c.FlipY ? -c.Source.Height : c.Source.Height);
                    var half = new Vector2(c.Dest.Width / 2f, c.Dest.Height / 2f);
                    // raylib puts the origin point at Dest's X and Y and turns about it, so the
                    // centre is passed for both. A 40×20 picture at 100,50 gets Dest 120,60 and
                    // origin 20,10, and still covers 100 to 140 across. The angle is negated
                    // because raylib turns clockwise for positive degrees.
                    _commands.Add(new(Kind.Texture, texture, from, new Rectangle(c.Dest.X + half.X, c.Dest.Y + half.Y, c.Dest.Width, c.Dest.Height),
                        half, -c.Rotation, tint));
                    break;
                case DrawCallKind.FillRect:
                    _commands.Add(new(Kind.Fill, default, default, dest, default, 0f, tint));
                    break;
                case DrawCallKind.OutlineRect:
                    _commands.Add(new(Kind.Outline, default, default, dest, default, 0f, tint, c.Thickness));
                    break;
                case DrawCallKind.Text:
                    // For text, Dest.Height carries the font size.
                    var glyphs = renderer.Font.Layout(c.Text, new Vector2(c.Dest.X, c.Dest.Y), c.Dest.Height);
                    while (glyphs.MoveNext())
                        _commands.Add(new(Kind.Texture, renderer.Font.Texture, glyphs.Source, glyphs.Dest, Vector2.Zero, 0f, tint));
                    break;
                case DrawCallKind.PushClip:
                    clips.Push(c.Dest);
                    _commands.Add(ClipCommand(clips));
                    break;
                case DrawCallKind.PopClip:
                    clips.Pop();
                    // raylib holds a single scissor area and no stack, so leaving an inner clip
                    // has to set the enclosing one again.
                    _commands.Add(clips.Depth == 0 ? new(Kind.ClipOff, default, default, default, default, 0f, default) : ClipCommand(clips));
                    break;
            }
        }
    }

    /// <summary>
    /// An outline counts as four quads, one per side; clip commands count as none. Ten textures and
    /// two outlines make 18.
    /// </summary>
    public int Quads => _commands.Count(c => c.Kind is Kind.Texture or Kind.Fill or Kind.Opaque) + 4 * _commands.Count(c => c.Kind == Kind.Outline);

    /// <summary>
    /// Needs at least one clip on the stack, since Current is read without a check.
    /// </summary>
    static Command ClipCommand(ClipStack clips)
    {
        var px = ClipStack.ToPixels(clips.Current!.Value, 1f, IRenderer.ReferenceWidth, IRenderer.ReferenceHeight);
        return new(Kind.ClipOn, default, default, new Rectangle(px.X, px.Y, px.Width, px.Height), default, 0f, default);
    }

    /// <summary>Times every command on its own (the driver waited for after each); prints the
    /// costliest.</summary>
    public void Profile(TextWriter output, int frames = 15)
    {
        var times = new double[_commands.Count][];
        for (int i = 0; i < times.Length; i++) times[i] = new double[frames];
        for (int f = 0; f < frames; f++)
        {
            BeginDrawing();
            ClearBackground(_clear);
            // Finishes the clear first, so its cost doesn't fall on the first command.
            GlFinish.Now();
            for (int i = 0; i < _commands.Count; i++)
            {
                long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
                Send(_commands[i]);
                // Draw calls only queue work; waiting inside the timed span charges it to this
                // command. It also prevents batching, so the total isn't a normal frame's time.
                GlFinish.Now();
                times[i][f] = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }
            EndDrawing();
        }
        // The index is paired with its median before sorting, so it still finds the command
        // afterwards. Reading the last entry below needs a non-empty list.
        var medians = times.Select((t, i) => (i, m: Measuring.Stats.Median(t))).OrderByDescending(x => x.m).ToList();
        // Shapes and clips carry a default texture, so they are grouped under id 0.
        output.WriteLine($"  per command: total {medians.Sum(x => x.m):0.00} ms, least {medians[^1].m:0.000} ms; by texture: " +
                         string.Join(", ", medians.GroupBy(x => _commands[x.i].Texture.Id)
                             .Select(g => $"tex {g.Key} {g.Count()} quads {g.Sum(x => x.m):0.00} ms")));
        foreach (var (i, m) in medians.Take(25))
        {
            var c = _commands[i];
            output.WriteLine($"    #{i} {m:0.000} ms {c.Kind} tex {c.Texture.Id} src {c.Source.Width}x{c.Source.Height} dest {c.Dest.X:0},{c.Dest.Y:0} {c.Dest.Width:0}x{c.Dest.Height:0} rot {c.Rotation:0} tint {c.Tint.A}");
        }
    }

    /// <summary>
    /// Static because the blend state belongs to the graphics context, which all replays share.
    /// </summary>
    static bool s_blendOff;

    static void SetBlendOff(bool off)
    {
        if (off == s_blendOff) return;
        // Quads already queued must be drawn before the state changes, or they would take the new
        // blend mode.
        Rlgl.DrawRenderBatchActive();
        if (off) Rlgl.DisableColorBlend();
        else Rlgl.EnableColorBlend();
        s_blendOff = off;
    }

    static void Send(in Command c)
    {
        // Clip commands leave blending alone, which spares a needless batch flush.
        if (c.Kind is Kind.Texture or Kind.Opaque or Kind.Fill or Kind.Outline) SetBlendOff(c.Kind == Kind.Opaque);
        switch (c.Kind)
        {
            case Kind.Texture:
            case Kind.Opaque: DrawTexturePro(c.Texture, c.Source, c.Dest, c.Origin, c.Rotation, c.Tint); break;
            case Kind.Fill: DrawRectangleRec(c.Dest, c.Tint); break;
            case Kind.Outline: DrawRectangleLinesEx(c.Dest, c.Thickness, c.Tint); break;
            case Kind.ClipOn: BeginScissorMode((int)c.Dest.X, (int)c.Dest.Y, (int)c.Dest.Width, (int)c.Dest.Height); break;
            case Kind.ClipOff: EndScissorMode(); break;
        }
    }

    /// <summary>One frame: clear, the recorded draws, present.</summary>
    public void Frame()
    {
        BeginDrawing();
        ClearBackground(_clear);
        foreach (var c in _commands) Send(c);
        // Draws any opaque quads still queued while blending is off, then restores blending for
        // whoever draws next.
        SetBlendOff(false);
        EndDrawing();
    }
}
