/*
 * Opens the village's miracle stall and selects a slot by a simulated click, so a test can set a
 * roll, press the enchant button and read the result.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using EmberQuest.Tests.Game.Village;

namespace EmberQuest.Tests.Game.Miracle;

/// <summary>The village's miracle stall with its panel open, and a fixed roll for the attempts.</summary>
internal sealed class MiracleStall
{
    public MiracleStall()
    {
        Game = new VillageGame();
        Stall = Game.Object("MiracleForge");
        Forge = Stall.Get<MiracleForge>()!;
        Enchant = Stall.Get<MiracleEnchant>()!;
        State = Stall.Get<EquipState2>()!;
        // The lambda reads Roll at each attempt, so a test can change Roll after construction and
        // still decide the next click.
        Enchant.roll = () => Roll;
        Forge.ForgeOpen();
        Game.Frames(1);
    }

    public VillageGame Game { get; }
    public SceneObject Stall { get; }
    public MiracleForge Forge { get; }
    public MiracleEnchant Enchant { get; }
    public EquipState2 State { get; }
    public Database Db => Database.Instance!;
    public int Roll { get; set; } = 1;

    public SceneObject Panel => Stall.GetChild(0);

    public void Select(string slot)
    {
        Stall.Get<EquipSelect>()!.Click(Panel.FindDescendant(slot)!);
        Game.Frames(1);
    }
}
