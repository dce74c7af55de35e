using System.Numerics;
using System.Runtime.ExceptionServices;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Monsters;

public class FieldSceneTests
{
    /// <summary>Notes what a collider's object touched.</summary>
    sealed class Touches : Component
    {
        public readonly List<string> Began = new();
        protected override void ContactBegan(Contact contact) => Began.Add(contact.OtherName);
    }

    /// <summary>The field scene with the record and a stand-in player: a dynamic body whose feet
    /// (a solid on the feet layer) end 0.65 below its origin. It starts far from the arrival point.</summary>
    static (GameWorld world, SceneObject player, Touches feet) Field()
    {
        var world = new GameWorld(new WorldOptions { Seed = 3, Store = new MemoryStore() });
        world.OnComponentFault = (_, e) => ExceptionDispatchInfo.Throw(e);
        GameLayers.Configure(world.Physics);
        MonsterTemplates.Register(world);
        var player = new SceneObject(FieldManager.PlayerName) { Tag = "Player", LocalPosition = new Vector3(40f, 40f, 0f) };
        player.Add(new RigidBody { Kind = BodyKind.Dynamic });
        var foot = player.AddChild(new SceneObject("Foot") { Layer = GameLayers.PlayerFoot });
        foot.Add(new BoxCollider { Size = new Vector2(0.4f, 0.2f), Offset = new Vector2(0f, -0.55f) });
        var feet = foot.Add<Touches>();
        world.Scenes.Register("Boot", s =>
        {
            s.Add(new SceneObject("Db")).Add<Database>();
            // Like the game, the player hangs under the kept GameManager object.
            var keeper = s.Add(new SceneObject("GameManager") { LocalPosition = new Vector3(0f, GameManager.Height, 0f) });
            keeper.AddChild(player);
            world.KeepAcrossLoads(keeper);
        });
        world.Scenes.Register(FieldScene.Name, FieldScene.Build);
        LoadingScenes.Register(world);
        world.Scenes.Begin("Boot");
        // Through the field's loading screen, which hangs the player at the arrival point, into
        // the lobby, and from there into the first map.
        world.Scenes.Load(LoadingScenes.ToField);
        world.Seconds(1f);
        FieldManager.Instance!.Map1();
        world.Frames(2);
        return (world, player, feet);
    }

    static float Top(SceneObject floor)
    {
        var box = floor.Get<BoxCollider>()!.Bounds;
        return box.Y + box.Height;
    }

    static float BottomOf(SceneObject monster) => monster.Get<BoxCollider>()!.Bounds.Y;

    [Fact]
    public void The_player_arrives_standing_on_the_main_floor_held_in_height()
    {
        var (world, player, feet) = Field();
        world.Frames(3);
        Assert.Equal(FieldManager.Arrival, player.LocalPosition);
        Assert.Equal(BodyLock.HeightAndRotation, player.Get<RigidBody>()!.Lock);
        Assert.Contains(HuntingMap.GroundName, feet.Began);

        var ground = world.Find(HuntingMap.GroundName)!;
        Assert.Equal((HuntingMap.GroundTag, GameLayers.Ground), (ground.Tag, ground.Layer));
        Assert.InRange(player.Position.Y - HuntingMap.PlayerStandHeight - Top(ground), 0f, 0.01f);
    }

    [Fact]
    public void Every_floor_is_a_ground_platform_that_the_teleport_rule_lands_on()
    {
        var (world, _, _) = Field();
        var map = world.Find(HuntingMaps.Map1.Name)!;
        var floors = map.Children.Where(c => c.Name.StartsWith(HuntingMap.PlatformPrefix)).ToList();
        Assert.Equal(HuntingMaps.Map1.Platforms.Length, floors.Count);
        var tops = floors.Select(Top).Distinct().OrderBy(t => t).ToList();
        Assert.InRange(tops.Count, 2, 3);
        foreach (var floor in floors)
        {
            Assert.Equal((HuntingMap.GroundTag, GameLayers.Ground), (floor.Tag, floor.Layer));
            Assert.False(floor.Get<BoxCollider>()!.IsTrigger);
            // Placed 1.2 below the platform object, the player's feet meet its surface.
            Assert.Equal(Top(floor), floor.Position.Y - HuntingMap.TeleportDrop - HuntingMap.PlayerStandHeight, 0.001f);
        }
        // Each tier is within a jump of the one below and inside the teleport's reach.
        float below = Top(world.Find(HuntingMap.GroundName)!);
        foreach (float top in tops)
        {
            Assert.InRange(top - below, 1.5f, 2f);
            below = top;
        }

        var ladders = map.Children.Where(c => c.Tag == HuntingMap.LadderTag).ToList();
        Assert.InRange(ladders.Count, 2, 3);
        Assert.All(ladders, l =>
        {
            Assert.Equal(GameLayers.Zone, l.Layer);
            Assert.True(l.Get<BoxCollider>()!.IsTrigger);
            Assert.NotNull(l.Get<Ladder>());
        });
        Assert.NotNull(map.FindChild(HuntingMap.BossSpawnerName)!.Get<BRegen>());
    }

    [Fact]
    public void The_monsters_of_the_first_map_stand_and_wander_on_it()
    {
        var (world, _, _) = Field();
        var pools = world.Lifecycle.All<Regen>().Where(p => p.IsActiveAndEnabled).ToList();
        Assert.Equal([10, 15], pools.Select(p => p.monster[0]!.Get<Monster>()!.lv));
        var monsters = pools.SelectMany(p => p.monster).Select(m => m!).ToList();
        Assert.Equal(14, monsters.Count);

        var data = HuntingMaps.Map1;
        for (int second = 0; second < 60; second++)
        {
            world.Seconds(1f);
            Assert.All(monsters, m =>
            {
                Assert.InRange(BottomOf(m), data.GroundTop - 0.02f, data.GroundTop + 8f);
                Assert.InRange(m.Position.X, data.GroundLeft, data.GroundRight);
            });
        }
        // Fading in with their boxes off they did not sink: they stand on the floor's surface.
        Assert.Contains(monsters, m => Math.Abs(BottomOf(m) - data.GroundTop) < 0.02f);
    }
}
