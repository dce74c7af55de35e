using EmberQuest.Engine;
using EmberQuest.Game;
using EmberQuest.Tests.Game.Village;

namespace EmberQuest.Tests.Game.Stalls;

/// <summary>The game in the village with helpers to open a stall by talking in its zone.</summary>
internal sealed class StallGame
{
    /// <summary>Frames for a talk press to be seen: its contact is reported anew, then continues.</summary>
    const int TalkFrames = 4;

    public StallGame(bool korean = false) => Game = new VillageGame(korean);

    public VillageGame Game { get; }
    public GameWorld World => Game.World;
    public Database Db => Database.Instance!;

    public SceneObject Stall(string name) => Game.Object(name);

    /// <summary>Walks into the stall's zone, holds talk, lets go; returns the stall's panel.</summary>
    public SceneObject Talk(string name)
    {
        var stall = Stall(name);
        Game.PlaceAt(stall.Position.X);
        Game.Buttons.TalkDown();
        Game.Frames(TalkFrames);
        Game.Buttons.TalkUp();
        return stall.GetChild(0);
    }

    public SceneObject Part(string stall, string name) =>
        Stall(stall).FindDescendant(name) ?? throw new InvalidOperationException($"No {name} in {stall}.");

    public bool Click(string stall, string name) => Part(stall, name).Get<UiButton>()!.SimulateClick();

    /// <summary>The value the store holds for a record key (what the last save wrote).</summary>
    public int Saved(string key) => World.Store.Read(key, int.MinValue);
}
