using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// What the two item views (<see cref="EquipState"/> on the enchanting panel, <see cref="EquipState2"/>
/// on the miracle panel) share: the record, the selected slot with its seven flags, the seven slot
/// icons, the slot pictures, and the lookups between a slot and its flag or icon.
/// </summary>
public abstract class EquipView<TSelf> : Singleton<TSelf> where TSelf : EquipView<TSelf>
{
    public Database? db;
    public string itemText = "";
    /// <summary>The selected slot; null when none is. The seven flags below read and write it,
    /// so at most one is ever set.</summary>
    EquipSlot? _selected;
    public bool helmet { get => _selected == EquipSlot.Helmet; set => SetSelected(EquipSlot.Helmet, value); }
    public bool armor { get => _selected == EquipSlot.Armor; set => SetSelected(EquipSlot.Armor, value); }
    public bool necklace { get => _selected == EquipSlot.Necklace; set => SetSelected(EquipSlot.Necklace, value); }
    public bool shield { get => _selected == EquipSlot.Shield; set => SetSelected(EquipSlot.Shield, value); }
    public bool shose { get => _selected == EquipSlot.Shose; set => SetSelected(EquipSlot.Shose, value); }
    public bool weapon { get => _selected == EquipSlot.Weapon; set => SetSelected(EquipSlot.Weapon, value); }
    public bool glove { get => _selected == EquipSlot.Glove; set => SetSelected(EquipSlot.Glove, value); }
    /// <summary>The slot icons, by <see cref="EquipSlot"/>; the seven icon fields read and write them.</summary>
    readonly UiImage?[] _icons = new UiImage?[EquipSlots.Rows.Length];
    public UiImage? helmetImg { get => _icons[(int)EquipSlot.Helmet]; set => _icons[(int)EquipSlot.Helmet] = value; }
    public UiImage? armorImg { get => _icons[(int)EquipSlot.Armor]; set => _icons[(int)EquipSlot.Armor] = value; }
    public UiImage? necklaceImg { get => _icons[(int)EquipSlot.Necklace]; set => _icons[(int)EquipSlot.Necklace] = value; }
    public UiImage? shieldImg { get => _icons[(int)EquipSlot.Shield]; set => _icons[(int)EquipSlot.Shield] = value; }
    public UiImage? shoseImg { get => _icons[(int)EquipSlot.Shose]; set => _icons[(int)EquipSlot.Shose] = value; }
    public UiImage? weaponImg { get => _icons[(int)EquipSlot.Weapon]; set => _icons[(int)EquipSlot.Weapon] = value; }
    public UiImage? gloveImg { get => _icons[(int)EquipSlot.Glove]; set => _icons[(int)EquipSlot.Glove] = value; }
    /// <summary>The six pictures of every slot, supplied with the scene.</summary>
    public EquipPictures pictures = new();

    /// <summary>The order in which the name labels and previews are filled.</summary>
    protected static readonly EquipSlot[] RefreshOrder =
        [EquipSlot.Necklace, EquipSlot.Glove, EquipSlot.Helmet, EquipSlot.Shield, EquipSlot.Shose, EquipSlot.Armor, EquipSlot.Weapon];

    /// <summary>The selected slot; null when none is.</summary>
    public EquipSlot? Selected => _selected;

    public bool IsSelected(EquipSlot slot) => _selected == slot;

    /// <summary>Selects <paramref name="slot"/> (the one selected before is no longer).</summary>
    public void Select(EquipSlot slot) => _selected = slot;

    /// <summary>Selects <paramref name="slot"/>, or, with <paramref name="on"/> false, unselects it if it was.</summary>
    public void SetSelected(EquipSlot slot, bool on)
    {
        if (on) _selected = slot;
        else if (_selected == slot) _selected = null;
    }

    public void ClearSelection() => _selected = null;

    /// <summary>Gives <paramref name="slot"/> its icon image.</summary>
    public void SetIcon(EquipSlot slot, UiImage icon) => _icons[(int)slot] = icon;

    public UiImage? Icon(EquipSlot slot) => _icons[(int)slot];
}
