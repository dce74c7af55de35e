using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Builds the advertising object "Ads" under the GameManager object (kept for the whole run):
/// the <see cref="Ads"/> component with its service, the rewarded button's lock
/// <see cref="AdsButton"/>, and the stand-in service's screen. Returns the <see cref="Ads"/>.
/// A real service would be put into <see cref="Ads.service"/> here instead of the stand-in.
/// </summary>
public static class AdsSetup
{
    public const string ObjectName = "Ads";

    public static Ads Build(GameWorld world, SceneObject gameManagerObject)
    {
        var adsObject = gameManagerObject.AddChild(new SceneObject(ObjectName));
        var screen = StandInAdScreenBuilder.Build(adsObject);
        var service = new StandInAdService(world.NextFrame, screen);
        screen.service = service;
        var lockButton = adsObject.Add<AdsButton>();
        return adsObject.Add<Ads>(a =>
        {
            a.service = service;
            a.adsButton = lockButton;
        });
    }
}
