/*
 * Holds a slot's art as separate fields and lets callers reach it by slot and number. From fills a
 * new instance from the catalog once, and SlotPicture then reads the fields on demand for the item
 * views, which turn a grade into an index through EquipGrades.PictureIndex. Field names count from
 * 1 while indexes and art paths count from 0, so index 0 is helmet1 and index 5 is helmet6.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The six pictures of each of the seven slots (grades 0..4, then one for grades 5 and 6).</summary>
public sealed class EquipPictures
{
    public Picture? helmet1, helmet2, helmet3, helmet4, helmet5, helmet6;
    public Picture? armor1, armor2, armor3, armor4, armor5, armor6;
    public Picture? necklace1, necklace2, necklace3, necklace4, necklace5, necklace6;
    public Picture? shield1, shield2, shield3, shield4, shield5, shield6;
    public Picture? shose1, shose2, shose3, shose4, shose5, shose6;
    public Picture? weapon1, weapon2, weapon3, weapon4, weapon5, weapon6;
    public Picture? glove1, glove2, glove3, glove4, glove5, glove6;

    /// <summary>The slot's picture number <paramref name="index"/> (0-based, of six); null outside.</summary>
    public Picture? SlotPicture(EquipSlot slot, int index)
    {
        // The row is built from the fields on each call, so a picture assigned later is seen at
        // the next lookup. Glove has no arm of its own: a slot value not listed here gets the
        // glove pictures.
        Picture?[] row = slot switch
        {
            EquipSlot.Helmet => [helmet1, helmet2, helmet3, helmet4, helmet5, helmet6],
            EquipSlot.Armor => [armor1, armor2, armor3, armor4, armor5, armor6],
            EquipSlot.Necklace => [necklace1, necklace2, necklace3, necklace4, necklace5, necklace6],
            EquipSlot.Shield => [shield1, shield2, shield3, shield4, shield5, shield6],
            EquipSlot.Shose => [shose1, shose2, shose3, shose4, shose5, shose6],
            EquipSlot.Weapon => [weapon1, weapon2, weapon3, weapon4, weapon5, weapon6],
            _ => [glove1, glove2, glove3, glove4, glove5, glove6],
        };
        // Null can also mean that the field was never filled. PaintIcon assigns the result as it
        // is, so a null here replaces the icon's picture.
        return index >= 0 && index < row.Length ? row[index] : null;
    }

    /// <summary>The pictures from the art ("Image/Equip/{Slot}/{n}", n = 0..5); missing ones stay empty.</summary>
    public static EquipPictures From(PictureCatalog catalog)
    {
        // The path contains the slot's enum name, so (Shose, 0) looks up "Image/Equip/Shose/0";
        // renaming an enum member changes which art is looked up.
        Picture? P(EquipSlot s, int i) => catalog.Find(EquipGrades.PicturePath(s, i));
        // Keeps the pictures in index order, which the assignments below rely on: element i goes
        // to the field numbered i + 1.
        Picture?[] R(EquipSlot s) => [P(s, 0), P(s, 1), P(s, 2), P(s, 3), P(s, 4), P(s, 5)];
        var p = new EquipPictures();
        var h = R(EquipSlot.Helmet); (p.helmet1, p.helmet2, p.helmet3, p.helmet4, p.helmet5, p.helmet6) = (h[0], h[1], h[2], h[3], h[4], h[5]);
        var a = R(EquipSlot.Armor); (p.armor1, p.armor2, p.armor3, p.armor4, p.armor5, p.armor6) = (a[0], a[1], a[2], a[3], a[4], a[5]);
        var n = R(EquipSlot.Necklace); (p.necklace1, p.necklace2, p.necklace3, p.necklace4, p.necklace5, p.necklace6) = (n[0], n[1], n[2], n[3], n[4], n[5]);
        var s = R(EquipSlot.Shield); (p.shield1, p.shield2, p.shield3, p.shield4, p.shield5, p.shield6) = (s[0], s[1], s[2], s[3], s[4], s[5]);
        var o = R(EquipSlot.Shose); (p.shose1, p.shose2, p.shose3, p.shose4, p.shose5, p.shose6) = (o[0], o[1], o[2], o[3], o[4], o[5]);
        var w = R(EquipSlot.Weapon); (p.weapon1, p.weapon2, p.weapon3, p.weapon4, p.weapon5, p.weapon6) = (w[0], w[1], w[2], w[3], w[4], w[5]);
        var g = R(EquipSlot.Glove); (p.glove1, p.glove2, p.glove3, p.glove4, p.glove5, p.glove6) = (g[0], g[1], g[2], g[3], g[4], g[5]);
        return p;
    }
}
