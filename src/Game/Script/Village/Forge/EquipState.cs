using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The item view of the enchanting panel: while the panel is shown it writes the selected piece's
/// name (now and after one more enchant) and stat lines, shows its picture in the three previews
/// outlined in the grade colour, and pictures and outlines the seven slot icons by grade. Its
/// selection flags tell the forge and the miracle stall which piece to work on.
/// </summary>
public sealed class EquipState : EquipView<EquipState>
{
    /// <summary>The enchanting panel; the view refreshes only while it is shown.</summary>
    public SceneObject? forge;
    public UiLabel? itemName, itemName1, itemName2, itemName3;
    public UiLabel? itemStat2, itemStat3;
    public UiImage? before, after, miracle;

    bool Korean => World.Device.IsKorean;

    protected override void Started()
    {
        db ??= Database.Instance;
        before?.Object.SetActive(false);
        after?.Object.SetActive(false);
        miracle?.Object.SetActive(false);
    }

    protected override void Frame()
    {
        if (forge is not { ActiveInHierarchy: true } || db == null) return;
        foreach (var slot in RefreshOrder)
            AllinOne(IsSelected(slot), Icon(slot), EquipSlots.Enchant(db, slot), EquipSlots.Grade(db, slot));
        Itemnull(helmet, armor, necklace, shield, shose, weapon, glove);
        Img();
        ItemStatText();
    }

    /// <summary>Name labels and previews for one slot; a slot that is not selected is skipped.</summary>
    public void AllinOne(bool selected, UiImage? icon, int level, int grade)
    {
        if (!selected) return;
        var name = ItemLv(grade);
        var now = EquipText.Name(itemText, level, name);
        SetText(itemName, now);
        SetText(itemName1, now);
        SetText(itemName2, now);
        SetText(itemName3, EquipText.NameAfter(itemText, level, name));
        foreach (var preview in new[] { before, after, miracle })
        {
            if (preview == null) continue;
            preview.Object.SetActive(true);
            preview.Picture = icon?.Picture;
        }
    }

    /// <summary>Empties the name and stat labels when no slot is selected.</summary>
    public void Itemnull(bool helmet, bool armor, bool necklace, bool shield, bool shose, bool weapon, bool glove)
    {
        if (helmet || armor || necklace || shield || shose || weapon || glove) return;
        foreach (var label in new[] { itemName, itemName1, itemName2, itemName3, itemStat2, itemStat3 }) SetText(label, "");
    }

    /// <summary>Pictures and outline colours of the seven slot icons by grade.</summary>
    public void Img()
    {
        if (db == null) return;
        foreach (var slot in EquipSlots.All)
            PaintIcon(Icon(slot), EquipSlots.Grade(db, slot), index => pictures.SlotPicture(slot, index), miraclePanel: false);
    }

    /// <summary>The current and after-enchant stat lines of the selected slot.</summary>
    public void ItemStatText()
    {
        if (db == null || Selected is not { } slot) return;
        int s = EquipSlots.GradeStat(db, slot), e = EquipSlots.Enchant(db, slot);
        SetText(itemStat2, EquipText.Stats(slot, s, e, Korean));
        SetText(itemStat3, EquipText.StatsAfter(slot, s, e, Korean));
    }

    /// <summary>The grade's name; recolours the name labels (white at grade 0) and the preview outlines.</summary>
    public string ItemLv(int grade)
    {
        if (EquipGrades.Color(grade) is not { } color) return "";
        var text = grade == 0 ? Rgba.White : color;
        foreach (var label in new[] { itemName, itemName1, itemName2, itemName3 })
            if (label != null) label.Color = text;
        foreach (var preview in new[] { before, after, miracle })
            if (preview != null) preview.OutlineColor = color;
        return EquipGrades.Name(grade, Korean);
    }

    /// <summary>Sets an icon's picture and outline for a grade; a grade outside the table leaves it.</summary>
    internal static void PaintIcon(UiImage? icon, int grade, Func<int, Picture?> picture, bool miraclePanel)
    {
        if (icon == null || EquipGrades.PictureIndex(grade) is not { } index || EquipGrades.Color(grade, miraclePanel) is not { } color) return;
        icon.Picture = picture(index);
        icon.OutlineColor = color;
    }

    internal static void SetText(UiLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
