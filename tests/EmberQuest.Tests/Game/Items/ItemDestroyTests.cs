using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Items;

public class ItemDestroyTests
{
    /// <summary>A floor, the record, a player standing by (or far away), and the item templates.</summary>
    static GameWorld Field(Vector3 playerAt, Action<Database>? setUp = null)
    {
        var world = new GameWorld(new WorldOptions { Seed = 3 });
        GameLayers.Configure(world.Physics);
        ItemTemplates.Register(world);
        world.Scenes.Register("T", s =>
        {
            s.Create("Database").Add<Database>();
            var floor = new SceneObject("TilesGround") { Layer = GameLayers.Ground, Tag = "Ground", LocalPosition = new(0, -1, 0) };
            floor.Add(new BoxCollider { Size = new Vector2(40, 1) });
            s.Add(floor);
            var player = new SceneObject("Player(Clone)") { Tag = "Player", Layer = GameLayers.Player, LocalPosition = playerAt };
            // A kinematic body is not moved by gravity, so the player stays where the test puts
            // it.
            player.Add(new RigidBody { Kind = BodyKind.Kinematic });
            player.Add(new BoxCollider { Size = new Vector2(2, 3), IsTrigger = true });
            // A second trigger with the same tag lies inside the first, so an item at the player
            // touches two player colliders at once. The single-credit test depends on this.
            var body = player.AddChild(new SceneObject("Body") { Tag = "Player", Layer = GameLayers.Player });
            body.Add(new BoxCollider { Size = new Vector2(1.5f, 2.5f), IsTrigger = true });
            s.Add(player);
        });
        world.Scenes.Begin("T");
        // Runs after the scene has loaded, because Database.Instance comes from the scene, and
        // before any item is dropped.
        setUp?.Invoke(Database.Instance!);
        return world;
    }

    static SceneObject Drop(GameWorld world, string kind, int much = 0)
    {
        // Items start at the origin. A player at Vector3.Zero overlaps them from the start, while
        // one at x = 8 has its collider from 7 to 9 and is out of reach.
        var item = world.Clone(ItemTemplates.PathOf(kind), null, new Vector3(0, 0, 0))!;
        item.Get<ItemDestroy>()!.much = much;
        return item;
    }

    [Fact]
    public void An_item_is_collected_only_after_its_first_second_and_only_once_by_two_player_colliders()
    {
        var world = Field(Vector3.Zero);
        var item = Drop(world, "HpPotionDrop");
        // 55 frames end just short of the first second, so the item must still be there although
        // it overlaps the player; the next 10 frames pass that mark.
        world.Frames(55);
        Assert.True(item.IsAlive);
        Assert.Equal(0, Database.Instance!.HpPotion);
        world.Frames(10);
        Assert.False(item.IsAlive);
        Assert.Equal(1, Database.Instance!.HpPotion);
    }

    /// <summary>
    /// Stackable items stop at their cap: 999 potions or 999,999 cash. Coins add much plus
    /// RelicsCoin, so 100 + 40 + 5 = 145. A coin drop that would pass the limit is not credited
    /// even in part, so 2,099,999,990 stays unchanged.
    /// </summary>
    public static TheoryData<string, string, int, int, int> Credits => new()
    {
        // kind, field, before, much, after
        { "HpPotionDrop", "hpPotion", 998, 0, 999 },
        { "HpPotionDrop", "hpPotion", 999, 0, 999 },
        { "CashDrop", "cash", 999_998, 0, 999_999 },
        { "CashDrop", "cash", 999_999, 0, 999_999 },
        { "StoneDrop", "enchantStone", 5, 0, 6 },
        { "RaidTicketDrop", "raidTicket", 0, 0, 1 },
        { "CoinDrop", "coin", 100, 40, 145 },
        { "CoinDrop", "coin", 2_099_999_990, 40, 2_099_999_990 },
    };

    [Theory]
    [MemberData(nameof(Credits))]
    public void Collecting_credits_the_record_within_its_caps(string kind, string field, int before, int much, int after)
    {
        // RelicsCoin is 5 for all rows, but only the coin rows show it in their result.
        var world = Field(Vector3.Zero, db => { db.TrySetField(field, before); db.RelicsCoin = 5; });
        Drop(world, kind, much);
        world.Seconds(1.2f);
        Database.Instance!.TryGetField(field, out int value);
        Assert.Equal(after, value);
    }

