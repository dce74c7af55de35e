/*
 * Holds the adventurer's movements as data and registers them as sprite frames. Each clip is an
 * array of poses derived from one standing pose, and Clips pairs the arrays with the names that
 * end up in the image paths. AddTo walks that list and gives the ArtBook a callback per clip,
 * which looks up the pose for a frame index and passes it to PlayerPainter. Timing is not set
 * here, only the order of the poses. Hand offsets count from the shoulders and foot positions from
 * the ground, with negative Y upwards.
 */
namespace EmberQuest.Game.Art;

/// <summary>The adventurer's animations as pose tables: "Image/Player/{Clip}/{frame}".</summary>
public static class PlayerArt
{
    public const string Root = "Image/Player";

    /// <summary>
    /// Base of the poses below: a field that a table entry does not set keeps the value from here,
    /// so changing the standing pose also shifts the clips that rely on it.
    /// </summary>
    static readonly PlayerPose Stand = PlayerPose.Stand;

    /// <summary>
    /// Bob runs 0, 0.5, 1, 0.5, so the loop closes without a jump. Positive Bob lowers hips,
    /// shoulders and head while the feet stay planted, which reads as breathing.
    /// </summary>
    static PlayerPose[] Idle => [
        Stand with { Flutter = 0 },
        Stand with { Flutter = 1, Bob = 0.5f, FrontHandY = 5.5f },
        Stand with { Flutter = 2, Bob = 1f, FrontHandY = 6f, BackHandY = 6.5f, SwordAngle = 60f },
        Stand with { Flutter = 3, Bob = 0.5f, FrontHandY = 5.5f },
    ];

    static PlayerPose[] Walk
    {
        get
        {
            var frames = new PlayerPose[6];
            for (int i = 0; i < 6; i++)
            {
                // Dividing by 6f keeps the fraction, where integer division would give 0 for each
                // frame. The steps are 60 degrees apart and end at 300, one step short of the
                // start, so the loop does not show the same pose twice.
                float phase = i / 6f * MathF.PI * 2f, swing = MathF.Sin(phase);
                // The front foot follows the sine and is lifted while the cosine is positive, that
                // is, while it travels forward; the back foot does the reverse. In frame 0 the
                // front foot passes the middle 2 units up, and in frame 3 the back foot does. The
                // front hand swings against the front foot.
                frames[i] = Stand with
                {
                    Bob = MathF.Abs(MathF.Cos(phase)) < 0.5f ? 0f : -0.8f,
                    Lean = 0.8f,
                    FrontFootX = 4.5f * swing, FrontFootLift = MathF.Max(0f, MathF.Cos(phase)) * 2f,
                    BackFootX = -4.5f * swing, BackFootLift = MathF.Max(0f, -MathF.Cos(phase)) * 2f,
                    FrontHandX = 3f - 2f * swing, BackHandX = -2f + 3f * swing,
                    SwordAngle = 50f + 8f * swing,
                    Flutter = i % 4,
                };
            }
            return frames;
        }
    }

    static PlayerPose[] Jump => [
        Stand with
        {
            Bob = -1f, FrontFootX = 4f, FrontFootLift = 4f, BackFootX = -3f, BackFootLift = 2f,
            FrontHandX = 4f, FrontHandY = -1f, BackHandX = -5f, BackHandY = 2f, SwordAngle = 30f, Flutter = 1,
        },
    ];

    /// <summary>
    /// The two frames swap the high hand and the raised foot: front hand at -8 with the back foot
    /// lifted, then the other way round. FromBehind picks the rear view, which ignores SwordAngle,
    /// so none is set.
    /// </summary>
    static PlayerPose[] Climb => [
        Stand with { FromBehind = true, FrontHandX = 5f, FrontHandY = -8f, BackHandX = -5f, BackHandY = -3f, FrontFootLift = 0f, BackFootLift = 3f, FrontFootX = 2f, BackFootX = -2f },
        Stand with { FromBehind = true, FrontHandX = 5f, FrontHandY = -3f, BackHandX = -5f, BackHandY = -8f, FrontFootLift = 3f, BackFootLift = 0f, FrontFootX = 2f, BackFootX = -2f, Flutter = 2 },
    ];

    // Overhead swing: raised behind, over the top, down in front, back to guard.
    static PlayerPose[] Attack1 => [
        Stand with { Lean = -1f, FrontHandX = -1f, FrontHandY = -4f, BackHandX = -3f, BackHandY = 4f, SwordAngle = 140f, SwordBehind = true, FrontFootX = 3f, BackFootX = -3f, Flutter = 1 },
        Stand with { Lean = 1f, FrontHandX = 4f, FrontHandY = -3f, BackHandX = -3f, BackHandY = 3f, SwordAngle = 70f, FrontFootX = 4f, BackFootX = -3f, TrailFrom = 150f, TrailTo = 75f, TrailRadius = 17f, Flutter = 2 },
        Stand with { Lean = 2f, Bob = 1f, FrontHandX = 6f, FrontHandY = 3f, BackHandX = -3f, BackHandY = 5f, SwordAngle = -20f, FrontFootX = 5f, BackFootX = -4f, TrailFrom = 120f, TrailTo = -25f, TrailRadius = 18f, Flutter = 3 },
        Stand with { Lean = 1f, Bob = 0.5f, FrontHandX = 5f, FrontHandY = 4f, BackHandX = -2f, BackHandY = 5f, SwordAngle = -10f, FrontFootX = 4f, BackFootX = -3f, Flutter = 0 },
    ];

