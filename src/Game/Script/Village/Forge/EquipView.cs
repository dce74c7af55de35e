using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// What the two item views (<see cref="EquipState"/> on the enchanting panel, <see cref="EquipState2"/>
/// on the miracle panel) share: the record, the seven selection flags, the seven slot icons, the slot
/// pictures, and the lookups between a slot and its flag or icon.
/// </summary>
public abstract class EquipView<TSelf> : Singleton<TSelf> where TSelf : EquipView<TSelf>
{
    public Database? db;
    public string itemText = "";
    public bool helmet, armor, necklace, shield, shose, weapon, glove;
    public UiImage? helmetImg, armorImg, necklaceImg, shieldImg, shoseImg, weaponImg, gloveImg;
    /// <summary>The six pictures of every slot, supplied with the scene.</summary>
    public EquipPictures pictures = new();

    /// <summary>The order in which the name labels and previews are filled.</summary>
    protected static readonly EquipSlot[] RefreshOrder =
        [EquipSlot.Necklace, EquipSlot.Glove, EquipSlot.Helmet, EquipSlot.Shield, EquipSlot.Shose, EquipSlot.Armor, EquipSlot.Weapon];

    /// <summary>The selected slot in the order helmet … glove; null when none is.</summary>
    public EquipSlot? Selected
    {
        get
        {
            foreach (var slot in EquipSlots.All)
                if (IsSelected(slot)) return slot;
            return null;
        }
    }

    public bool IsSelected(EquipSlot slot) => slot switch
    {
        EquipSlot.Helmet => helmet,
        EquipSlot.Armor => armor,
        EquipSlot.Necklace => necklace,
        EquipSlot.Shield => shield,
        EquipSlot.Shose => shose,
        EquipSlot.Weapon => weapon,
        _ => glove,
    };

    public void Select(EquipSlot slot)
    {
        switch (slot)
        {
            case EquipSlot.Helmet: helmet = true; break;
            case EquipSlot.Armor: armor = true; break;
            case EquipSlot.Necklace: necklace = true; break;
            case EquipSlot.Shield: shield = true; break;
            case EquipSlot.Shose: shose = true; break;
            case EquipSlot.Weapon: weapon = true; break;
            default: glove = true; break;
        }
    }

    public void ClearSelection() => helmet = armor = necklace = shield = shose = weapon = glove = false;

    /// <summary>Gives <paramref name="slot"/> its icon image.</summary>
    public void SetIcon(EquipSlot slot, UiImage icon)
    {
        switch (slot)
        {
            case EquipSlot.Helmet: helmetImg = icon; break;
            case EquipSlot.Armor: armorImg = icon; break;
            case EquipSlot.Necklace: necklaceImg = icon; break;
            case EquipSlot.Shield: shieldImg = icon; break;
            case EquipSlot.Shose: shoseImg = icon; break;
            case EquipSlot.Weapon: weaponImg = icon; break;
            default: gloveImg = icon; break;
        }
    }

    public UiImage? Icon(EquipSlot slot) => slot switch
    {
        EquipSlot.Helmet => helmetImg,
        EquipSlot.Armor => armorImg,
        EquipSlot.Necklace => necklaceImg,
        EquipSlot.Shield => shieldImg,
        EquipSlot.Shose => shoseImg,
        EquipSlot.Weapon => weaponImg,
        _ => gloveImg,
    };
}
