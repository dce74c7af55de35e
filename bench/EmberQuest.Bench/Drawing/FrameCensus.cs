using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;

namespace EmberQuest.Bench.Drawing;

/// <summary>What one recorded frame asks of the renderer: how many pictures, rectangles and
/// glyphs, the atlas pages it draws from, how often the texture changes from one call to the
/// next in the order asked for and once grouped (<see cref="FrameTextures"/>), and how much of
/// the view it covers.</summary>
public static class FrameCensus
{
    const float Screen = IRenderer.ReferenceWidth * IRenderer.ReferenceHeight;

    public static void Describe(RecordingRenderer frame, TextWriter output)
    {
        var calls = frame.Calls;
        int pictures = calls.Count(c => c.Kind == DrawCallKind.Picture);
        int rects = calls.Count(c => c.Kind is DrawCallKind.FillRect or DrawCallKind.OutlineRect);
        int texts = calls.Count(c => c.Kind == DrawCallKind.Text);
        int glyphs = frame.Texts().Sum(t => t.Count(ch => !char.IsWhiteSpace(ch)));
        int clips = calls.Count(c => c.Kind == DrawCallKind.PushClip);
        float covered = 0f;
        foreach (var c in calls)
        {
            if (c.Kind is not (DrawCallKind.Picture or DrawCallKind.FillRect)) continue;
            float w = MathF.Max(0, MathF.Min(c.Dest.Right, IRenderer.ReferenceWidth) - MathF.Max(c.Dest.X, 0));
            float h = MathF.Max(0, MathF.Min(c.Dest.Bottom, IRenderer.ReferenceHeight) - MathF.Max(c.Dest.Y, 0));
            covered += w * h;
        }
        var textures = FrameTextures.Of(calls);
        output.WriteLine($"  one frame draws {pictures} pictures, {rects} rectangles and {texts} texts of {glyphs} glyphs, {clips} clip areas, " +
                         $"covering {covered / Screen:0.00} views");
        output.WriteLine($"  it draws from {textures.Used} textures (atlas pages {string.Join(", ", textures.Pages)} and the glyphs): " +
                         $"{textures.SwitchesAsAsked} texture switches in the order asked for, {textures.SwitchesGrouped} grouped");
    }

    /// <summary>What the renderer sent for its last frame: quads, the views' worth of pixels they
    /// cover inside the view (glyphs included, after the cuts), and how many lie wholly outside.</summary>
    public static void DescribeSent(RaylibRenderer renderer, TextWriter output)
    {
        var quads = new List<QuadQueue.SentQuad>();
        renderer.CopyLastFrame(quads, new List<QuadQueue.ClipMark>());
        float covered = 0f, glyphCovered = 0f;
        int outside = 0, opaque = 0;
        uint glyphTexture = renderer.Font.Texture.Id;
        foreach (var q in quads)
        {
            var b = QuadQueue.Bounds(q.Dest, q.Origin, q.Rotation);
            float w = MathF.Max(0, MathF.Min(b.Right, IRenderer.ReferenceWidth) - MathF.Max(b.X, 0));
            float h = MathF.Max(0, MathF.Min(b.Bottom, IRenderer.ReferenceHeight) - MathF.Max(b.Y, 0));
            if (w * h == 0f) outside++;
            covered += w * h;
            if (q.Texture.Id == glyphTexture) glyphCovered += w * h;
            if (q.Opaque) opaque++;
        }
        output.WriteLine($"  sent {quads.Count} quads covering {covered / Screen:0.00} views ({glyphCovered / Screen:0.00} of them glyphs), " +
                         $"{opaque} unblended, {outside} wholly outside the view");
    }
}
