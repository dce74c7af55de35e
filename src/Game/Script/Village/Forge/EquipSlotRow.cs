namespace EmberQuest.Game;

/// <summary>One equipment slot: its object name (also the name in its record keys and picture
/// folder, "Shose" as the record spells it), its display names, and its three numbers in the
/// record: grade stat ("s_…"), enchant level ("e_…") and grade ("l_…", 0..6).</summary>
public sealed class EquipSlotRow
{
    public EquipSlotRow(EquipSlot slot, string english, string korean)
    {
        Slot = slot;
        Name = slot.ToString();
        English = english;
        Korean = korean;
        GradeStat = Database.Field("s_" + Name);
        Enchant = Database.Field("e_" + Name);
        Grade = Database.Field("l_" + Name);
    }

    public EquipSlot Slot { get; }
    public string Name { get; }
    public string English { get; }
    public string Korean { get; }
    public RecordField GradeStat { get; }
    public RecordField Enchant { get; }
    public RecordField Grade { get; }
}
