using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The infinite dungeon's floor counter: <see cref="count"/> is the kills still needed
/// on this floor. When it runs out the floor advances, the best floor follows, the record is
/// saved and the count starts again at 100, less the kills beyond the floor's hundredth. Not saved
/// itself: it restarts when the mode is entered.</summary>
public sealed class Regens : Singleton<Regens>
{
    public const int KillsPerFloor = 100;

    public int count;

    protected override void Started() => count = KillsPerFloor;

    protected override void Frame()
    {
        if (count > 0) return;
        Sfx.Instance?.PlaySuccess();
        if (Database.Instance is { } db)
        {
            db.Stage += 1;
            if (db.BestStage < db.Stage) db.BestStage = db.Stage;
            db.DataSave();
        }
        // Kills past this floor's hundredth (several monsters ending their fade-out in one
        // frame) count on the next floor.
        count += KillsPerFloor;
    }
}
