using System.Numerics;

namespace EmberQuest.Bench.Physics;

/// <summary>
/// One hunting scene described as plain boxes, so that two physics engines can be given the same
/// work: a floor of one-unit tiles with two tiers of platforms, monsters walking on it, dropped
/// items lying on the floor and the platforms (each with a pickup trigger), and the player's body
/// with its feet and its hurt and head triggers. <see cref="Copies"/> lays the scene out that many
/// times side by side, for growth checks.
/// </summary>
public sealed class PhysicsLayout
{
    public const int MonstersPerCopy = 40;
    public const int ItemsPerCopy = 300;
    public const int TilesPerCopy = 64;
    public const float CopyWidth = TilesPerCopy;
    public const float MonsterSpeed = 0.5f;
    /// <summary>Steps between a monster's changes of direction (two seconds of 0.02 s steps).</summary>
    public const int TurnSteps = 100;
    /// <summary>Steps run before timing, so that falling items have come to rest.</summary>
    public const int SettlingSteps = 150;
    public const float StepTime = 0.02f;
    public static readonly Vector2 MonsterSize = new(0.9f, 0.9f);
    public static readonly Vector2 ItemSize = new(0.3f, 0.3f);
    public static readonly Vector2 PickupSize = new(0.5f, 0.5f);
    public static readonly Vector2 FootSize = new(0.5f, 0.2f);
    public static readonly Vector2 HurtSize = new(0.7f, 1.2f);
    public static readonly Vector2 HeadSize = new(0.5f, 0.2f);
    const float PlatformWidth = 6f;
    const float LowTier = 2.5f;
    const float HighTier = 5f;

    public PhysicsLayout(int copies = 1)
    {
        Copies = copies;
        for (int c = 0; c < copies; c++)
        {
            float left = c * CopyWidth;
            for (int t = 0; t < TilesPerCopy; t++)
                Solids.Add(new Box(new Vector2(left + t + 0.5f, -0.5f), Vector2.One));
            for (int p = 0; p < 4; p++)
            {
                float x = left + 8f + p * 14f;
                Solids.Add(new Box(new Vector2(x, LowTier), new Vector2(PlatformWidth, 0.5f)));
                Solids.Add(new Box(new Vector2(x + 7f, HighTier), new Vector2(PlatformWidth, 0.5f)));
            }
            for (int m = 0; m < MonstersPerCopy; m++)
                Monsters.Add(new Vector2(left + 2f + m * 1.5f, MonsterSize.Y / 2f));
            for (int i = 0; i < ItemsPerCopy; i++)
            {
                // Two thirds on the floor, the rest on the platforms of the low tier.
                if (i % 3 < 2) Items.Add(new Vector2(left + 1f + (i * 0.21f) % (CopyWidth - 2f), 0.6f));
                else Items.Add(new Vector2(left + 8f + (i / 3 % 4) * 14f - 2.5f + (i * 0.37f) % 5f, LowTier + 0.6f));
            }
            Players.Add(new Vector2(left + CopyWidth / 2f, 0.1f));
        }
    }

    public int Copies { get; }
    public List<Box> Solids { get; } = new();
    /// <summary>Centres of the monsters' boxes.</summary>
    public List<Vector2> Monsters { get; } = new();
    /// <summary>Centres of the items' boxes.</summary>
    public List<Vector2> Items { get; } = new();
    /// <summary>Where the player's feet stand (bottom centre).</summary>
    public List<Vector2> Players { get; } = new();

    /// <summary>The walking velocity of monster <paramref name="index"/> at step <paramref name="step"/>.</summary>
    public static float MonsterVelocity(int index, long step) =>
        ((step / TurnSteps + index) % 2 == 0) ? MonsterSpeed : -MonsterSpeed;

    public readonly record struct Box(Vector2 Centre, Vector2 Size);
}
