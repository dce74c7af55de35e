/*
 * Sets up a village game, opens the forge in it and gives tests short ways to stock materials,
 * pick a slot and press buttons. The constructor must swap in the fixed roll before any attempt is
 * made. Labels follow the record on the next frame, so the helpers that change something run
 * frames before they return.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using EmberQuest.Tests.Game.Village;

namespace EmberQuest.Tests.Game.Forge;

/// <summary>The village's forge with its panel open, and a fixed roll for the attempts.</summary>
internal sealed class ForgeStall
{
    public ForgeStall(bool korean = false)
    {
        Game = new VillageGame(korean);
        Stall = Game.Object("Forge");
        Forge = Stall.Get<EmberQuest.Game.Forge>()!;
        State = Stall.Get<EquipState>()!;
        Enchant = Stall.Get<Enchant>()!;
        // The lambda reads Roll at each attempt, so a test can change the outcome after
        // construction and between attempts.
        Enchant.roll = () => Roll;
        Forge.ForgeOpen();
        Game.Frames(1);
    }

    public VillageGame Game { get; }
    public SceneObject Stall { get; }
    public EmberQuest.Game.Forge Forge { get; }
    public EquipState State { get; }
    public Enchant Enchant { get; }
    public Database Db => Database.Instance!;
    public int Roll { get; set; } = 1;

    /// <summary>
    /// The panel has to stay the stall's first child, as it is found by position.
    /// </summary>
    public SceneObject Panel => Stall.GetChild(0);

    public SceneObject Find(string name) => FindIn(Panel, name) ?? throw new InvalidOperationException($"No {name} in the panel.");

    public void Select(string slot)
    {
        Stall.Get<EquipSelect>()!.Click(Find(slot));
        Game.Frames(1);
    }

    /// <summary>Gives coins and materials, sets the helmet's level and selects it.</summary>
    public void Ready(int level, int coins = 1_000_000, int scrolls = 5)
    {
        // The record is filled before Select, whose frame then shows the new values.
        Db.Coin = coins;
        Db.Enchant = scrolls;
        Db.E_Helmet = level;
        Select("Helmet");
    }

    /// <summary>Presses and releases the pointer over the named button, as a finger would.</summary>
    public void Tap(string name)
    {
        // The press and the release each need a frame of their own, so that the button sees both,
        // at the middle of its rectangle.
        var r = Find(name).Get<UiRect>()!.ScreenRect;
        var middle = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        Game.World.Input.SetPointer(0, middle, true);
        Game.Frames(1);
        Game.World.Input.SetPointer(0, middle, false);
        Game.Frames(1);
    }

    /// <summary>
    /// Depth-first search that returns the first match and does not look at ActiveSelf, so hidden
    /// panels are found too.
    /// </summary>
    static SceneObject? FindIn(SceneObject o, string name)
    {
        if (o.Name == name) return o;
        for (int i = 0; i < o.ChildCount; i++)
            if (FindIn(o.GetChild(i), name) is { } found) return found;
        return null;
    }
}
