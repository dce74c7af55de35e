namespace EmberQuest.Game;

/// <summary>
/// The village's portal to the field. It is a stall zone: talking in it lets go of the talk
/// press and travels to the field's lobby through its loading screen, with the lobby music.
/// </summary>
public sealed class FieldPortal : StallZone
{
    public const string Destination = LoadingScenes.ToField;

    protected override void Open()
    {
        if (PlayerMove.Instance is { } move) move.inputTalk = false;
        Lobby();
    }

    /// <summary>Stops all music, starts the lobby music and loads the field's loading screen.</summary>
    public void Lobby()
    {
        var bgm = Bgm.Instance;
        bgm?.StopAllSound();
        bgm?.PlayLobby();
        World.Scenes.Load(Destination);
    }
}
