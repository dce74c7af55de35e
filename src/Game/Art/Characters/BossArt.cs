/*
 * Paints the boss pictures and enters them in an ArtBook. AddTo is the way in: for each boss and
 * clip it works out the canvas, the feet and the pivot, and hands the book a painter that calls
 * Paint for one frame. Paint lays its layers back to front: aura, cape, the monster itself through
 * MonsterPainter, crown, rims and sparks. Looks and poses come from MonsterLooks and MonsterArt,
 * so a change there alters the bosses too. Coordinates are canvas pixels with y growing downward,
 * except in Cape, which works in the monster's unscaled units.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// The eleven bosses, one per hunting map (boss n rules map n's kind): "Image/Boss/{n}/Idle/…",
/// "Walk/…" and "Die/0". Each is its map's monster enlarged, recoloured and crowned, with a cape
/// and an aura behind it; they grow with the map.
/// </summary>
public static class BossArt
{
    /// <summary>
    /// ArtSheets reads the folders of this path: "Boss" picks the family and the number after it
    /// the sheet, so "Image/Boss/7/Idle" goes on "Bosses/7". Another second folder would send the
    /// pictures to a different sheet.
    /// </summary>
    public const string Root = "Image/Boss";
    const int Margin = 14;
    const int CrownRoom = 16;

    /// <summary>
    /// The first value becomes the folder number, so it must stay unique. The last three are the
    /// aura, the cape, where null means none (only bosses 4, 8, 10 and 11 wear one), and the
    /// crown's style from 1 to 3.
    /// </summary>
    public static IReadOnlyList<BossLook> Bosses { get; } =
    [
        new(1, MonsterLooks.Slime, 58, Palette.Sky, 0.35f, Ramps.Mint, null, 1),
        new(2, MonsterLooks.Mushroom, 62, Palette.Violet, 0.55f, Ramps.Violet, null, 1),
        new(3, MonsterLooks.Golem, 68, Palette.NightLight, 0.45f, Ramps.Ember, null, 2),
        new(4, MonsterLooks.Lizard, 70, Palette.Gold, 0.4f, Ramps.Gold, Ramps.Violet, 2),
        new(5, MonsterLooks.Wolf, 62, Palette.BlueDark, 0.45f, Ramps.Blue, null, 1),
        new(6, MonsterLooks.Bat, 60, Palette.RedDark, 0.45f, Ramps.Red, null, 2),
        new(7, MonsterLooks.Boar, 66, Palette.NightDeep, 0.45f, Ramps.Ember, null, 3),
        new(8, MonsterLooks.Skeleton, 80, Palette.Gold, 0.3f, Ramps.Teal, Ramps.Violet, 2),
        new(9, MonsterLooks.Ghost, 80, Palette.Teal, 0.45f, Ramps.Teal, null, 3),
        new(10, MonsterLooks.Knight, 88, Palette.Gold, 0.7f, Ramps.Gold, Ramps.Red, 2),
        new(11, MonsterLooks.Demon, 92, Palette.Violet, 0.45f, Ramps.Violet, Ramps.Night, 3),
    ];

    /// <summary>
    /// Die has a single frame, taken from the third of the monster's dying poses, so MonsterArt.Die
    /// needs at least three.
    /// </summary>
    public static IReadOnlyList<(string Clip, IReadOnlyList<MonsterPose> Frames)> Clips =>
        [("Idle", MonsterArt.Idle), ("Walk", MonsterArt.Walk), ("Die", new[] { MonsterArt.Die[2] })];

    /// <summary>
    /// A kind of 20 by 16 at scale 3 gives 60 + 28 = 88 by 48 + 30 = 78. The size comes from Kind
    /// while Paint draws Look, so a Look larger than its Kind would eat into the margins.
    /// </summary>
    public static (int Width, int Height) CanvasSize(BossLook boss) =>
        ((int)MathF.Ceiling(boss.Kind.Width * boss.Scale) + 2 * Margin, (int)MathF.Ceiling(boss.Kind.Height * boss.Scale) + Margin + CrownRoom);

    public static void AddTo(ArtBook book)
    {
        foreach (var boss in Bosses)
        {
            var (w, h) = CanvasSize(boss);
            var look = boss.Look;
            // Half a margin stays free under the feet, and floating monsters are raised 6 more. On
            // a canvas 78 high the ground is at 71, or 65 for a floating one.
            float feetX = w / 2f, ground = h - Margin / 2f - (look.Floats ? 6f : 0f);
            // The pivot lies at half the body's height above the ground, so the crown's room does
            // not shift it.
            float pivotY = ground - look.Height * boss.Scale / 2f;
            foreach (var (clip, frames) in Clips)
                book.AddFrames($"{Root}/{boss.Number}/{clip}", frames.Count, w, h, feetX, pivotY,
                    (c, i) => Paint(c, boss, look, frames[i], feetX, ground));
        }
    }

    static void Paint(PixelCanvas c, BossLook boss, MonsterLook look, MonsterPose pose, float x, float ground)
    {
        float s = boss.Scale, height = look.Height * s, width = look.Width * s;
        // The pose decides, not the clip's name: any pose with a Fall above zero loses aura, cape,
        // crown and sparks.
        bool down = pose.Fall > 0f;
        if (!down)
        {
            // The aura pulses with the breathing of the idle frames.
            float pulse = 1f + pose.Squash;
            c.GlowEllipse(x, ground - height * 0.5f, width * 0.62f * pulse, height * 0.62f * pulse, boss.Aura.Mid.WithAlpha(0.55f), 5);
            c.EllipseRing(x, ground - 1f, width * 0.5f, 3.5f, 2f, boss.Aura.Light.WithAlpha(0.8f));
            if (boss.Cape is { } cape) Cape(new Sketch(c, x, ground, s), look, pose, cape);
        }
        MonsterPainter.Paint(c, look, pose, x, ground, s);
        // The crown follows the head: with TopY -20, Squash 0.1 and scale 3 it sits 54 above the
        // ground instead of 60, then moves with the pose's Bob.
        if (!down && boss.Crown > 0) Crown(c, x + look.TopX * s, ground + (look.TopY * (1f - pose.Squash)) * s + (look.Floats ? pose.Bob * s : pose.Bob * s), s, boss.Crown);
        // A boss of a dark place is rimmed like its kind, which also shows it in the dark raid arena.
        MonsterRims.Apply(c, look.Name);
        // Drawn after the rims, so the sparks get none. The phase comes from the pose, which moves
        // them from frame to frame.
        if (!down) Sparks(c, x, ground, width, height, boss.Aura, (int)(pose.Step * 2f + pose.Bob * 4f));
    }

    static void Cape(Sketch s, MonsterLook look, MonsterPose pose, Ramp cape)
    {
        // Only the hem's far corner sways, by at most 1.5 units; the shoulder points stay fixed to
        // the body.
        float top = look.TopY * 0.62f, back = -look.Width * 0.42f, sway = MathF.Sin(pose.Step + pose.Bob) * 1.5f;
        float shoulder = look.TopX * 0.3f;
        float[] outline = [shoulder + 2f, top - 1f, shoulder - 4f, top - 2f, back - 3f + sway, -1f, back * 0.2f, -2f];
        // Dividing by the scale keeps the ink border about 1.2 pixels wide at any boss size.
        s.Polygon(Palette.Ink, Grow(outline, 1.2f / s.Scale));
        s.Polygon(cape.Dark, outline);
        s.Polygon(cape.Mid, shoulder + 1f, top, shoulder - 4f, top - 1f, back - 1f + sway, -2f, back * 0.5f, -3f);
        s.Line(shoulder - 3f, top, back + sway, -3f, cape.Light, 1f / s.Scale);
    }

    /// <summary>
    /// Moves each point away from the average of all points. For a square from (0, 0) to (4, 4) and
    /// by = 1, the corner (0, 0) goes to about (-0.71, -0.71). The array holds x, y pairs.
    /// </summary>
    static float[] Grow(float[] pts, float by)
    {
        float cx = 0, cy = 0;
        int n = pts.Length / 2;
        for (int i = 0; i < n; i++) { cx += pts[2 * i]; cy += pts[2 * i + 1]; }
        cx /= n; cy /= n;
        var grown = new float[pts.Length];
        for (int i = 0; i < n; i++)
        {
            // The lower limit avoids dividing by zero for a point on the centre, which then stays
            // where it is.
            float dx = pts[2 * i] - cx, dy = pts[2 * i + 1] - cy, d = MathF.Max(0.001f, MathF.Sqrt(dx * dx + dy * dy));
            grown[2 * i] = pts[2 * i] + dx / d * by;
            grown[2 * i + 1] = pts[2 * i + 1] + dy / d * by;
        }
        return grown;
    }

    /// <summary>A crown sitting on the head's top at (x, y).</summary>
    public static void Crown(PixelCanvas c, float x, float y, float scale, int style)
    {
        // w is half the crown's width. The cap on scale holds it to 14.4, so style 2, the tallest
        // at the band's points, reaches 15.84 and keeps within CrownRoom.
        float w = 4.5f * MathF.Min(scale, 3.2f), h = style == 2 ? w * 1.1f : w * 0.8f;
        float bottom = y + 1f;
        if (style == 3)
        {
            // Flames licking up from a gold band.
            for (int i = -2; i <= 2; i++)
            {
                // The middle flame is tallest at 1.2 h, its neighbours are h and the outer two 0.8
                // h.
                float fx = x + i * w * 0.42f, fh = h * (1.2f - MathF.Abs(i) * 0.2f);
                c.FillPolygon(Palette.Ink, [fx - w * 0.3f, bottom, fx, bottom - fh - 1.5f, fx + w * 0.3f, bottom]);
                c.FillPolygon(Palette.Ember, [fx - w * 0.22f, bottom, fx, bottom - fh, fx + w * 0.22f, bottom]);
                c.FillPolygon(Palette.GoldLight, [fx - w * 0.1f, bottom, fx, bottom - fh * 0.5f, fx + w * 0.1f, bottom]);
            }
        }
        else
        {
            int points = style == 2 ? 5 : 3;
            // The outline starts along the bottom from left to right, so the loop runs from the
            // last tip back to the first; going the other way would make the polygon cross itself.
            var pts = new List<float> { x - w - 1f, bottom + 1f, x + w + 1f, bottom + 1f };
            for (int i = points - 1; i >= 0; i--)
            {
                float t = i / (float)(points - 1);
                float px = x - w + 2f * w * t;
                pts.AddRange([px + (i == points - 1 ? 1f : 0f) - (i == 0 ? 1f : 0f), bottom - h - 1.5f]);
                // The notch lies halfway to the next tip: with w = 9 and three points the tips are
                // at 9, 0 and -9 from the middle and the notches at 4.5 and -4.5.
                if (i > 0) pts.AddRange([px - w / (points - 1), bottom - h * 0.45f]);
            }
            c.FillPolygon(Palette.Ink, pts.ToArray());
            var inner = new List<float> { x - w, bottom, x + w, bottom };
            for (int i = points - 1; i >= 0; i--)
            {
                float t = i / (float)(points - 1);
                float px = x - w + 2f * w * t;
                inner.AddRange([px, bottom - h]);
                // One pixel lower than the ink's notch, so that the dark border also shows between
                // the points.
                if (i > 0) inner.AddRange([px - w / (points - 1), bottom - h * 0.45f + 1f]);
            }
            c.FillPolygon(Palette.Gold, inner.ToArray());
            // At least one pixel high, or the band would vanish on a small crown.
            c.Rect((int)(x - w), (int)(bottom - h * 0.35f), (int)(2 * w), Math.Max(1, (int)(h * 0.3f)), Palette.GoldDark);
            c.Rect((int)(x - w + 1), (int)(bottom - h * 0.9f), 1, (int)(h * 0.4f), Palette.GoldLight);
            for (int i = 0; i < points; i++)
            {
                float px = x - w + 2f * w * i / (points - 1);
                c.Circle(px, bottom - h - 0.5f, 1.2f, Palette.GoldLight);
            }
            var gem = style == 2 ? Palette.Red : Palette.Blue;
            c.Circle(x, bottom - h * 0.2f, MathF.Max(1.2f, w * 0.22f), Palette.Ink);
            c.Circle(x, bottom - h * 0.2f, MathF.Max(1f, w * 0.16f), gem);
            c.Set((int)(x - 0.5f), (int)(bottom - h * 0.3f), Palette.White);
        }
    }

    static void Sparks(PixelCanvas c, float x, float ground, float width, float height, Ramp aura, int phase)
    {
        for (int i = 0; i < 5; i++)
        {
            // Nothing is random, so a frame paints the same each time. In phase 0 the first spark
            // is 0.55 of the width to the right at mid-height; in phase 1 its angle is 0.7 and it
            // moves inward and down.
            float a = i * 1.9f + phase * 0.7f;
            int sx = (int)(x + MathF.Cos(a) * width * 0.55f), sy = (int)(ground - height * 0.5f + MathF.Sin(a * 1.3f) * height * 0.45f);
            c.Twinkle(sx, sy, 1 + (i + phase) % 2, aura.Light);
        }
    }
}
