namespace EmberQuest.Game.Art;

/// <summary>How the adventurer stands in one frame. Positions are art pixels: feet from the
/// body's axis on the ground (lift upwards), hands from the shoulder (y down). Angles are
/// degrees, 0 pointing forward, 90 up.</summary>
public readonly record struct PlayerPose
{
    public float Bob { get; init; }
    public float Lean { get; init; }
    public float FrontFootX { get; init; }
    public float FrontFootLift { get; init; }
    public float BackFootX { get; init; }
    public float BackFootLift { get; init; }
    public float FrontHandX { get; init; }
    public float FrontHandY { get; init; }
    public float BackHandX { get; init; }
    public float BackHandY { get; init; }
    public float SwordAngle { get; init; }
    /// <summary>The sword passes behind the head (raised back for a swing).</summary>
    public bool SwordBehind { get; init; }
    /// <summary>A swing trail from one angle to another around the shoulder; equal angles: none.</summary>
    public float TrailFrom { get; init; }
    public float TrailTo { get; init; }
    public float TrailRadius { get; init; }
    public PlayerEyes Eyes { get; init; }
    /// <summary>Phase of the headband tails fluttering (0–3).</summary>
    public int Flutter { get; init; }
    /// <summary>Radius of the spell glow at the front hand (0: none).</summary>
    public float Glow { get; init; }
    /// <summary>Seen from behind, climbing.</summary>
    public bool FromBehind { get; init; }
    /// <summary>The whole figure tipped backwards by this many degrees about its feet (falling).</summary>
    public float Tip { get; init; }

    public static PlayerPose Stand => new()
    {
        FrontFootX = 2f, BackFootX = -2f,
        FrontHandX = 3f, FrontHandY = 5f, BackHandX = -2f, BackHandY = 6f,
        SwordAngle = 62f,
    };
}

