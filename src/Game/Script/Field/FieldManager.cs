using EmberQuest.Engine;

namespace EmberQuest.Game;

// PLACEHOLDER: the field's areas and the return to the lobby (filled in with the world's travel).
public sealed class FieldManager : Singleton<FieldManager>
{
    public string buttonName = "";
    public void VillageReturn() { }
}
