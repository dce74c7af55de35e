using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using EmberQuest.Tests.Game.Stalls;

namespace EmberQuest.Tests.Game.Relics;

/// <summary>The village's relic stall, opened by talking in its zone, with short ways to set the
/// relic counts and to press the stall's buttons.</summary>
internal sealed class RelicStall
{
    public const string Name = "RelicsIdentify";

    public RelicStall(bool korean = false)
    {
        Stalls = new StallGame(korean);
        Panel = Stalls.Talk(Name);
        Identify = Stall.Get<RelicsIdentify>()!;
        List = Stall.Get<EmberQuest.Game.Relics>()!;
        Select = Stall.Get<RelicsSelect>()!;
    }

    public StallGame Stalls { get; }
    public GameWorld World => Stalls.World;
    public Database Db => Stalls.Db;
    public SceneObject Stall => Stalls.Stall(Name);
    public SceneObject Panel { get; }
    public RelicsIdentify Identify { get; }
    public EmberQuest.Game.Relics List { get; }
    public RelicsSelect Select { get; }

    public SceneObject Part(string name) => Stalls.Part(Name, name);
    public bool Shown(string name) => Part(name).ActiveInHierarchy;
    public string Text(string name) => Part(name).Get<UiLabel>()!.Text;

    public int[] Counts() => RelicBook.All.Select(k => k.Count(Db)).ToArray();

    /// <summary>Sets every relic's count to what <paramref name="count"/> gives for its draw index and cap.</summary>
    public void SetCounts(Func<int, int, int> count)
    {
        for (int i = 0; i < RelicBook.Count; i++) RelicBook.All[i].SetCount(Db, count(i, RelicBook.All[i].Cap));
    }

    public void Pay(int pieces, int coins) => (Db.RelicsPiece, Db.Coin) = (pieces, coins);

    /// <summary>Presses the identify button as a script would.</summary>
    public void Press(string name = RelicsBuilder.IdentifyName)
    {
        if (!Part(name).Get<UiButton>()!.SimulateClick()) throw new InvalidOperationException($"{name} refused the press.");
    }

    /// <summary>Presses and releases the pointer over the middle of the named part, as a finger would.</summary>
    public void Tap(string name)
    {
        var r = Part(name).Get<UiRect>()!.ScreenRect;
        var middle = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        World.Input.SetPointer(0, middle, true);
        Frames(1);
        World.Input.SetPointer(0, middle, false);
        Frames(1);
    }

    public void Frames(int count) => Stalls.Game.Frames(count);
    public void Seconds(float seconds) => Stalls.Game.Seconds(seconds);
}
