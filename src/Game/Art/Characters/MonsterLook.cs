using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// The design of one monster kind: its parts in drawing order, its size in design units (one
/// design unit is one art pixel at scale 1) and where a crown sits on it.
/// </summary>
/// <param name="Floats">Hovers above the ground (bats, ghosts): the whole body bobs.</param>
public sealed record MonsterLook(string Name, float Width, float Height, FallStyle Fall, bool Floats, float TopX, float TopY, IReadOnlyList<MonsterPart> Parts)
{
    /// <summary>The same design with every material tinted towards a colour.</summary>
    public MonsterLook Tinted(Rgba colour, float amount) => this with
    {
        Parts = Parts.Select(p => p with { Ramp = p.Ramp.Towards(colour, amount) }).ToArray(),
    };
}
