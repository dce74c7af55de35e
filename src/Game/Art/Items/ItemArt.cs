/*
 * Lists the loot items and registers their pictures in an ArtBook. AddTo gives each entry of Items
 * a still and two sparkle frames, which share the same ItemPainter.Paint call so that they line up
 * when swapped. Find lets IconArt draw the same looks at a larger size.
 */
namespace EmberQuest.Game.Art;

/// <summary>
/// Dropped loot: "Image/Item/{Name}" (the still picture) and "Image/Item/{Name}/0|1" (a
/// two-frame sparkle: plain, then glinting). About 30 screen pixels across.
/// </summary>
public static class ItemArt
{
    public const string Root = "Image/Item";
    public const int Size = 13;
    /// <summary>
    /// Leaves (13 - 10) / 2 = 1.5 pixels free on each side of the canvas, room for the outline.
    /// </summary>
    const float ItemSize = 10f;

    public static IReadOnlyList<ItemLook> Items { get; } =
    [
        new("Coin", ItemShape.Coin, Ramps.Gold, Ramps.Gold),
        new("Cash", ItemShape.Gem, Ramps.Pink, Ramps.Violet),
        new("Enchant", ItemShape.Scroll, Ramps.Sand, Ramps.Red),
        new("Increase", ItemShape.Star, Ramps.Ember, Ramps.Gold),
        new("Shield", ItemShape.Shield, Ramps.Blue, Ramps.Gold),
        new("Miracle", ItemShape.Pouch, Ramps.Violet, Ramps.Gold),
        new("HpPotion", ItemShape.Flask, Ramps.Red, Ramps.Wood),
        new("MpPotion", ItemShape.Flask, Ramps.Blue, Ramps.Wood),
        new("Relics", ItemShape.Shard, Ramps.Teal, Ramps.Gold),
        new("RaidTicket", ItemShape.Ticket, Ramps.Gold, Ramps.Red),
        new("Stone", ItemShape.Crystal, Ramps.Violet, Ramps.Stone),
    ];

    /// <summary>
    /// An unknown name gives the first entry, the coin, instead of null, so reordering the list
    /// changes the fallback.
    /// </summary>
    public static ItemLook Find(string name) => Items.FirstOrDefault(i => i.Name == name) ?? Items[0];

    public static void AddTo(ArtBook book)
    {
        foreach (var item in Items)
        {
            book.Add($"{Root}/{item.Name}", Size, Size, c => ItemPainter.Paint(c, item, ItemSize));
            book.AddFrames($"{Root}/{item.Name}", 2, Size, Size, (c, i) =>
            {
                ItemPainter.Paint(c, item, ItemSize);
                ItemPainter.Glint(c, i);
            });
        }
    }
}
