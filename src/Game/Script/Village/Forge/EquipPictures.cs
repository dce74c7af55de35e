/*
 * Loads the equipment slots' pictures once and then serves them from a single table with a row per
 * slot and a column per picture. From builds a filled instance by looking up every slot and index
 * in the catalog under the path that EquipGrades.PicturePath composes. Readers then take a picture
 * by name, or by slot and index through SlotPicture, where the index for a grade comes from
 * EquipGrades.PictureIndex. Both ways reach the same cells, so a picture assigned through a named
 * property is what SlotPicture returns next.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The six pictures of each of the seven slots (grades 0..4, then one for grades 5 and 6),
/// kept by slot and index; the named fields read and write the same table.</summary>
public sealed class EquipPictures
{
    /// <summary>
    /// Has to agree with EquipGrades.PicturesPerSlot, which caps the index that PictureIndex gives.
    /// With a smaller value here SlotPicture would answer null for the highest grades, and the
    /// named properties that use column 5 would throw IndexOutOfRangeException.
    /// </summary>
    public const int PerSlot = 6;

    /// <summary>
    /// The row is the numeric value of the EquipSlot, so those values must run from 0 to
    /// EquipSlots.Rows.Length - 1. SlotPicture checks only the column; a slot outside that range
    /// throws instead of giving null. Cells start as null and stay so until From or a setter fills
    /// them.
    /// </summary>
    readonly Picture?[,] _bySlot = new Picture?[EquipSlots.Rows.Length, PerSlot];

    /// <summary>
    /// The names count from 1 but the columns from 0: helmet1 is column 0, the picture of grade 0.
    /// The same shift holds for the other slots.
    /// </summary>
    public Picture? helmet1 { get => _bySlot[(int)EquipSlot.Helmet, 0]; set => _bySlot[(int)EquipSlot.Helmet, 0] = value; }
    public Picture? helmet2 { get => _bySlot[(int)EquipSlot.Helmet, 1]; set => _bySlot[(int)EquipSlot.Helmet, 1] = value; }
    public Picture? helmet3 { get => _bySlot[(int)EquipSlot.Helmet, 2]; set => _bySlot[(int)EquipSlot.Helmet, 2] = value; }
    public Picture? helmet4 { get => _bySlot[(int)EquipSlot.Helmet, 3]; set => _bySlot[(int)EquipSlot.Helmet, 3] = value; }
    public Picture? helmet5 { get => _bySlot[(int)EquipSlot.Helmet, 4]; set => _bySlot[(int)EquipSlot.Helmet, 4] = value; }
    /// <summary>
    /// Serves two grades: PictureIndex turns both 5 and 6 into column 5, as Math.Min(6, 5) is 5.
    /// Replacing this picture therefore changes the look of both, and only the grade colour tells
    /// them apart.
    /// </summary>
    public Picture? helmet6 { get => _bySlot[(int)EquipSlot.Helmet, 5]; set => _bySlot[(int)EquipSlot.Helmet, 5] = value; }
    public Picture? armor1 { get => _bySlot[(int)EquipSlot.Armor, 0]; set => _bySlot[(int)EquipSlot.Armor, 0] = value; }
    public Picture? armor2 { get => _bySlot[(int)EquipSlot.Armor, 1]; set => _bySlot[(int)EquipSlot.Armor, 1] = value; }
    public Picture? armor3 { get => _bySlot[(int)EquipSlot.Armor, 2]; set => _bySlot[(int)EquipSlot.Armor, 2] = value; }
    public Picture? armor4 { get => _bySlot[(int)EquipSlot.Armor, 3]; set => _bySlot[(int)EquipSlot.Armor, 3] = value; }
    public Picture? armor5 { get => _bySlot[(int)EquipSlot.Armor, 4]; set => _bySlot[(int)EquipSlot.Armor, 4] = value; }
    public Picture? armor6 { get => _bySlot[(int)EquipSlot.Armor, 5]; set => _bySlot[(int)EquipSlot.Armor, 5] = value; }
    public Picture? necklace1 { get => _bySlot[(int)EquipSlot.Necklace, 0]; set => _bySlot[(int)EquipSlot.Necklace, 0] = value; }
    public Picture? necklace2 { get => _bySlot[(int)EquipSlot.Necklace, 1]; set => _bySlot[(int)EquipSlot.Necklace, 1] = value; }
    public Picture? necklace3 { get => _bySlot[(int)EquipSlot.Necklace, 2]; set => _bySlot[(int)EquipSlot.Necklace, 2] = value; }
    public Picture? necklace4 { get => _bySlot[(int)EquipSlot.Necklace, 3]; set => _bySlot[(int)EquipSlot.Necklace, 3] = value; }
    public Picture? necklace5 { get => _bySlot[(int)EquipSlot.Necklace, 4]; set => _bySlot[(int)EquipSlot.Necklace, 4] = value; }
    public Picture? necklace6 { get => _bySlot[(int)EquipSlot.Necklace, 5]; set => _bySlot[(int)EquipSlot.Necklace, 5] = value; }
    public Picture? shield1 { get => _bySlot[(int)EquipSlot.Shield, 0]; set => _bySlot[(int)EquipSlot.Shield, 0] = value; }
    public Picture? shield2 { get => _bySlot[(int)EquipSlot.Shield, 1]; set => _bySlot[(int)EquipSlot.Shield, 1] = value; }
    public Picture? shield3 { get => _bySlot[(int)EquipSlot.Shield, 2]; set => _bySlot[(int)EquipSlot.Shield, 2] = value; }
    public Picture? shield4 { get => _bySlot[(int)EquipSlot.Shield, 3]; set => _bySlot[(int)EquipSlot.Shield, 3] = value; }
    public Picture? shield5 { get => _bySlot[(int)EquipSlot.Shield, 4]; set => _bySlot[(int)EquipSlot.Shield, 4] = value; }
    public Picture? shield6 { get => _bySlot[(int)EquipSlot.Shield, 5]; set => _bySlot[(int)EquipSlot.Shield, 5] = value; }
    /// <summary>
    /// The property's spelling plays no part in finding the art, since the folder name comes from
    /// EquipSlots.ObjectName.
    /// </summary>
    public Picture? shose1 { get => _bySlot[(int)EquipSlot.Shose, 0]; set => _bySlot[(int)EquipSlot.Shose, 0] = value; }
    public Picture? shose2 { get => _bySlot[(int)EquipSlot.Shose, 1]; set => _bySlot[(int)EquipSlot.Shose, 1] = value; }
    public Picture? shose3 { get => _bySlot[(int)EquipSlot.Shose, 2]; set => _bySlot[(int)EquipSlot.Shose, 2] = value; }
    public Picture? shose4 { get => _bySlot[(int)EquipSlot.Shose, 3]; set => _bySlot[(int)EquipSlot.Shose, 3] = value; }
    public Picture? shose5 { get => _bySlot[(int)EquipSlot.Shose, 4]; set => _bySlot[(int)EquipSlot.Shose, 4] = value; }
    public Picture? shose6 { get => _bySlot[(int)EquipSlot.Shose, 5]; set => _bySlot[(int)EquipSlot.Shose, 5] = value; }
    public Picture? weapon1 { get => _bySlot[(int)EquipSlot.Weapon, 0]; set => _bySlot[(int)EquipSlot.Weapon, 0] = value; }
    public Picture? weapon2 { get => _bySlot[(int)EquipSlot.Weapon, 1]; set => _bySlot[(int)EquipSlot.Weapon, 1] = value; }
    public Picture? weapon3 { get => _bySlot[(int)EquipSlot.Weapon, 2]; set => _bySlot[(int)EquipSlot.Weapon, 2] = value; }
    public Picture? weapon4 { get => _bySlot[(int)EquipSlot.Weapon, 3]; set => _bySlot[(int)EquipSlot.Weapon, 3] = value; }
    public Picture? weapon5 { get => _bySlot[(int)EquipSlot.Weapon, 4]; set => _bySlot[(int)EquipSlot.Weapon, 4] = value; }
    public Picture? weapon6 { get => _bySlot[(int)EquipSlot.Weapon, 5]; set => _bySlot[(int)EquipSlot.Weapon, 5] = value; }
    public Picture? glove1 { get => _bySlot[(int)EquipSlot.Glove, 0]; set => _bySlot[(int)EquipSlot.Glove, 0] = value; }
    public Picture? glove2 { get => _bySlot[(int)EquipSlot.Glove, 1]; set => _bySlot[(int)EquipSlot.Glove, 1] = value; }
    public Picture? glove3 { get => _bySlot[(int)EquipSlot.Glove, 2]; set => _bySlot[(int)EquipSlot.Glove, 2] = value; }
    public Picture? glove4 { get => _bySlot[(int)EquipSlot.Glove, 3]; set => _bySlot[(int)EquipSlot.Glove, 3] = value; }
    public Picture? glove5 { get => _bySlot[(int)EquipSlot.Glove, 4]; set => _bySlot[(int)EquipSlot.Glove, 4] = value; }
    public Picture? glove6 { get => _bySlot[(int)EquipSlot.Glove, 5]; set => _bySlot[(int)EquipSlot.Glove, 5] = value; }

    /// <summary>The slot's picture number <paramref name="index"/> (0-based, of six); null outside.</summary>
    public Picture? SlotPicture(EquipSlot slot, int index) => index >= 0 && index < PerSlot ? _bySlot[(int)slot, index] : null;

    /// <summary>The pictures from the art ("Image/Equip/{Slot}/{n}", n = 0..5); missing ones stay empty.</summary>
    public static EquipPictures From(PictureCatalog catalog)
    {
        // Starts with an empty table, so an instance made without From has no pictures until its
        // setters are used.
        var p = new EquipPictures();
        // The loop index is both the column and the number in the art path. For the weapon slot, i
        // = 5 looks up the path ending in "/5" and stores the result where weapon6 reads it.
        foreach (var slot in EquipSlots.All)
            for (int i = 0; i < PerSlot; i++)
                p._bySlot[(int)slot, i] = catalog.Find(EquipGrades.PicturePath(slot, i));
        return p;
    }
}