    /// <summary>The pickup table: each template's clone name and the one record field its pickup
    /// credits. The kind is the template's, so a clone that is renamed still credits what it is.</summary>
    public static TheoryData<string, string, string> PickupTable => new()
    {
        { "Prefeb/Item/CoinDrop", "CoinDrop(Clone)", "coin" },
        { "Prefeb/Item/CashDrop", "CashDrop(Clone)", "cash" },
        { "Prefeb/Item/EnchantDrop", "EnchantDrop(Clone)", "enchant" },
        { "Prefeb/Item/IncreaseDrop", "IncreaseDrop(Clone)", "enchantIncrease" },
        { "Prefeb/Item/ShieldDrop", "ShieldDrop(Clone)", "enchantShield" },
        { "Prefeb/Item/MiracleDrop", "MiracleDrop(Clone)", "miraclePowder" },
        { "Prefeb/Item/HpPotionDrop", "HpPotionDrop(Clone)", "hpPotion" },
        { "Prefeb/Item/MpPotionDrop", "MpPotionDrop(Clone)", "mpPotion" },
        { "Prefeb/Item/RelicsDrop", "RelicsDrop(Clone)", "relicsPiece" },
        { "Prefeb/Item/RaidTicketDrop", "RaidTicketDrop(Clone)", "raidTicket" },
        { "Prefeb/Item/StoneDrop", "StoneDrop(Clone)", "enchantStone" },
    };

    [Theory]
    [MemberData(nameof(PickupTable))]
    public void Each_template_s_clone_is_named_for_its_kind_and_credits_only_its_field(string path, string cloneName, string field)
    {
        var world = Field(Vector3.Zero);
        var item = world.Clone(path, null, Vector3.Zero)!;
        // Gives the coin drop an amount to credit, so that its field changes visibly.
        item.Get<ItemDestroy>()!.much = 1;
        Assert.Equal(cloneName, item.Name);
        // Every field of the record is read before the pickup, so a credit to an unexpected field
        // is found as well as a missing one.
        var before = Database.Fields.ToDictionary(f => f.Key, f => f.Read(Database.Instance!));
        world.Seconds(1.2f);
        var changed = Database.Fields.Where(f => f.Read(Database.Instance!) != before[f.Key]).Select(f => f.Key).ToList();
        Assert.Contains(field, changed);
        // quest4 is allowed as a second change because picking up coins also counts toward that
        // quest.
        Assert.Empty(changed.Except([field, "quest4"]));
    }

    /// <summary>
    /// The quest limit is applied before adding, not after: 999,999 + 45 goes through to 1,000,044,
    /// and the next pickup sets a count already past the limit to 1,000,000.
    /// </summary>
    [Theory]
    [InlineData(0, 45, 45)]
    [InlineData(999_999, 45, 1_000_044)]
    [InlineData(1_000_044, 45, 1_000_000)]
    public void Coins_count_toward_quest_4_even_when_not_credited(int questBefore, int much, int questAfter)
    {
        // With the purse at 2,099,999,998 another 45 coins do not fit, so only the quest count can
        // move.
        var world = Field(Vector3.Zero, db => { db.Quest4 = questBefore; db.Coin = 2_099_999_998; });
        // Leaves 5 of the expected total to RelicsCoin: 40 + 5 = 45.
        Drop(world, "CoinDrop", much - 5);
        world.Frames(0);
        // Set after the drop but before the pickup, so the bonus has to be read when the item is
        // collected.
        Database.Instance!.RelicsCoin = 5;
        world.Seconds(1.2f);
        Assert.Equal(questAfter, Database.Instance!.Quest4);
        Assert.Equal(2_099_999_998, Database.Instance!.Coin);
    }

    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(0, 1, 0, true)]
    public void Items_fly_to_the_player_only_while_a_pet_is_owned(int pet1, int pet2, int pet3, bool flies)
    {
        // The player stands 8 units away, so the item can be collected only if it travels there.
        var world = Field(new Vector3(8, 0, 0), db => { db.Pet1 = pet1; db.Pet2 = pet2; db.Pet3 = pet3; });
        var item = Drop(world, "EnchantDrop");
        // Long enough for the first second, when nothing can be collected, and the flight that
        // follows.
        world.Seconds(3f);
        // Without a pet the item must also still exist, which shows that it does not vanish by
        // itself within this time.
        Assert.Equal(flies, !item.IsAlive);
        Assert.Equal(flies ? 1 : 0, Database.Instance!.Enchant);
    }
}
