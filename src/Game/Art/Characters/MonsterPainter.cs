/*
 * Turns a design and a pose into pixels. Paint first decides how the fall is shown: tipping and
 * rolling kinds are painted upright on a spare canvas and rotated as a picture, while flattening
 * kinds are squashed part by part. PaintStanding then feeds the parts in order to a Painter made
 * for that one frame, whose small helpers apply squash and bob, and which carries the hand's
 * position from an arm to the weapon after it. Flash, dust and stars are laid over the finished
 * body.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// Paints any monster design (<see cref="MonsterLook"/>) in any pose (<see cref="MonsterPose"/>),
/// facing right, at any scale: field monsters at scale 1, bosses larger. Parts are drawn in the
/// design's order, each with its own ink outline, so overlapping parts keep a line between them.
/// </summary>
public static class MonsterPainter
{
    /// <summary>
    /// In leg thicknesses: a leg 3 wide puts its foot up to 3.9 design units before or behind the
    /// hip.
    /// </summary>
    const float WalkStride = 1.3f;
    const float WalkLift = 1.6f;
    /// <summary>
    /// In degrees to either side of the arm's resting angle.
    /// </summary>
    const float ArmSwing = 22f;
    const float HitFlash = 0.5f;

    /// <summary>Paints the look with its feet centre at art pixel (x, groundY).</summary>
    public static void Paint(PixelCanvas canvas, MonsterLook look, MonsterPose pose, float x, float groundY, float scale = 1f)
    {
        // The turn works on whole pictures, so the body goes onto an empty canvas first; rotating
        // the target would turn whatever is already painted there.
        if (look.Fall == FallStyle.Roll && pose.Fall > 0f)
        {
            // Belly-up: half a turn about the body's middle maps the head's top onto the ground.
            var upright = new PixelCanvas(canvas.Width, canvas.Height);
            PaintStanding(upright, look, pose with { Fall = 0f }, x, groundY, scale);
            canvas.Draw(upright.Rotated(180f * pose.Fall, x, groundY - look.Height * scale / 2f), 0, 0);
        }
        else if (look.Fall == FallStyle.Tip && pose.Fall > 0f)
        {
            var upright = new PixelCanvas(canvas.Width, canvas.Height);
            PaintStanding(upright, look, pose with { Fall = 0f }, x, groundY, scale);
            float cy = groundY - look.Height * scale / 2f;
            float angle = 90f * pose.Fall;
            // After a quarter turn about its middle the body would hang above the ground, so the
            // picture is moved down as the turn proceeds. Mushroom, 24 high and 22 wide, sinks 12
            // - 6.6 = 5.4, rounded to 5 pixels, when fully down, and 1 pixel at Fall 0.15. A very
            // wide design would give a negative value, which the clamp turns into no shift.
            int sink = (int)MathF.Round((look.Height / 2f - look.Width * 0.3f) * scale * MathF.Sin(angle * MathF.PI / 180f));
            canvas.Draw(upright.Rotated(angle, x, cy), 0, Math.Max(0, sink));
        }
        else PaintStanding(canvas, look, pose, x, groundY, scale);

        // The flash comes before dust and stars because it whitens whatever is on the canvas by
        // then.
        if (pose.Hit) Flash(canvas, HitFlash);
        if (pose.Puff) Puffs(canvas, x, groundY, look.Width * scale);
        if (pose.Dazed) DizzyStars(canvas, x, groundY - look.Height * scale * (look.Fall == FallStyle.Tip ? 0.45f : 0.7f), look.Width * scale * 0.35f);
    }

    static void PaintStanding(PixelCanvas canvas, MonsterLook look, MonsterPose pose, float x, float groundY, float scale)
    {
        // A new Painter per call means that no hand position carries over from an earlier frame.
        var pen = new Painter(new Sketch(canvas, x, groundY, scale), look, pose);
        foreach (var part in look.Parts) pen.Draw(part);
    }

    /// <summary>Lays white over every visible pixel (the flinch of a hit).</summary>
    public static void Flash(PixelCanvas canvas, float amount)
    {
        var px = canvas.Pixels;
        var (ir, ig, ib, _) = Palette.Ink.ToBytes();
        for (int i = 0; i < px.Length; i += 4)
        {
            // Transparent pixels and those of the exact ink colour are skipped, so outlines stay
            // dark while the fill pales. With an amount of 0.5 a channel of 100 becomes 177; alpha
            // is not touched.
            if (px[i + 3] == 0 || (px[i] == ir && px[i + 1] == ig && px[i + 2] == ib)) continue;
            px[i] = (byte)(px[i] + (255 - px[i]) * amount);
            px[i + 1] = (byte)(px[i + 1] + (255 - px[i + 1]) * amount);
            px[i + 2] = (byte)(px[i + 2] + (255 - px[i + 2]) * amount);
        }
    }

    static void Puffs(PixelCanvas c, float x, float ground, float width)
    {
        var puff = Palette.StoneLight.WithAlpha(0.85f);
        for (int i = 0; i < 5; i++)
        {
            // The second and fourth puffs are 1.5 larger in radius. Setting a centre one radius
            // above the ground lets every puff rest on it, whatever its size.
            float px = x + (i - 2) * width * 0.28f, r = 2.5f + (i % 2) * 1.5f + width * 0.04f;
            c.Circle(px, ground - r, r + 1f, Palette.StoneDark.WithAlpha(0.6f));
            c.Circle(px, ground - r - 0.5f, r, puff);
        }
    }

    static void DizzyStars(PixelCanvas c, float x, float y, float radius)
    {
        for (int i = 0; i < 3; i++)
        {
            // Three stars a third of a turn apart on a ring flattened to 35 percent, which reads
            // as a halo seen from the side. The larger ink star goes first to leave an outline.
            float a = i * MathF.PI * 2f / 3f;
            float sx = x + MathF.Cos(a) * radius, sy = y + MathF.Sin(a) * radius * 0.35f;
            c.Star(sx, sy, 2.6f, 1.1f, 5, Palette.Ink);
            c.Star(sx, sy, 1.8f, 0.8f, 5, Palette.Gold);
        }
    }

    /// <summary>Draws parts for one frame, remembering the last hand for held weapons.</summary>
    sealed class Painter
    {
        readonly Sketch _s;
        readonly MonsterLook _look;
        readonly MonsterPose _pose;
        readonly float _squash;
        /// <summary>
        /// In design units, written by Arm and read by Sword, Spear and Shield. Until an arm has
        /// been drawn it is (0, 0), the point between the feet.
        /// </summary>
        float _handX, _handY;

        public Painter(Sketch s, MonsterLook look, MonsterPose pose)
        {
            _s = s;
            _look = look;
            _pose = pose;
            // Flattening kinds express the fall as extra squash: at Fall 1 the added 0.45 leaves
            // 55 percent of the height and widens the body to 127 percent.
            _squash = look.Fall == FallStyle.Flatten ? pose.Squash + pose.Fall * 0.45f : pose.Squash;
        }

        /// <summary>
        /// One art pixel in design units, a third of a unit at scale 3, so thin lines keep their
        /// thickness on large bosses.
        /// </summary>
        float Px => 1f / _s.Scale;
        /// <summary>
        /// Widens around the centre line by 0.6 of the squash, so that a flattened body spreads.
        /// </summary>
        float X(float x) => x * (1f + _squash * 0.6f);
        /// <summary>
        /// Squash pulls heights towards the ground, then bob shifts them. Points on the ground take
        /// no bob unless the kind floats, so standing kinds keep their base planted. With squash
        /// 0.08 and bob 1, a point at -20 lands at -18.4 + 1 = -17.4.
        /// </summary>
        float Y(float y) => y * (1f - _squash) + (y < -0.01f || _look.Floats ? _pose.Bob : 0f);
        float Rx(float r) => r * (1f + _squash * 0.6f);
        float Ry(float r) => r * (1f - _squash);
        /// <summary>
        /// Half a turn apart, so limbs of style 1 go forward while the others go back.
        /// </summary>
        float Phase(int style) => _pose.Step + (style == 1 ? MathF.PI : 0f);

        public void Draw(MonsterPart p)
        {
            // A kind without a case here draws nothing, so a new PartKind needs its own line.
            switch (p.Kind)
            {
                case PartKind.Blob: _s.Blob(X(p.X), Y(p.Y), Rx(p.W), Ry(p.H), p.Ramp); break;
                case PartKind.Block: Block(p); break;
                case PartKind.Eyes: Eyes(p); break;
                case PartKind.Mouth: Mouth(p); break;
                case PartKind.Leg: Leg(p); break;
                case PartKind.Arm: Arm(p); break;
                case PartKind.Wing: Wing(p); break;
                case PartKind.Horn: Horn(p); break;
                case PartKind.Cap: Cap(p); break;
                case PartKind.Tail: Tail(p); break;
                case PartKind.Spikes: Spikes(p); break;
                case PartKind.Sword: Sword(p); break;
                case PartKind.Spear: Spear(p); break;
                case PartKind.Shield: Shield(p); break;
                case PartKind.Tatters: Tatters(p); break;
                case PartKind.Ribs: Ribs(p); break;
                case PartKind.Plume: Plume(p); break;
                case PartKind.Runes: Runes(p); break;
                case PartKind.Post: _s.InkedLine(X(p.X), 0f, X(p.X), Y(p.Y), p.Ramp.Mid, p.W); _s.Line(X(p.X) - p.W * 0.25f, -1f, X(p.X) - p.W * 0.25f, Y(p.Y) + 1f, p.Ramp.Light, 1f * Px); break;
                case PartKind.Stitches: Stitches(p); break;
                case PartKind.Tufts: Tufts(p); break;
                case PartKind.Wisps: Wisps(p); break;
            }
        }

        void Block(MonsterPart p)
        {
            // Both edges are rounded to whole pixels and the size is taken from the results, which
            // keeps the sides crisp. The swap allows a negative width; the height has to be
            // positive.
            float x0 = _s.X(X(p.X)), x1 = _s.X(X(p.X + p.W));
            if (x1 < x0) (x0, x1) = (x1, x0);
            int ix = (int)MathF.Round(x0), iy = (int)MathF.Round(_s.Y(Y(p.Y)));
            int w = (int)MathF.Round(x1) - ix, h = (int)MathF.Round(_s.Y(Y(p.Y + p.H))) - iy;
            int r = Math.Max(1, Math.Min(w, h) / 4);
            var c = _s.Canvas;
            c.RoundedRect(ix - 1, iy - 1, w + 2, h + 2, r + 1, Palette.Ink);
            c.RoundedRect(ix, iy, w, h, r, p.Ramp.Dark);
            // The middle tone stops short of the right and bottom edges, and the dark left there
            // is the shadow. A block of 18 by 19 pixels keeps 2 dark columns and 3 dark rows.
            c.RoundedRect(ix, iy, w - Math.Max(1, w / 8), h - Math.Max(1, h / 6), r, p.Ramp.Mid);
            c.Rect(ix + r, iy + 1, Math.Max(1, w - 2 * r - 1), Math.Max(1, h / 8), p.Ramp.Light);
        }

        void Eyes(MonsterPart p)
        {
            float x = X(p.X), y = Y(p.Y), h = p.H;
            // A hit takes precedence over being dazed, and both replace the design's own eye
            // style. Here two strokes per eye form a chevron pointing forward, as if squeezed
            // shut.
            if (_pose.Hit)
            {
                foreach (float ex in new[] { x, x - p.W })
                {
                    _s.Line(ex - h * 0.5f, y - h * 0.5f, ex + h * 0.5f, y, Palette.Ink, Px * 1f);
                    _s.Line(ex + h * 0.5f, y, ex - h * 0.5f, y + h * 0.5f, Palette.Ink, Px * 1f);
                }
                return;
            }
            if (_pose.Dazed)
            {
                // Dazed eyes are crosses of two full diagonals.
                foreach (float ex in new[] { x, x - p.W })
                {
                    _s.Line(ex - h * 0.5f, y - h * 0.5f, ex + h * 0.5f, y + h * 0.5f, Palette.Ink, Px * 1f);
                    _s.Line(ex + h * 0.5f, y - h * 0.5f, ex - h * 0.5f, y + h * 0.5f, Palette.Ink, Px * 1f);
                }
                return;
            }
            for (int k = 0; k < 2; k++)
            {
                // The part's x is the front eye; the other sits W behind it and is drawn at 85
                // percent, which suggests a head turned slightly away.
                float ex = k == 0 ? x : x - p.W, size = k == 0 ? h : h * 0.85f;
                switch (p.Style)
                {
                    case 0: // big and friendly: white, pupil looking forward, a shine
                        _s.Ellipse(ex, y, size * 0.5f + Px, size * 0.62f + Px, Palette.Ink);
                        _s.Ellipse(ex, y, size * 0.5f, size * 0.62f, Palette.White);
                        _s.Ellipse(ex + size * 0.18f, y + size * 0.1f, size * 0.3f, size * 0.42f, p.Ramp.Dark);
                        _s.Dot(ex - size * 0.05f, y - size * 0.3f, Palette.White);
                        break;
                    case 1: // beady
                        _s.Rect(ex - size * 0.25f, y - size * 0.5f, MathF.Max(Px, size * 0.5f), size, Palette.Ink);
                        _s.Dot(ex - size * 0.2f, y - size * 0.45f, Palette.White.WithAlpha(0.8f));
                        break;
                    case 2: // glowing
                        // Glow belongs to the canvas and not to the sketch, so position and radius
                        // are converted to pixels first.
                        _s.Canvas.Glow(_s.X(ex), _s.Y(y), _s.Len(size * 1.3f), p.Ramp.Light.WithAlpha(0.55f), 3);
                        _s.Ellipse(ex, y, size * 0.5f, size * 0.45f, p.Ramp.Light);
                        _s.Dot(ex, y, Palette.GlowWhite);
                        break;
                    case 4: // dark socket with a glowing spark
                        _s.Ellipse(ex, y, size * 0.55f, size * 0.5f, Palette.Ink);
                        _s.Canvas.Glow(_s.X(ex), _s.Y(y), _s.Len(size * 0.9f), p.Ramp.Light.WithAlpha(0.5f), 3);
                        _s.Dot(ex, y, p.Ramp.Light);
                        break;
                    // Style 3 lands here, together with any number that has no case above.
                    default: // cross and fierce: a slanted brow over a bright eye
                        _s.Ellipse(ex, y, size * 0.5f, size * 0.42f, Palette.Ink);
                        _s.Ellipse(ex + size * 0.1f, y + size * 0.05f, size * 0.3f, size * 0.25f, p.Ramp.Light);
                        _s.Line(ex - size * 0.7f, y - size * 0.9f, ex + size * 0.6f, y - size * 0.35f, Palette.Ink, Px * 1f);
                        break;
                }
            }
        }

        void Mouth(MonsterPart p)
        {
            float x = X(p.X), y = Y(p.Y), w = p.W;
            // The shape comes from the width alone; the part's H is not read. Style 0 is a smile,
            // 1 a line with two fangs, 2 a line ending in a tusk, and the rest a row of teeth.
            switch (p.Style)
            {
                case 0:
                    _s.Line(x - w * 0.5f, y, x - w * 0.2f, y + w * 0.25f, Palette.Ink, Px);
                    _s.Line(x - w * 0.2f, y + w * 0.25f, x + w * 0.3f, y + w * 0.25f, Palette.Ink, Px);
                    _s.Line(x + w * 0.3f, y + w * 0.25f, x + w * 0.5f, y, Palette.Ink, Px);
                    break;
                case 1:
                    _s.Line(x - w * 0.5f, y, x + w * 0.5f, y, Palette.Ink, Px);
                    _s.Triangle(x - w * 0.3f, y, x - w * 0.05f, y, x - w * 0.18f, y + w * 0.45f, Palette.White);
                    _s.Triangle(x + w * 0.1f, y, x + w * 0.35f, y, x + w * 0.22f, y + w * 0.45f, Palette.White);
                    break;
                case 2:
                    _s.Line(x - w * 0.4f, y, x + w * 0.3f, y, Palette.Ink, Px);
                    _s.InkedLine(x + w * 0.3f, y, x + w * 0.55f, y - w * 0.5f, Palette.Bone, MathF.Max(Px, w * 0.18f));
                    break;
                default:
                    _s.Rect(x - w * 0.5f, y - w * 0.15f, w, w * 0.4f, Palette.Ink);
                    _s.Rect(x - w * 0.4f, y - w * 0.05f, w * 0.8f, w * 0.18f, Palette.BoneLight);
                    // Three dark gaps, at -0.2, 0.1 and 0.4 of the width; the limit of 0.45 leaves
                    // room for rounding in the float steps.
                    for (float t = -0.2f; t < 0.45f; t += 0.3f) _s.Dot(x + w * t, y, Palette.Ink);
                    break;
            }
        }

        void Leg(MonsterPart p)
        {
            float hipX = X(p.X), hipY = Y(p.Y);
            float phase = Phase(p.Style);
            // The foot swings with the sine and lifts with the positive half of the cosine. At
            // phase 0 it passes under the hip 1.6 units up, at a quarter turn it lands in front,
            // and at half a turn it passes back along the ground.
            float footX = hipX + (_pose.Walking ? MathF.Sin(phase) * p.W * WalkStride : 0f);
            float lift = _pose.Walking ? MathF.Max(0f, MathF.Cos(phase)) * WalkLift : 0f;
            // Set without Y(), so squash and bob move the hip while the sole stays on the ground.
            float footY = -p.W * 0.45f - lift;
            _s.InkedLine(hipX, hipY, footX, footY, p.Ramp.Mid, p.W);
            _s.Blob(footX + p.W * 0.25f, footY + p.W * 0.05f, p.W * 0.7f, p.W * 0.45f, p.Ramp, spot: false);
        }

        void Arm(MonsterPart p)
        {
            float shX = X(p.X), shY = Y(p.Y);
            // Style 2: a rigid arm (the dummy's crossbar) that never swings.
            float angle = p.Style == 2 ? p.Angle : p.Angle + (_pose.Walking ? MathF.Sin(Phase(p.Style)) * ArmSwing : MathF.Sin(_pose.Bob) * 4f);
            // A hit throws the arm forward and up: one resting at 300 goes to 335.
            if (_pose.Hit && p.Style != 2) angle += 35f;
            float r = angle * MathF.PI / 180f;
            // H is the arm's length. The minus sign for y turns an upward angle into the canvas's
            // downward axis.
            _handX = shX + MathF.Cos(r) * p.H;
            _handY = shY - MathF.Sin(r) * p.H;
            _s.InkedLine(shX, shY, _handX, _handY, p.Ramp.Mid, p.W);
            _s.Blob(_handX, _handY, p.W * 0.7f, p.W * 0.7f, p.Ramp, spot: false);
        }

        void Wing(MonsterPart p)
        {
            float rx = X(p.X), ry = Y(p.Y);
            float lift = p.H * _pose.Flap;
            // A positive flap raises the tip. With H 7, flap 1 puts it 8.4 above the root and flap
            // -0.8 puts it 4.2 below; the elbow follows by 0.7 of the lift, so the wing bends.
            float tipX = rx - p.W, tipY = ry - lift - p.H * 0.2f;
            float elbowX = rx - p.W * 0.45f, elbowY = ry - lift * 0.7f - p.H * 0.5f;
            var pts = new[]
            {
                rx, ry - p.H * 0.15f, elbowX, elbowY, tipX, tipY,
                tipX + p.W * 0.2f, tipY + p.H * 0.55f, rx - p.W * 0.55f, ry - lift * 0.3f + p.H * 0.15f,
                rx - p.W * 0.3f, ry - lift * 0.15f + p.H * 0.45f, rx, ry + p.H * 0.3f,
            };
            InkedPolygon(p.Ramp, pts);
            _s.Line(rx, ry - p.H * 0.15f, elbowX, elbowY, p.Ramp.Light, Px);
            _s.Line(elbowX, elbowY, tipX + p.W * 0.2f, tipY + p.H * 0.55f, p.Ramp.Dark, Px);
        }

        void Horn(MonsterPart p)
        {
            float bx = X(p.X), by = Y(p.Y);
            float r = p.Angle * MathF.PI / 180f;
            // Horn angles are measured from straight up, positive leaning forward, unlike the
            // arm's angles from straight ahead.
            float tipX = bx + MathF.Sin(r) * p.H, tipY = by - MathF.Cos(r) * p.H;
            InkedPolygon(p.Ramp, [bx - p.W * 0.5f, by, tipX, tipY, bx + p.W * 0.5f, by]);
            _s.Line(bx - p.W * 0.15f, by - p.H * 0.1f, (bx + tipX) / 2f - p.W * 0.1f, (by + tipY) / 2f, p.Ramp.Light, Px);
        }

        void Cap(MonsterPart p)
        {
            float x = X(p.X), y = Y(p.Y), rx = Rx(p.W), ry = Ry(p.H);
            // The pale underside goes first, so that the dome covers its upper half and leaves a
            // rim showing.
            _s.Ellipse(x, y + ry * 0.55f, rx * 0.85f, ry * 0.35f + Px, Palette.Ink);
            _s.Ellipse(x, y + ry * 0.55f, rx * 0.8f, ry * 0.3f, Palette.BoneDark);
            _s.Blob(x, y, rx, ry * 0.8f, p.Ramp);
            // Offsets and radii are shares of the cap's own radii, so the spots follow its squash.
            foreach (var (dx, dy, sr) in new[] { (-0.45f, -0.2f, 0.2f), (0.2f, -0.45f, 0.16f), (0.55f, 0.05f, 0.14f), (-0.05f, 0.2f, 0.12f) })
                _s.Ellipse(x + dx * rx, y + dy * ry, sr * rx, sr * rx * 0.9f, Palette.Cream);
        }

        void Tail(MonsterPart p)
        {
            float x = X(p.X), y = Y(p.Y);
            float sway = (_pose.Walking ? MathF.Sin(_pose.Step) : MathF.Sin(_pose.Bob)) * 12f;
            float a = (p.Angle + sway) * MathF.PI / 180f;
            float mx = x + MathF.Cos(a) * p.H * 0.55f, my = y - MathF.Sin(a) * p.H * 0.55f;
            // The second piece turns about 29 degrees further anticlockwise, which bends a tail
            // pointing backwards down towards its end. The two pieces take 55 and 45 percent of
            // the length.
            float a2 = a + 0.5f;
            float ex = mx + MathF.Cos(a2) * p.H * 0.45f, ey = my - MathF.Sin(a2) * p.H * 0.45f;
            _s.InkedLine(x, y, mx, my, p.Ramp.Mid, p.W);
            _s.InkedLine(mx, my, ex, ey, p.Ramp.Mid, MathF.Max(Px, p.W * 0.7f));
            if (p.Style == 1) InkedPolygon(p.Ramp, [ex - p.W, ey, ex + p.W * 0.2f, ey - p.W * 1.6f, ex + p.W, ey + p.W * 0.3f]);
            if (p.Style == 2) _s.Blob(ex, ey, p.W * 0.9f, p.W * 0.9f, Ramps.Bone, spot: false);
        }

        void Spikes(MonsterPart p)
        {
            float slope = MathF.Tan(p.Angle * MathF.PI / 180f);
            // Style is the number of spikes. Each sits 0.9 widths behind the last, lower by the
            // slope, and 12 percent of the height shorter: Lizard's four, 3 wide at 55 degrees,
            // step back 2.7 and down about 3.9, and the fourth has 64 percent of the height.
            for (int i = 0; i < p.Style; i++)
            {
                float bx = X(p.X - i * p.W * 0.9f), by = Y(p.Y + i * p.W * 0.9f * slope);
                InkedPolygon(p.Ramp, [bx - p.W * 0.5f, by, bx - p.W * 0.1f, by - p.H * (1f - i * 0.12f), bx + p.W * 0.5f, by]);
            }
        }

        void Sword(MonsterPart p)
        {
            // The part's x and y are offsets from the hand, here and in the spear and shield.
            float hx = _handX + p.X, hy = _handY + p.Y;
            float r = (p.Angle + (_pose.Hit ? 30f : 0f)) * MathF.PI / 180f;
            float dx = MathF.Cos(r), dy = -MathF.Sin(r);
            // At least two pixels wide, so that the bright edge leaves some of the middle tone
            // visible on a thin blade.
            float w = MathF.Max(Px * 2f, p.W);
            _s.Line(hx, hy, hx + dx * p.H, hy + dy * p.H, Palette.Ink, w + 2f * Px);
            _s.Line(hx + dx * 1.5f, hy + dy * 1.5f, hx + dx * (p.H - Px), hy + dy * (p.H - Px), p.Ramp.Mid, w);
            _s.Line(hx + dx * 2f, hy + dy * 2f, hx + dx * (p.H - 2f * Px), hy + dy * (p.H - 2f * Px), p.Ramp.Light, Px);
            float guard = w * 1.6f;
            // (dy, -dx) is the blade's direction turned a quarter, so the guard crosses it at a
            // right angle, 1.5 units from the grip.
            _s.InkedLine(hx + dx * 1.5f + dy * guard, hy + dy * 1.5f - dx * guard, hx + dx * 1.5f - dy * guard, hy + dy * 1.5f + dx * guard, Palette.GoldDark, Px);
        }

        void Spear(MonsterPart p)
        {
            float hx = _handX + p.X, hy = _handY + p.Y;
            float r = p.Angle * MathF.PI / 180f;
            float dx = MathF.Cos(r), dy = -MathF.Sin(r);
            // The shaft also runs behind the hand by 35 percent of its length, 6.3 units for a
            // spear of 18, so it looks gripped and not held by its end.
            float back = p.H * 0.35f;
            _s.InkedLine(hx - dx * back, hy - dy * back, hx + dx * p.H, hy + dy * p.H, Palette.WoodDark, MathF.Max(Px, p.W));
            float tx = hx + dx * p.H, ty = hy + dy * p.H, nx = -dy, ny = dx, head = p.W * 2.5f;
            // Style 1 builds three prongs on a crossbar; other styles get a triangular blade. Both
            // use the shaft's direction and its normal, so the head turns with the angle.
            if (p.Style == 1)
            {
                for (int k = -1; k <= 1; k++)
                {
                    float bx = tx + nx * head * k, by = ty + ny * head * k;
                    _s.InkedLine(bx, by, bx + dx * head * 1.4f, by + dy * head * 1.4f, p.Ramp.Mid, MathF.Max(Px, p.W * 0.7f));
                }
                _s.InkedLine(tx - nx * head, ty - ny * head, tx + nx * head, ty + ny * head, p.Ramp.Mid, MathF.Max(Px, p.W * 0.7f));
            }
            else InkedPolygon(p.Ramp, [tx + nx * head * 0.6f, ty + ny * head * 0.6f, tx + dx * head * 2f, ty + dy * head * 2f, tx - nx * head * 0.6f, ty - ny * head * 0.6f]);
        }

        void Shield(MonsterPart p)
        {
            float x = _handX + p.X, y = _handY + p.Y;
            // Painted from the outside in, as each smaller ellipse covers the middle of the one
            // before.
            _s.Blob(x, y, p.W * 0.8f, p.W, p.Ramp);
            _s.Ellipse(x, y, p.W * 0.5f, p.W * 0.65f, p.Ramp.Dark);
            _s.Ellipse(x - p.W * 0.05f, y - p.W * 0.05f, p.W * 0.35f, p.W * 0.5f, Palette.Gold);
            _s.Dot(x - p.W * 0.15f, y - p.W * 0.3f, Palette.GoldLight);
        }

        void Tatters(MonsterPart p)
        {
            float x = X(p.X), y = Y(p.Y);
            int points = Math.Max(2, p.Style);
            var pts = new List<float> { x - p.W, y - p.H * 0.6f, x + p.W, y - p.H * 0.6f };
            float wave = _pose.Walking ? _pose.Step : _pose.Bob;
            // The top edge ran left to right, so the hem returns right to left. Even steps hang
            // low and odd ones are cut high, and both ends are low: style 3 gives seven hem
            // points, four of them low. The minimum of two keeps a ragged edge for styles 0 and 1.
            for (int i = points * 2; i >= 0; i--)
            {
                float t = i / (float)(points * 2);
                float px = x - p.W + 2f * p.W * t + MathF.Sin(wave + t * 6f) * p.W * 0.08f;
                float depth = i % 2 == 0 ? p.H : p.H * 0.35f;
                pts.Add(px);
                pts.Add(y + depth - p.H * 0.4f);
            }
            InkedPolygon(p.Ramp, pts.ToArray());
        }

        void Ribs(MonsterPart p)
        {
            float x = X(p.X), y = Y(p.Y);
            // The spine grows with the number of ribs: three reach 4.4 up, and it ends at 4.8.
            _s.InkedLine(x, y - p.Style * 1.6f, x, y + 2f, p.Ramp.Mid, Px * 1.5f);
            for (int i = 0; i < p.Style; i++)
            {
                float ry = y - i * 2.2f, w = p.W * (1f - i * 0.12f);
                _s.InkedLine(x - w, ry + 0.5f, x + w, ry - 0.5f, p.Ramp.Light, Px);
            }
        }

        void Plume(MonsterPart p)
        {
            float x = X(p.X), y = Y(p.Y);
            // Sway is added to the three rear points but not to the front two, so the plume waves
            // from a fixed root.
            float sway = MathF.Sin(_pose.Walking ? _pose.Step : _pose.Bob) * p.W * 0.2f;
            InkedPolygon(p.Ramp, [x - p.W * 0.3f, y, x + p.W * 0.3f, y - p.H * 0.7f, x - p.W * 0.2f + sway, y - p.H, x - p.W + sway, y - p.H * 0.55f, x - p.W * 1.1f + sway, y - p.H * 0.1f]);
            _s.Line(x, y - p.H * 0.2f, x - p.W * 0.5f + sway, y - p.H * 0.75f, p.Ramp.Light, Px);
        }

        void Runes(MonsterPart p)
        {
            float x = X(p.X), y = Y(p.Y);
            // The glow lies under the strokes, and the larger of the two sizes sets its radius.
            _s.Canvas.Glow(_s.X(x), _s.Y(y), _s.Len(MathF.Max(p.W, p.H)), p.Ramp.Light.WithAlpha(0.35f), 3);
            _s.Line(x - p.W * 0.5f, y - p.H * 0.5f, x, y, p.Ramp.Light, Px);
            _s.Line(x, y, x + p.W * 0.4f, y - p.H * 0.2f, p.Ramp.Light, Px);
            _s.Line(x, y, x - p.W * 0.1f, y + p.H * 0.5f, p.Ramp.Light, Px);
            _s.Dot(x, y, Palette.GlowWhite);
        }

        void Stitches(MonsterPart p)
        {
            float x = X(p.X), y = Y(p.Y);
            _s.Line(x - p.W * 0.5f, y, x + p.W * 0.5f, y, p.Ramp.Dark, Px);
            // Three cross stitches, at -0.4, 0 and 0.4; the limit of 0.41 keeps rounding in the
            // added steps from dropping the last one.
            for (float t = -0.4f; t <= 0.41f; t += 0.4f) _s.Line(x + p.W * t, y - 1f, x + p.W * t, y + 1f, p.Ramp.Dark, Px);
        }

        void Tufts(MonsterPart p)
        {
            float x = X(p.X), y = Y(p.Y);
            for (int i = 0; i < 3; i++)
            {
                // Three blades fan out 25 degrees to either side of the part's angle, measured as
                // for arms. The part's width is not read, because thickness comes from the pixel
                // size.
                float a = (p.Angle - 25f + i * 25f) * MathF.PI / 180f;
                _s.InkedLine(x, y + (i - 1) * 0.8f, x + MathF.Cos(a) * p.H, y - MathF.Sin(a) * p.H + (i - 1) * 0.8f, i == 1 ? p.Ramp.Light : p.Ramp.Mid, Px * 1.2f);
            }
        }

        void Wisps(MonsterPart p)
        {
            float x = X(p.X), y = Y(p.Y);
            // The remainder keeps the drift below 3 units, so wisps start again near their base;
            // the idle frames give 0, 1, 2, 1.
            float rise = (_pose.Walking ? _pose.Step : _pose.Bob * 2f) % 3f;
            for (int i = 0; i < 4; i++)
            {
                float wx = x + MathF.Sin(i * 2.1f + rise) * p.W * 0.5f, wy = y - (i * p.H / 4f) - rise;
                // Higher wisps are smaller and fainter: the fourth has 46 percent of the first
                // one's radius and an opacity of 0.25 against 0.55.
                _s.Circle(wx, wy, MathF.Max(Px, p.W * 0.22f * (1f - i * 0.18f)), p.Ramp.Light.WithAlpha(0.55f - i * 0.1f));
            }
        }

        /// <summary>A polygon in design units with an ink ring one art pixel wide around it.</summary>
        void InkedPolygon(Ramp r, float[] pts)
        {
            // Corners move 1.3 pixels away from their average, and the grown shape is filled with
            // ink before the real one goes on top, leaving the difference as an outline. The shift
            // is divided by the scale through Px, so the line stays as thin on a boss as on a
            // field monster.
            float cx = 0f, cy = 0f;
            int n = pts.Length / 2;
            for (int i = 0; i < n; i++) { cx += pts[2 * i]; cy += pts[2 * i + 1]; }
            cx /= n; cy /= n;
            var grown = new float[pts.Length];
            float grow = Px * 1.3f;
            for (int i = 0; i < n; i++)
            {
                // The floor of 0.001 prevents a division by zero when a corner coincides with the
                // average; such a corner simply stays where it is.
                float dx = pts[2 * i] - cx, dy = pts[2 * i + 1] - cy, d = MathF.Max(0.001f, MathF.Sqrt(dx * dx + dy * dy));
                grown[2 * i] = pts[2 * i] + dx / d * grow;
                grown[2 * i + 1] = pts[2 * i + 1] + dy / d * grow;
            }
            _s.Polygon(Palette.Ink, grown);
            _s.Polygon(r.Mid, pts);
        }
    }
}
