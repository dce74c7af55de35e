namespace EmberQuest.Engine.Raylib;

/// <summary>
/// The textures a recorded frame draws from as <see cref="RaylibRenderer"/> would choose them
/// (a picture from its atlas page, text from the glyph texture, a filled or outlined rectangle
/// from the page of the picture before it), and the texture switches in the order the calls
/// came and once grouped by <see cref="BatchPlanner"/>. Works without a window, on what a
/// <see cref="RecordingRenderer"/> kept; a text counts as one quad over its recorded line (its
/// estimated width, its size high), close to the glyphs the renderer draws.
/// </summary>
public static class FrameTextures
{
    /// <summary>The texture key of the glyphs (atlas pages use their index).</summary>
    public const int Glyphs = -1;
    /// <summary>The key of a picture not packed on a page (drawn from a texture of its own).</summary>
    public const int Loose = -2;

    public readonly record struct Result(int Used, IReadOnlyList<int> Pages, int SwitchesAsAsked, int SwitchesGrouped);

    public static Result Of(IReadOnlyList<DrawCall> calls)
    {
        var planner = new BatchPlanner();
        var used = new SortedSet<int>();
        int lastPage = Loose, previous = int.MinValue, asAsked = 0;
        foreach (var c in calls)
        {
            int key;
            switch (c.Kind)
            {
                case DrawCallKind.Picture:
                    key = lastPage = c.Picture!.Page?.Index ?? Loose;
                    break;
                case DrawCallKind.Text:
                    key = Glyphs;
                    break;
                case DrawCallKind.FillRect:
                case DrawCallKind.OutlineRect:
                    key = lastPage;
                    break;
                default:
                    continue;   // clip changes end a batch but change no texture
            }
            used.Add(key);
            if (previous != int.MinValue && key != previous) asAsked++;
            previous = key;
            planner.Add(key, c.Dest);
        }
        var pages = used.Where(k => k >= 0).ToList();
        return new Result(used.Count, pages, asAsked, Math.Max(0, planner.GroupCount - 1));
    }
}
