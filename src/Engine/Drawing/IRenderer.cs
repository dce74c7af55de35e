namespace EmberQuest.Engine;

/// <summary>
/// What the world and the user interface draw through. Coordinates are reference pixels of the
/// 1280×720 view, origin at the top left, y growing downward; the backend scales the view to
/// its window (letterboxed). Calls arrive between <see cref="Begin"/> and <see cref="End"/>, in
/// drawing order (later calls cover earlier ones).
/// </summary>
public interface IRenderer
{
    public const int ReferenceWidth = 1280;
    public const int ReferenceHeight = 720;

    void Begin(Rgba clear);

    /// <summary>Draws the part <paramref name="source"/> of a picture (in the picture's own pixels,
    /// origin top left) into <paramref name="dest"/>, rotated by <paramref name="rotationDegrees"/>
    /// (counter-clockwise on screen) about the centre of <paramref name="dest"/>.</summary>
    void DrawPicture(Picture picture, RectF source, RectF dest, Rgba tint, float rotationDegrees = 0f, bool flipX = false, bool flipY = false);

    /// <summary>Draws a picture as <see cref="DrawPicture"/> does, but as its silhouette: every
    /// pixel in <paramref name="color"/>, with the picture's own opacity times the colour's (a
    /// struck monster's white flash). A renderer that cannot draws the picture tinted instead.</summary>
    void DrawSilhouette(Picture picture, RectF source, RectF dest, Rgba color, float rotationDegrees = 0f, bool flipX = false, bool flipY = false) =>
        DrawPicture(picture, source, dest, color, rotationDegrees, flipX, flipY);

    void FillRect(RectF dest, Rgba color);

    void OutlineRect(RectF dest, float thickness, Rgba color);

    /// <summary>Draws one line of text with its top-left corner at (x, y); <paramref name="size"/>
    /// is the font size in reference pixels.</summary>
    void DrawText(ReadOnlySpan<char> text, float x, float y, float size, Rgba color);

    /// <summary>Draws one line of text as <see cref="DrawText"/> does, in a bold face where the
    /// renderer has one (the damage numbers'); otherwise as it is.</summary>
    void DrawTextBold(ReadOnlySpan<char> text, float x, float y, float size, Rgba color) => DrawText(text, x, y, size, color);

    /// <summary>How many copies of a text make its outline.</summary>
    public const int OutlineCopies = 8;

    /// <summary>Draws a text's outline, to be drawn just before the text itself: the text moved
    /// by <paramref name="distance"/> in each of eight directions (the first to the right, then
    /// counter-clockwise on screen), in one colour. A renderer may draw the same from glyphs grown
    /// in advance.</summary>
    void DrawTextOutline(ReadOnlySpan<char> text, float x, float y, float size, float distance, Rgba color) =>
        DrawOutlineCopies(this, text, x, y, size, distance, color);

    /// <summary>The outline as eight moved copies of the text, drawn through <paramref name="renderer"/>.</summary>
    public static void DrawOutlineCopies(IRenderer renderer, ReadOnlySpan<char> text, float x, float y, float size, float distance, Rgba color)
    {
        for (int i = 0; i < OutlineCopies; i++)
            renderer.DrawText(text, x + distance * OutlineDirections.Cos[i], y - distance * OutlineDirections.Sin[i], size, color);
    }

    /// <summary>The copies' directions, worked out once (every number's outline asks for them).</summary>
    private static class OutlineDirections
    {
        public static readonly float[] Cos = Directions(MathF.Cos);
        public static readonly float[] Sin = Directions(MathF.Sin);

        static float[] Directions(Func<float, float> of)
        {
            var values = new float[OutlineCopies];
            for (int i = 0; i < OutlineCopies; i++) values[i] = of(i * MathF.Tau / OutlineCopies);
            return values;
        }
    }

    /// <summary>Width of one line of text in reference pixels.</summary>
    float MeasureText(ReadOnlySpan<char> text, float size);

    /// <summary>Restricts drawing to a rectangle until the matching <see cref="PopClip"/>.</summary>
    void PushClip(RectF area);
    void PopClip();

    void End();
}
