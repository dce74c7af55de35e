/*
 * Queues one picture job per pose for each monster design and clip, so a clip's list length sets
 * its frame count. Nothing is painted while queuing: the callback keeps its design, poses and
 * ground line, and paints when the job runs. Jobs may run in any order or at once, so callbacks
 * must only read shared data.
 */
namespace EmberQuest.Game.Art;

/// <summary>Monster animations: "Image/Monster/{Kind}/Idle|Walk|Die/{frame}" and ".../Hit/0".</summary>
public static class MonsterArt
{
    public const string Root = "Image/Monster";
    public const int Width = 48;
    public const int Height = 44;
    const float FeetX = 24f;
    const float GroundY = 42f;

    public static IReadOnlyList<MonsterPose> Idle { get; } = [new(), new(Bob: 0.5f, Squash: 0.04f, Flap: 0.4f), new(Bob: 1f, Squash: 0.08f, Flap: -0.6f), new(Bob: 0.5f, Squash: 0.04f, Flap: 0.2f)];
    public static IReadOnlyList<MonsterPose> Walk { get; } = [
        new(Step: 0f, Walking: true, Flap: 1f), new(Bob: -1f, Step: MathF.PI / 2f, Walking: true, Flap: 0.2f, Squash: -0.03f),
        new(Step: MathF.PI, Walking: true, Flap: -0.8f), new(Bob: -1f, Step: MathF.PI * 1.5f, Walking: true, Flap: 0.1f, Squash: -0.03f),
    ];
    public static IReadOnlyList<MonsterPose> Hit { get; } = [new(Hit: true, Squash: 0.1f)];
    public static IReadOnlyList<MonsterPose> Die { get; } = [new(Fall: 0.15f, Squash: 0.05f, Dazed: true), new(Fall: 0.55f, Dazed: true), new(Fall: 1f, Dazed: true), new(Fall: 1f, Dazed: true, Puff: true)];

    public static IReadOnlyList<(string Clip, IReadOnlyList<MonsterPose> Frames)> Clips => [("Idle", Idle), ("Walk", Walk), ("Hit", Hit), ("Die", Die)];

    public static void AddTo(ArtBook book)
    {
        foreach (var look in MonsterLooks.All)
        {
            // Floating kinds hover a few pixels above their shadow line.
            float ground = look.Floats ? GroundY - 4f : GroundY;
            // Places the picture by the middle of the body, not the feet: a design 20 high gets 42
            // - 10 = 32, or 38 - 10 = 28 if it floats.
            float pivotY = ground - look.Height / 2f;
            foreach (var (clip, frames) in Clips)
                book.AddFrames($"{Root}/{look.Name}/{clip}", frames.Count, Width, Height, FeetX, pivotY,
                    (c, i) =>
                    {
                        MonsterPainter.Paint(c, look, frames[i], FeetX, ground);
                        // Must follow the painting, since the rim rings the pixels already on the
                        // canvas.
                        MonsterRims.Apply(c, look.Name);
                    });
        }
    }
}
