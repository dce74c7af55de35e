using EmberQuest.Engine;

namespace EmberQuest.Bench.Drawing;

/// <summary>What one recorded frame asks of the renderer: the texture each call draws from (an
/// atlas page, the glyph texture, or none for solid fills), how often that texture changes from
/// one call to the next, and the calls that cover a large part of the view.</summary>
public static class FrameCensus
{
    public static void Describe(IReadOnlyList<DrawCall> calls, TextWriter output)
    {
        string? last = null;
        int switches = 0;
        float visible = 0;
        int clips = 0;
        var used = new HashSet<string>();
        foreach (var c in calls)
        {
            string? tex = c.Kind switch
            {
                DrawCallKind.Picture => c.Picture!.Page is { } p ? $"page{p.Index}" : $"loose:{c.Picture.Path}",
                DrawCallKind.Text => "font",
                DrawCallKind.FillRect or DrawCallKind.OutlineRect => "shapes",
                _ => null,
            };
            if (c.Kind == DrawCallKind.PushClip) clips++;
            if (tex == null) continue;
            used.Add(tex);
            if (last != null && tex != last) switches++;
            last = tex;
            float area = c.Dest.Width * c.Dest.Height;
            float vw = MathF.Max(0, MathF.Min(c.Dest.Right, 1280) - MathF.Max(c.Dest.X, 0));
            float vh = MathF.Max(0, MathF.Min(c.Dest.Bottom, 720) - MathF.Max(c.Dest.Y, 0));
            if (c.Kind != DrawCallKind.OutlineRect) visible += vw * vh;
            if (area > IRenderer.ReferenceWidth * IRenderer.ReferenceHeight * 0.05f)
                output.WriteLine($"    large: {c.Kind} {c.Picture?.Path ?? c.Text} {tex} dest {c.Dest} src {c.Source} tint {c.Color} = {area / (IRenderer.ReferenceWidth * IRenderer.ReferenceHeight):0.00} screens");
        }
        output.WriteLine($"  visible area drawn: {visible / (1280f * 720f):0.00} screens");
        output.WriteLine($"  textures used: {string.Join(", ", used)}; switches between calls: {switches}; clip areas: {clips}");
    }
}
