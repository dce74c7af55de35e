using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The aura selection panel: every frame the cover over aura i is shown exactly while
/// aura i is not owned.</summary>
public sealed class AuraManager : Component
{
    public SceneObject?[] panel = new SceneObject?[PlayerAura.Count];

    static readonly string[] OwnershipFields =
        Enumerable.Range(1, PlayerAura.Count).Select(i => $"aura{i}").ToArray();

    protected override void Frame()
    {
        var db = Database.Instance;
        if (db == null) return;
        for (int i = 0; i < panel.Length && i < OwnershipFields.Length; i++)
        {
            db.TryGetField(OwnershipFields[i], out int owned);
            panel[i]?.SetActive(owned == 0);
        }
    }
}
