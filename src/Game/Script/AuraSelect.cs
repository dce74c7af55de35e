using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// One of the seventeen select buttons of the aura panel. The button's object is named after its
/// aura ("1" … "17") and the first child of its parent shows that aura's picture. Selecting puts
/// that picture on the player at once, wears the aura and saves the record. It does not test
/// ownership: the panel's cover keeps an unowned aura's button from being pressed.
/// </summary>
public sealed class AuraSelect : Component
{
    public void Click1()
    {
        if (!int.TryParse(Object.Name, out int number))
        {
            Log.Write($"Aura button '{Object.Name}' is not named after its aura.");
            return;
        }
        var picture = Object.Parent is { ChildCount: > 0 } parent ? parent.GetChild(0).Get<UiImage>()?.Picture : null;
        PlayerAura.Instance?.Show(picture);
        var db = Database.Instance;
        if (db == null) return;
        db.AuraEquip = number;
        db.DataSave();
    }
}
