using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The item view of the miracle panel: while that panel is shown it writes the selected piece's
/// name and its grade stats, shows its picture in the miracle preview, and pictures the seven slot
/// icons by grade (grade 1 in the miracle panel's darker blue).
/// </summary>
public sealed class EquipState2 : EquipView<EquipState2>
{
    /// <summary>The miracle panel; the view refreshes only while it is shown.</summary>
    public SceneObject? miracleForge;
    public UiLabel? itemName, itemName4, itemStat4;
    public UiImage? miracle;

    protected override void Started()
    {
        db ??= Database.Instance;
        miracle?.Object.SetActive(false);
    }

    protected override void Frame()
    {
        if (miracleForge is not { ActiveInHierarchy: true } || db == null) return;
        foreach (var slot in RefreshOrder)
            AllinOne(IsSelected(slot), Icon(slot), EquipSlots.Enchant(db, slot), EquipSlots.Grade(db, slot));
        Itemnull(helmet, armor, necklace, shield, shose, weapon, glove);
        Img();
        ItemStatText();
    }


    public void AllinOne(bool selected, UiImage? icon, int level, int grade)
    {
        if (!selected) return;
        var now = EquipText.Name(itemText, level, ItemLv(grade));
        EquipState.SetText(itemName, now);
        EquipState.SetText(itemName4, now);
        if (miracle == null) return;
        miracle.Object.SetActive(true);
        miracle.Picture = icon?.Picture;
    }

    public void Itemnull(bool helmet, bool armor, bool necklace, bool shield, bool shose, bool weapon, bool glove)
    {
        if (helmet || armor || necklace || shield || shose || weapon || glove) return;
        EquipState.SetText(itemName, "");
        EquipState.SetText(itemName4, "");
        EquipState.SetText(itemStat4, "");
    }

    public void Img()
    {
        if (db == null) return;
        foreach (var slot in EquipSlots.All)
            EquipState.PaintIcon(Icon(slot), EquipSlots.Grade(db, slot), index => pictures.SlotPicture(slot, index), miraclePanel: true);
    }

    public void ItemStatText()
    {
        if (db == null || Selected is not { } slot) return;
        EquipState.SetText(itemStat4, EquipText.GradeStats(slot, EquipSlots.GradeStat(db, slot), World.Device.IsKorean));
    }

    public string ItemLv(int grade)
    {
        if (EquipGrades.Color(grade, miraclePanel: true) is not { } color) return "";
        var text = grade == 0 ? Rgba.White : color;
        if (itemName != null) itemName.Color = text;
        if (itemName4 != null) itemName4.Color = text;
        if (miracle != null) miracle.OutlineColor = color;
        return EquipGrades.Name(grade, World.Device.IsKorean);
    }
}
