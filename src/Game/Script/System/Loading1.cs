/*
 * Hands the base loading screen its route to the village.
 */
using System.Numerics;

namespace EmberQuest.Game;

/// <summary>From the title to the village.</summary>
public sealed class Loading1 : LoadingScreen<Loading1>
{
    /// <summary>
    /// Pets start around x 0, away from the player, and fly over.
    /// </summary>
    static readonly LoadingTarget Route = new("Village", new Vector3(-11.82999f, -LoadingTarget.ArrivalHeight, 0f), 0f, 1.0f);
    protected override LoadingTarget Target => Route;
}
