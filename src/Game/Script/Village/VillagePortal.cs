namespace EmberQuest.Game;

/// <summary>
/// The lobby's portal back to the village. It is a stall zone: talking in it lets go of the talk
/// press and travels to the village through its loading screen, with the village music; the
/// player arrives at the village's field portal. It goes on an object of the zone layer with a
/// trigger box.
/// </summary>
public sealed class VillagePortal : StallZone
{
    public const string Destination = LoadingScenes.BackToVillage;

    public Bgm? bgm;

    protected override void Started() => bgm = Bgm.Instance;

    protected override void Open()
    {
        if (PlayerMove.Instance is { } move) move.inputTalk = false;
        Village();
    }

    /// <summary>Stops all music, starts the village music and loads the village's loading screen.</summary>
    public void Village()
    {
        if (bgm is not { IsAlive: true }) bgm = Bgm.Instance;
        bgm?.StopAllSound();
        bgm?.PlayVillage();
        World.Scenes.Load(Destination);
    }
}
