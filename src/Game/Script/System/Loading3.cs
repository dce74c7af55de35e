using System.Numerics;

namespace EmberQuest.Game;

/// <summary>From the field back to the village, arriving at its field portal.</summary>
public sealed class Loading3 : LoadingScreen<Loading3>
{
    static readonly LoadingTarget Route = new("Village", new Vector3(17.5f, -LoadingTarget.ArrivalHeight, 0f), 17.5f, 0.8f);
    protected override LoadingTarget Target => Route;
}
