using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The dropped items of the field monsters: "Prefeb/Item/CoinDrop", "EnchantDrop",
/// "IncreaseDrop", "HpPotionDrop" and "MpPotionDrop". Each is a small picture on a dynamic body
/// that lies on the floors (layer Item), with its first child holding the pickup trigger (layer
/// Pickup, switched off until the item lets it on) and the item component.
/// </summary>
public static class DropTemplates
{
    public const string Root = "Prefeb/Item/";
    public const string PickupChild = "Pickup";
    const int DropOrder = 30;
    static readonly Vector2 BodySize = new(0.4f, 0.4f);
    static readonly Vector2 PickupSize = new(0.6f, 0.6f);
    const int StandInPixels = 30;

    /// <summary>Template name and picture name ("Image/Item/{picture}") of each drop, with the
    /// stand-in colour used while its art is missing.</summary>
    static readonly (string Template, string Picture, Rgba Colour)[] Drops =
    [
        ("CoinDrop", "Coin", Rgba.FromBytes(250, 200, 60)),
        ("EnchantDrop", "Enchant", Rgba.FromBytes(235, 215, 160)),
        ("IncreaseDrop", "Increase", Rgba.FromBytes(250, 140, 50)),
        ("HpPotionDrop", "HpPotion", Rgba.FromBytes(220, 50, 60)),
        ("MpPotionDrop", "MpPotion", Rgba.FromBytes(60, 110, 230)),
    ];

    public static void Register(GameWorld world)
    {
        var pictures = world.Pictures;
        foreach (var (template, picture, colour) in Drops)
            world.Templates.Register(Root + template, () => Build(PictureOf(pictures, picture, colour)));
    }

    static SceneObject Build(Picture picture)
    {
        var item = new SceneObject { Layer = GameLayers.Item };
        item.Add(new Sprite { Picture = picture, Order = DropOrder });
        // The pickup trigger is on a child, and the item's own component hears it.
        item.Add(new RigidBody { Kind = BodyKind.Dynamic, ReceivesChildContacts = true });
        item.Add(new BoxCollider { Size = BodySize });
        var pickup = item.AddChild(new SceneObject(PickupChild) { Layer = GameLayers.Pickup });
        pickup.Add(new BoxCollider { Size = PickupSize, IsTrigger = true, Enabled = false });
        item.Add<ItemDestroy>();
        return item;
    }

    static Picture PictureOf(PictureCatalog pictures, string name, Rgba colour)
    {
        if (pictures.Find("Image/Item/" + name) is { } art) return art;
        string path = "Fallback/Item/" + name;
        return pictures.Find(path) ?? pictures.Paint(path, StandInPixels, StandInPixels, c => c
            .Circle(StandInPixels / 2f, StandInPixels / 2f, StandInPixels / 2f - 1, new Rgba(colour.R * 0.6f, colour.G * 0.6f, colour.B * 0.6f))
            .Circle(StandInPixels / 2f, StandInPixels / 2f, StandInPixels / 2f - 4, colour)
            .Circle(StandInPixels * 0.4f, StandInPixels * 0.38f, 3, Rgba.White));
    }
}
