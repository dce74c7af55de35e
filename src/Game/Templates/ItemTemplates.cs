using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The eleven dropped-item templates: a small body that hops and lies on platforms, its
/// picture, and on its first child the pickup trigger (off until the item is one second old).
/// Items picked up are kept by their template and dropped again.</summary>
public static class ItemTemplates
{
    public const float BodySize = 0.3f;
    public const float PickupSize = 0.5f;
    public const float ItemMass = 1f;
    public const int DrawOrder = 40;

    /// <summary>Template name and picture of each kind.</summary>
    public static readonly (string template, string picture)[] Kinds =
    {
        ("CoinDrop", "Coin"), ("CashDrop", "Cash"), ("EnchantDrop", "Enchant"), ("IncreaseDrop", "Increase"),
        ("ShieldDrop", "Shield"), ("MiracleDrop", "Miracle"), ("HpPotionDrop", "HpPotion"), ("MpPotionDrop", "MpPotion"),
        ("RelicsDrop", "Relics"), ("RaidTicketDrop", "RaidTicket"), ("StoneDrop", "Stone"),
    };

    public static string PathOf(string templateName) => "Prefeb/Item/" + templateName;

    public static void Register(GameWorld world)
    {
        foreach (var (template, picture) in Kinds)
        {
            string pictureName = picture;
            world.Templates.Register(PathOf(template), () => Build(world.Pictures, pictureName)).KeepClones();
        }
    }

    static SceneObject Build(PictureCatalog pictures, string picture)
    {
        var item = new SceneObject { Layer = GameLayers.Item, Tag = "Item" };
        item.Add(new RigidBody { Kind = BodyKind.Dynamic, Mass = ItemMass, ReceivesChildContacts = true, Friction = 2f });
        item.Add(new BoxCollider { Size = new Vector2(BodySize, BodySize) });
        item.Add(new Sprite { Picture = pictures.Find("Image/Item/" + picture), Order = DrawOrder });
        item.Add<ItemDestroy>();
        var pickup = item.AddChild(new SceneObject("Pickup") { Layer = GameLayers.Pickup });
        pickup.Add(new BoxCollider { Size = new Vector2(PickupSize, PickupSize), IsTrigger = true, Enabled = false });
        return item;
    }
}
