using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Hud;

/// <summary>The parts that other builders put into the HUD's top-left corner (the aura button, the
/// automatic-potion rows) stay clear of the HUD's own field labels, in the running game.</summary>
public class HudNeighboursTests
{
    static GameWorld StartedWorld()
    {
        var world = new GameWorld(new WorldOptions { Seed = 5, Store = new MemoryStore() });
        GameContent.Install(world);
        world.Scenes.Begin(TitleScene.Name);
        world.Frames(1);
        return world;
    }

    /// <summary>The part's place on the screen, shown or not (the potion rows show only with a pet).</summary>
    static RectF RectOf(GameWorld world, string name) =>
        (world.Find("GameManager")?.FindDescendant(name) ?? throw new InvalidOperationException($"No object named {name}."))
            .Get<UiRect>()!.CanvasRect;

    [Theory]
    [InlineData(AuraPanelBuilder.OpenButtonName, HudNames.FloorText + "Backing")]
    [InlineData(AuraPanelBuilder.OpenButtonName, HudNames.QuestPanel)]
    [InlineData(AuraPanelBuilder.OpenButtonName, HelperNames.HpPanel)]
    [InlineData(HudNames.FloorText + "Backing", HelperNames.HpPanel)]
    [InlineData(HudNames.FloorText + "Backing", HudNames.StatusButton)]
    public void Two_parts_do_not_cover_each_other(string a, string b)
    {
        var world = StartedWorld();
        RectF p = RectOf(world, a), q = RectOf(world, b);
        bool overlap = p.X < q.Right && q.X < p.Right && p.Y < q.Bottom && q.Y < p.Bottom;
        Assert.False(overlap, $"{a} {p} covers {b} {q}");
    }
}