    // Rising slash: low behind, up across the front, high follow-through.
    static PlayerPose[] Attack4 => [
        Stand with { Lean = -1f, Bob = 1f, FrontHandX = -2f, FrontHandY = 6f, BackHandX = -3f, BackHandY = 4f, SwordAngle = 200f, SwordBehind = true, FrontFootX = 4f, BackFootX = -4f, Flutter = 1 },
        Stand with { Lean = 1.5f, Bob = 0.5f, FrontHandX = 5f, FrontHandY = 4f, BackHandX = -3f, BackHandY = 4f, SwordAngle = 0f, FrontFootX = 5f, BackFootX = -4f, TrailFrom = -60f, TrailTo = 5f, TrailRadius = 17f, Flutter = 2 },
        Stand with { Lean = 1f, Bob = -0.5f, FrontHandX = 4f, FrontHandY = -4f, BackHandX = -3f, BackHandY = 3f, SwordAngle = 80f, FrontFootX = 4f, BackFootX = -3f, TrailFrom = -40f, TrailTo = 85f, TrailRadius = 18f, Flutter = 3 },
        Stand with { Lean = 0.5f, FrontHandX = 3f, FrontHandY = -2f, BackHandX = -2f, BackHandY = 5f, SwordAngle = 95f, FrontFootX = 3f, BackFootX = -3f, Flutter = 0 },
    ];

    // Skill cast: sword raised, the free hand calls up an ember glow.
    static PlayerPose[] Cast => [
        Stand with { FrontHandX = 4f, FrontHandY = 1f, SwordAngle = 80f, BackHandX = -3f, BackHandY = 3f, Glow = 1.5f, Flutter = 0 },
        Stand with { Bob = 0.5f, FrontHandX = 5f, FrontHandY = -3f, SwordAngle = 88f, BackHandX = -4f, BackHandY = 0f, Glow = 3f, Flutter = 1, Eyes = PlayerEyes.Closed },
        Stand with { Bob = -0.5f, Lean = 1f, FrontHandX = 6f, FrontHandY = -6f, SwordAngle = 90f, BackHandX = -4f, BackHandY = -1f, Glow = 4.5f, Flutter = 2 },
        Stand with { Lean = 1.5f, FrontHandX = 7f, FrontHandY = 0f, SwordAngle = 20f, BackHandX = -3f, BackHandY = 2f, Glow = 2.5f, Flutter = 3 },
    ];

    /// <summary>
    /// The first two frames buckle: Bob = 3 drops the body towards feet that stay on the ground.
    /// The last two set Tip, which makes the painter turn the finished figure, by 50 and then 90
    /// degrees, until it lies flat.
    /// </summary>
    static PlayerPose[] Die => [
        Stand with { Lean = -2f, FrontHandX = 2f, FrontHandY = -2f, BackHandX = -4f, BackHandY = -1f, SwordAngle = 120f, Eyes = PlayerEyes.Closed, FrontFootX = 3f, BackFootX = -2f },
        Stand with { Bob = 3f, Lean = -1f, FrontHandX = 4f, FrontHandY = 5f, BackHandX = -3f, BackHandY = 6f, SwordAngle = -30f, Eyes = PlayerEyes.Closed, FrontFootX = 4f, FrontFootLift = 0f, BackFootX = -4f },
        Stand with { Bob = 2f, FrontHandX = 4f, FrontHandY = 5f, SwordAngle = -40f, Eyes = PlayerEyes.Dazed, Tip = 50f },
        Stand with { Bob = 1f, FrontHandX = 5f, FrontHandY = 3f, BackHandX = -2f, BackHandY = 4f, SwordAngle = -10f, Eyes = PlayerEyes.Dazed, Tip = 90f },
    ];

    /// <summary>Clip names and their pose tables, in registration order.</summary>
    public static IReadOnlyList<(string Clip, PlayerPose[] Frames)> Clips => [
        ("Idle", Idle), ("Walk", Walk), ("Jump", Jump), ("Climb", Climb),
        ("Attack1", Attack1), ("Attack4", Attack4), ("Cast", Cast), ("Die", Die),
    ];

    public static void AddTo(ArtBook book)
    {
        // The pivot is the middle of the body, 46 - 15.5 = 30.5, the same height about which the
        // painter tips a falling figure.
        float pivotY = PlayerPainter.GroundY - PlayerPainter.BodyHeight / 2f;
        // Both loop variables are new in each pass, so each callback keeps its own pose array even
        // if it runs after the loop. The array length sets the frame count, so poses can be added
        // to a table without touching this code.
        foreach (var (clip, frames) in Clips)
            book.AddFrames($"{Root}/{clip}", frames.Length, PlayerPainter.Width, PlayerPainter.Height,
                PlayerPainter.AxisX + 0.5f, pivotY, (c, i) => PlayerPainter.Paint(c, frames[i]));
    }
}
