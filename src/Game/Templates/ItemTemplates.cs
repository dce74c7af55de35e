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

    /// <summary>Template name, kind and picture of each item; a clone is named after its template
    /// ("CoinDrop(Clone)"), and that name and its kind agree.</summary>
    public static readonly (string template, ItemKind kind, string picture)[] Kinds =
    {
        ("CoinDrop", ItemKind.Coin, "Coin"), ("CashDrop", ItemKind.Cash, "Cash"),
        ("EnchantDrop", ItemKind.Enchant, "Enchant"), ("IncreaseDrop", ItemKind.Increase, "Increase"),
        ("ShieldDrop", ItemKind.Shield, "Shield"), ("MiracleDrop", ItemKind.Miracle, "Miracle"),
        ("HpPotionDrop", ItemKind.HpPotion, "HpPotion"), ("MpPotionDrop", ItemKind.MpPotion, "MpPotion"),
        ("RelicsDrop", ItemKind.Relics, "Relics"), ("RaidTicketDrop", ItemKind.RaidTicket, "RaidTicket"),
        ("StoneDrop", ItemKind.Stone, "Stone"),
    };

    public static string PathOf(string templateName) => "Prefeb/Item/" + templateName;

    public static void Register(GameWorld world)
    {
        foreach (var (template, kind, picture) in Kinds)
        {
            string pictureName = picture;
            var itemKind = kind;
            world.Templates.Register(PathOf(template), () => Build(world.Pictures, itemKind, pictureName)).KeepClones();
        }
    }

    static SceneObject Build(PictureCatalog pictures, ItemKind kind, string picture)
    {
        var item = new SceneObject { Layer = GameLayers.Item, Tag = "Item" };
        item.Add(new RigidBody { Kind = BodyKind.Dynamic, Mass = ItemMass, ReceivesChildContacts = true, Friction = 2f });
        item.Add(new BoxCollider { Size = new Vector2(BodySize, BodySize) });
        item.Add(new Sprite { Picture = pictures.Find("Image/Item/" + picture), Order = DrawOrder });
        item.Add(new ItemDestroy { Kind = kind });
        var pickup = item.AddChild(new SceneObject("Pickup") { Layer = GameLayers.Pickup });
        pickup.Add(new BoxCollider { Size = new Vector2(PickupSize, PickupSize), IsTrigger = true, Enabled = false });
        return item;
    }
}
