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
            if (tex == null) continue;
            used.Add(tex);
            if (last != null && tex != last) switches++;
            last = tex;
            float area = c.Dest.Width * c.Dest.Height;
            if (area > IRenderer.ReferenceWidth * IRenderer.ReferenceHeight * 0.05f)
                output.WriteLine($"    large: {c.Kind} {c.Picture?.Path ?? c.Text} {tex} dest {c.Dest} src {c.Source} tint {c.Color} = {area / (IRenderer.ReferenceWidth * IRenderer.ReferenceHeight):0.00} screens");
        }
        output.WriteLine($"  textures used: {string.Join(", ", used)}; switches between calls: {switches}");
    }
}
