using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The slot buttons of the enchanting and miracle panels: a click selects the slot named by the
/// clicked object in both item views at once, and sets their display name (Korean, or the object's
/// own name in English).
/// </summary>
public sealed class EquipSelect : Component
{
    public EquipState? equipState;
    public EquipState2? equipState2;

    protected override void Started()
    {
        equipState ??= EquipState.Instance;
        equipState2 ??= EquipState2.Instance;
    }

    /// <summary>Selects the slot whose object is <paramref name="slotObject"/>; any other name does nothing.</summary>
    public void Click(SceneObject slotObject)
    {
        if (!EquipSlots.TryFromName(slotObject.Name, out var slot)) return;
        SelectReset();
        var text = EquipSlots.DisplayName(slot, World.Device.IsKorean);
        if (equipState != null) { equipState.Select(slot); equipState.itemText = text; }
        if (equipState2 != null) { equipState2.Select(slot); equipState2.itemText = text; }
    }

    /// <summary>Clears the seven selection flags of both views.</summary>
    public void SelectReset()
    {
        equipState?.ClearSelection();
        equipState2?.ClearSelection();
    }
}
