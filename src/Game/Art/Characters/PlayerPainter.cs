/*
 * Turns a PlayerPose into pixels on a canvas. Paint is the entry point: an upright pose is drawn
 * straight onto the canvas, while a tipped one is drawn on a spare canvas, rotated and lowered to
 * the ground. PaintUpright works out hip and shoulder positions and then calls the body-part
 * helpers from the far side to the near side, or hands over to PaintFromBehind for the rear view.
 * Most helpers draw through a Sketch whose origin is the axis at ground level, with negative Y
 * upwards; the trail and the spell glow use canvas coordinates instead. No state is kept between
 * calls.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// Paints the young adventurer, facing right: ember headband, blue tunic, red scarf, brown
/// boots and a short sword. The figure is built from a <see cref="PlayerPose"/>: limbs run from
/// hip and shoulder to the posed feet and hands, the sword from the front hand.
/// </summary>
public static class PlayerPainter
{
    /// <summary>
    /// The axis at column 22 is left of the middle, which leaves 33 columns in front for the sword
    /// and its trail and 22 behind.
    /// </summary>
    public const int Width = 56;
    /// <summary>
    /// Equal to GroundY, so the feet rest on the last row of the canvas; change the two together.
    /// </summary>
    public const int Height = 46;
    /// <summary>Column of the body's axis; the figure turns about it.</summary>
    public const int AxisX = 22;
    /// <summary>Row of the ground under the feet.</summary>
    public const int GroundY = 46;
    /// <summary>Height of the body in art pixels (1.3 world units).</summary>
    public const float BodyHeight = 31f;

    /// <summary>
    /// Joint heights are measured from the ground line, negative upwards, before Bob is added.
    /// </summary>
    const float HipY = -10f;
    const float ShoulderY = -18.5f;
    const float HeadY = -24.5f;
    /// <summary>
    /// HeadY less this radius is -31, which matches BodyHeight; the hair and its ink reach slightly
    /// higher.
    /// </summary>
    const float HeadRadius = 6.5f;
    /// <summary>
    /// Measured from the hand to the tip; the blade itself starts 2.2 along, beyond the crossguard.
    /// </summary>
    const float SwordLength = 14f;
    /// <summary>Half the thickness of the figure lying down (the head's radius and its outline).</summary>
    const float LyingHalfThickness = 8.5f;

    static readonly Ramp Tunic = Ramps.Blue;
    static readonly Ramp Trousers = new(Palette.NightDeep, Palette.Night, Palette.NightLight);
    static readonly Ramp Boots = Ramps.Leather;
    static readonly Ramp Band = Ramps.Red;

    /// <summary>
    /// Draws over whatever the canvas already holds, without clearing it.
    /// </summary>
    public static void Paint(PixelCanvas canvas, PlayerPose pose)
    {
        if (pose.Tip != 0f)
        {
            // Same size as the target, so axis and ground fall on the same pixels and the rotated
            // picture can be copied back with only a small offset.
            var upright = new PixelCanvas(canvas.Width, canvas.Height);
            PaintUpright(upright, pose);
            // Turn about the body's middle, then let it sink until it lies on the ground.
            float cy = GroundY - BodyHeight / 2f;
            // Turning about row 30.5 would leave a lying figure in the air with its lower edge at
            // 30.5 + 8.5 = 39. The full sink of 15.5 - 8.5 = 7 brings it to 46, the ground. The
            // sine phases this in: 50 degrees gives 5.36, rounded to 5, and 90 degrees gives 7.
            int sink = (int)MathF.Round((BodyHeight / 2f - LyingHalfThickness) * MathF.Sin(pose.Tip * MathF.PI / 180f));
            canvas.Draw(upright.Rotated(pose.Tip, AxisX, cy), 2, sink);
            return;
        }
        PaintUpright(canvas, pose);
    }

    /// <summary>
    /// Later calls cover earlier ones, so moving a line here changes what is in front. Hands are
    /// offset from the shoulders and feet from the ground, so Bob and Lean move the body over feet
    /// that stay put.
    /// </summary>
    static void PaintUpright(PixelCanvas canvas, PlayerPose pose)
    {
        // The origin is the last canvas row, 45, since GroundY is one past it.
        var s = new Sketch(canvas, AxisX, GroundY - 1);
        float bob = pose.Bob;
        // Hips take 40 percent of the lean and shoulders all of it, so the torso slants: Lean = 2
        // puts the shoulders 2 forward and the hips 0.8.
        float hipX = pose.Lean * 0.4f, hipY = HipY + bob;
        float shX = pose.Lean, shY = ShoulderY + bob;

        // The rear view reads only limbs, Lean, Bob and Flutter; eyes, sword angle, trail and glow
        // have no effect there.
        if (pose.FromBehind)
        {
            PaintFromBehind(s, pose, hipX, hipY, shX, shY);
            return;
        }

        // Far side first: back arm, back leg.
        Arm(s, shX - 1.5f, shY + 0.5f, shX + pose.BackHandX, shY + pose.BackHandY, far: true);
        // Lift is given as a positive height and negated here because Y grows downwards.
        Leg(s, hipX - 1.2f, hipY, pose.BackFootX, -pose.BackFootLift, far: true);
        // Drawn this early, the sword is covered by the near leg, torso and head, as a wind-up
        // behind the back needs.
        if (pose.SwordBehind) Sword(s, shX + pose.FrontHandX, shY + pose.FrontHandY, pose.SwordAngle);

        // Body.
        Leg(s, hipX + 1.2f, hipY, pose.FrontFootX, -pose.FrontFootLift, far: false);
        Torso(s, hipX, hipY, shX, shY);
        // Before the head, so the head hides where the tails begin. At rest they start at -18.5 -
        // 8.5 = -27, level with the headband.
        HeadbandTails(s, shX - 3f, shY - 8.5f, pose.Flutter);
        Head(s, shX + 0.5f, HeadY + bob, pose.Eyes);

        // Equal angles mean no trail. The arc is centred 30 percent of the way from shoulder to
        // hand, so it follows the swing of the arm and not the hand alone; s.X and s.Y convert to
        // canvas coordinates.
        if (pose.TrailFrom != pose.TrailTo)
            Trail(canvas, s.X(shX + pose.FrontHandX * 0.3f), s.Y(shY + pose.FrontHandY * 0.3f), pose);
        // After the trail, so the blade stays crisp on top of it, and before the front arm, so the
        // hand closes over the grip.
        if (!pose.SwordBehind) Sword(s, shX + pose.FrontHandX, shY + pose.FrontHandY, pose.SwordAngle);
        Arm(s, shX + 1f, shY + 0.5f, shX + pose.FrontHandX, shY + pose.FrontHandY, far: false);
        if (pose.Glow > 0f) SpellGlow(canvas, s.X(shX + pose.FrontHandX + 2f), s.Y(shY + pose.FrontHandY - 2f), pose.Glow);
    }

    /// <summary>
    /// The knee is the midpoint of hip and foot, pushed 1 forward and 0.5 up to give a bend. From
    /// hip (1.2, -10) to foot (4, 0) it lies at (3.6, -5.5). Segment lengths are not fixed, so a
    /// distant foot stretches the leg.
    /// </summary>
    static void Leg(Sketch s, float hipX, float hipY, float footX, float footY, bool far)
    {
        var cloth = far ? new Ramp(Palette.NightDeep, Palette.NightDeep, Palette.Night) : Trousers;
        float kneeX = (hipX + footX) / 2f + 1f, kneeY = (hipY + footY) / 2f - 0.5f;
        s.InkedLine(hipX, hipY, kneeX, kneeY, cloth.Mid, 2.6f);
        s.InkedLine(kneeX, kneeY, footX, footY - 2f, cloth.Mid, 2.6f);
        var boot = far ? new Ramp(Palette.WoodDeep, Palette.WoodDeep, Palette.WoodDark) : Boots;
        // The boot hides the end of the shin and reaches 3 in front of the foot point but 1.5
        // behind it, so the toe points right.
        s.Box(footX - 1.5f, footY - 3f, 4.5f, 3f, boot);
        s.Rect(footX - 1.5f, footY - 3f, 4.5f, 1f, boot.Light);
    }

    /// <summary>
    /// Like Leg, but the elbow bends 0.5 back and 0.8 down. The far arm takes darker colours so
    /// that it recedes behind the body.
    /// </summary>
    static void Arm(Sketch s, float shX, float shY, float handX, float handY, bool far)
    {
        var sleeve = far ? new Ramp(Palette.BlueDeep, Palette.BlueDeep, Palette.BlueDark) : Tunic;
        float elbowX = (shX + handX) / 2f - 0.5f, elbowY = (shY + handY) / 2f + 0.8f;
        s.InkedLine(shX, shY, elbowX, elbowY, sleeve.Mid, 2.4f);
        s.InkedLine(elbowX, elbowY, handX, handY, far ? Palette.SkinDark : Palette.Skin, 2f);
        s.Blob(handX, handY, 1.4f, 1.4f, far ? new Ramp(Palette.SkinDark, Palette.SkinDark, Palette.Skin) : Ramps.Skin, spot: false);
    }

    static void Torso(Sketch s, float hipX, float hipY, float shX, float shY)
    {
        // Tunic as a trapezoid from the shoulders to a flared hem.
        s.Polygon(Palette.Ink, shX - 4.6f, shY - 1.4f, shX + 4.6f, shY - 1.4f, hipX + 5.8f, hipY + 2.2f, hipX - 5.8f, hipY + 2.2f);
        // Dark fills the whole tunic, then the narrower middle tone goes on top, leaving a shaded
        // strip 1.4 wide at the front shoulder, 2 at the front hem and 1 along the bottom.
        s.Polygon(Tunic.Dark, shX - 3.6f, shY - 0.5f, shX + 3.6f, shY - 0.5f, hipX + 4.8f, hipY + 1.2f, hipX - 4.8f, hipY + 1.2f);
        s.Polygon(Tunic.Mid, shX - 3.6f, shY - 0.5f, shX + 2.2f, shY - 0.5f, hipX + 2.8f, hipY + 0.2f, hipX - 4.8f, hipY + 0.2f);
        s.Rect(shX - 2.6f, shY, 1f, 5f, Tunic.Light);
        // Belt with a gold buckle.
        s.Rect(hipX - 4.4f, hipY - 1.6f, 8.8f, 1.6f, Palette.WoodDeep);
        s.Rect(hipX + 0.6f, hipY - 1.8f, 2f, 2f, Palette.Gold);
        // Scarf around the neck.
        s.Ellipse(shX + 0.4f, shY - 0.2f, 4.2f, 1.9f, Palette.Ink);
        s.Ellipse(shX + 0.4f, shY - 0.4f, 3.4f, 1.2f, Band.Mid);
        s.Rect(shX - 2f, shY - 1.2f, 2f, 1f, Band.Light);
    }

    /// <summary>
    /// (x, y) is the centre of the head, and the features are offsets from it, so they move as one.
    /// The face sits slightly forward of the hair, which leaves hair showing at the back.
    /// </summary>
    static void Head(Sketch s, float x, float y, PlayerEyes eyes)
    {
        // Hair behind, the face, then the fringe and headband.
        s.Ellipse(x - 1.2f, y - 0.6f, HeadRadius + 1.6f, HeadRadius + 1f, Palette.Ink);
        s.Ellipse(x - 1.2f, y - 0.8f, HeadRadius + 0.6f, HeadRadius, Ramps.Hair.Dark);
        s.Blob(x + 0.6f, y + 0.6f, HeadRadius - 0.6f, HeadRadius - 0.9f, Ramps.Skin, spot: false);
        // Ear.
        s.Ellipse(x - 1.4f, y + 1.2f, 1.2f, 1.5f, Palette.SkinDark);
        // Hair cap and fringe spikes over the forehead.
        s.Ellipse(x - 0.6f, y - 3.6f, HeadRadius + 0.2f, 3.6f, Ramps.Hair.Mid);
        s.Polygon(Ramps.Hair.Mid, x + 1f, y - 4f, x + 6.6f, y - 3.2f, x + 5.4f, y - 0.6f, x + 3.4f, y - 2.4f, x + 2.4f, y - 0.2f, x + 0.6f, y - 2f);
        s.Polygon(Ramps.Hair.Mid, x - 7.6f, y - 1.5f, x - 4f, y - 3f, x - 4.4f, y + 2.4f);
        s.Rect(x - 3f, y - 6.4f, 4f, 1f, Ramps.Hair.Light);
        s.Rect(x + 1.6f, y - 5.2f, 2f, 1f, Ramps.Hair.Light);
        // Headband.
        s.Polygon(Band.Mid, x - 6.8f, y - 3.4f, x + 6.4f, y - 3.8f, x + 6.4f, y - 2.2f, x - 6.8f, y - 1.6f);
        s.Rect(x - 5f, y - 3.6f, 6f, 0.9f, Band.Light);
        s.Rect(x - 7.2f, y - 3.6f, 1.6f, 2.2f, Band.Dark);

        // Eyes and a little smile.
        float ex = x + 3.2f, ey = y - 0.2f;
        // Only open eyes come with a mouth and a cheek; closed eyes are two flat bars lower down.
        switch (eyes)
        {
            case PlayerEyes.Open:
                s.Rect(ex, ey, 1.1f, 2.2f, Palette.Ink);
                s.Dot(ex, ey, Palette.White);
                s.Rect(ex - 3.2f, ey + 0.2f, 1f, 1.8f, Palette.Ink);
                s.Dot(ex + 1f, ey + 3.2f, Palette.SkinDark);
                s.Ellipse(ex - 1.4f, ey + 2.4f, 1f, 0.6f, Palette.PinkLight);
                break;
            case PlayerEyes.Closed:
                s.Rect(ex - 0.4f, ey + 1.2f, 1.8f, 1f, Palette.Ink);
                s.Rect(ex - 3.4f, ey + 1.2f, 1.4f, 1f, Palette.Ink);
                break;
            default:
                // Five dots form a cross centred at (ex + 0.3, ey + 0.7), and only the front eye
                // is drawn. Any value other than Open or Closed ends up here.
                s.Dot(ex - 0.4f, ey, Palette.Ink).Dot(ex + 1f, ey + 1.4f, Palette.Ink);
                s.Dot(ex + 1f, ey, Palette.Ink).Dot(ex - 0.4f, ey + 1.4f, Palette.Ink);
                s.Dot(ex + 0.3f, ey + 0.7f, Palette.Ink);
                break;
        }
    }

    static void HeadbandTails(Sketch s, float x, float y, int flutter)
    {
        // Flutter steps 0 to 3 give 0, 1, 0, -1; values outside that range count as -1. The joint
        // moves with the wave and the end against it, so the tail ripples: wave 1 puts them at y +
        // 2.5 and y - 0.5.
        float wave = flutter switch { 0 => 0f, 1 => 1f, 2 => 0f, _ => -1f };
        s.InkedLine(x, y, x - 4f, y + 1.5f + wave, Band.Mid, 1.6f);
        s.InkedLine(x - 4f, y + 1.5f + wave, x - 7f, y + 0.5f - wave, Band.Dark, 1.4f);
        s.InkedLine(x, y + 1f, x - 3f, y + 3.5f - wave, Band.Dark, 1.4f);
    }

    static void Sword(Sketch s, float handX, float handY, float angle)
    {
        float r = angle * MathF.PI / 180f;
        // Angle 0 points forward and 90 straight up; the sine is negated because Y grows
        // downwards. At 90 the direction is (0, -1).
        float dx = MathF.Cos(r), dy = -MathF.Sin(r);
        float tipX = handX + dx * SwordLength, tipY = handY + dy * SwordLength;
        float baseX = handX + dx * 2.2f, baseY = handY + dy * 2.2f;
        // Blade: ink, steel, a light edge.
        s.Line(baseX, baseY, tipX, tipY, Palette.Ink, 4f);
        // Steel stops one unit short of the tip and the light edge two, so the ink beneath still
        // shows as a point.
        s.Line(baseX, baseY, tipX - dx, tipY - dy, Palette.Steel, 2f);
        s.Line(baseX + dx, baseY + dy, tipX - dx * 2f, tipY - dy * 2f, Palette.SteelLight, 1f);
        // Crossguard across the blade and the grip and pommel behind the hand.
        float px = -dy, py = dx;
        // (px, py) is the blade direction turned by a right angle, so the guard stays square to
        // the blade at any angle.
        s.Line(baseX - px * 2.6f, baseY - py * 2.6f, baseX + px * 2.6f, baseY + py * 2.6f, Palette.Ink, 3f);
        s.Line(baseX - px * 2f, baseY - py * 2f, baseX + px * 2f, baseY + py * 2f, Palette.Gold, 1f);
        s.Line(handX - dx * 2f, handY - dy * 2f, handX, handY, Palette.WoodDark, 2f);
        s.Dot(handX - dx * 2.6f, handY - dy * 2.6f, Palette.GoldDark);
    }

    static void Trail(PixelCanvas c, float cx, float cy, PlayerPose pose)
    {
        // Three bands, widest first. Radius 18 gives an ember haze from 12 to 19, a white body
        // from 14 to 18 and a bright rim from 16.5 to 18. Each colour pair goes from faint to
        // strong, so the trail is brightest towards TrailTo.
        float outer = pose.TrailRadius, inner = outer - 5f;
        c.ArcBand(cx, cy, inner - 1f, outer + 1f, pose.TrailFrom, pose.TrailTo, Palette.GoldLight.WithAlpha(0f), Palette.EmberLight.WithAlpha(0.55f));
        c.ArcBand(cx, cy, inner + 1f, outer, pose.TrailFrom, pose.TrailTo, Palette.White.WithAlpha(0.1f), Palette.GlowWhite.WithAlpha(0.95f));
        c.ArcBand(cx, cy, outer - 1.5f, outer, pose.TrailFrom, pose.TrailTo, Palette.GoldLight.WithAlpha(0.2f), Palette.White);
    }

    static void SpellGlow(PixelCanvas c, float x, float y, float radius)
    {
        // Largest and softest first, so the hot core stays visible: radius 4.5 gives a halo of 7.5
        // and discs of 2.7 and 1.35.
        c.Glow(x, y, radius + 3f, Palette.Ember.WithAlpha(0.5f));
        c.Circle(x, y, radius * 0.6f, Palette.EmberLight);
        c.Circle(x, y, radius * 0.3f, Palette.GlowWhite);
        c.Twinkle((int)(x + radius), (int)(y - radius), 2, Palette.GoldLight);
    }

    static void PaintFromBehind(Sketch s, PlayerPose pose, float hipX, float hipY, float shX, float shY)
    {
        // Climbing: the back of the figure, hands up on the rungs, sword across the back.
        Leg(s, hipX - 2f, hipY, pose.BackFootX, -pose.BackFootLift, far: false);
        Leg(s, hipX + 2f, hipY, pose.FrontFootX, -pose.FrontFootLift, far: false);
        Torso(s, hipX, hipY, shX, shY);
        s.InkedLine(shX - 5f, shY + 6f, shX + 6f, shY - 5f, Palette.WoodDark, 1.6f);
        s.InkedLine(shX + 4f, shY - 3f, shX + 8f, shY - 7f, Palette.Steel, 1.8f);
        // After the sword, so the raised arms pass in front of it.
        Arm(s, shX - 3.5f, shY + 0.5f, shX + pose.BackHandX, shY + pose.BackHandY, far: false);
        Arm(s, shX + 3.5f, shY + 0.5f, shX + pose.FrontHandX, shY + pose.FrontHandY, far: false);
        float x = shX, y = HeadY + pose.Bob;
        s.Ellipse(x, y, HeadRadius + 1f, HeadRadius + 0.6f, Palette.Ink);
        s.Blob(x, y, HeadRadius, HeadRadius - 0.4f, Ramps.Hair, inked: false);
        s.Polygon(Band.Mid, x - 6.6f, y - 2.4f, x + 6.6f, y - 2.4f, x + 6.6f, y - 0.8f, x - 6.6f, y - 0.8f);
        // The knot at the back, its tails hanging down the nape.
        float sway = pose.Flutter % 2 == 0 ? 0f : 0.8f;
        // An odd Flutter swings both tail ends 0.8 to the left.
        s.InkedLine(x - 0.5f, y - 1.2f, x - 2f - sway, y + 4.5f, Band.Mid, 1.4f);
        s.InkedLine(x + 0.5f, y - 1.2f, x + 2f - sway, y + 4f, Band.Dark, 1.4f);
        // The knot comes last to cover the point where the two tails start.
        s.Rect(x - 1f, y - 2.8f, 2.2f, 2.4f, Band.Dark);
    }
}
