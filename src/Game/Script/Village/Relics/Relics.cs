using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The relic list: one label per relic, in draw order, showing how many the player holds. Every
/// frame a relic at or above its cap is held at its cap and its label reads "Max30" ("Max50" for
/// the enchanting relic; "최대30" / "최대50" in Korean).
/// </summary>
public sealed class Relics : Singleton<Relics>
{
    public Database? db;
    /// <summary>The thirteen count labels, by draw index.</summary>
    public readonly UiLabel?[] relicsText = new UiLabel?[RelicBook.Count];

    bool _korean;

    protected override void Started()
    {
        db ??= Database.Instance;
        _korean = World.Device.IsKorean;
        TextUpdate();
    }

    protected override void Frame() => HoldCaps();

    /// <summary>Writes each count into its label; a capped relic gets its "Max" label at once, as
    /// the frame step would give it, so the number never shows for a frame.</summary>
    public void TextUpdate()
    {
        if (db == null) return;
        for (int i = 0; i < RelicBook.Count; i++)
        {
            var kind = RelicBook.All[i];
            if (relicsText[i] is not { } label) continue;
            label.Text = kind.IsCapped(db) ? kind.MaxLabel(_korean) : kind.Count(db).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Brings every count above its cap back to the cap and labels the capped relics.</summary>
    public void HoldCaps()
    {
        if (db == null) return;
        for (int i = 0; i < RelicBook.Count; i++)
        {
            var kind = RelicBook.All[i];
            int count = kind.Count(db);
            if (count < kind.Cap) continue;
            if (count > kind.Cap) kind.SetCount(db, kind.Cap);
            if (relicsText[i] is { } label) label.Text = kind.MaxLabel(_korean);
        }
    }
}
