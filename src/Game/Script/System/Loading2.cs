/*
 * Hands the base loading screen its route to the field.
 */
using System.Numerics;

namespace EmberQuest.Game;

/// <summary>To the field's lobby.</summary>
public sealed class Loading2 : LoadingScreen<Loading2>
{
    static readonly LoadingTarget Route = new("Field", new Vector3(0f, -LoadingTarget.ArrivalHeight, 0f), 0f, 0.8f);
    /// <summary>
    /// Read every frame, so one shared record serves.
    /// </summary>
    protected override LoadingTarget Target => Route;
}
