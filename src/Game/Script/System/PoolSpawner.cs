using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// A spawner that fills its place with a fixed pool of monsters and keeps it full. At start-up it
/// clones the whole pool as its own children, each at a random horizontal offset; afterwards it
/// only brings dead members back. Whenever fewer than <see cref="countMax"/> are alive it starts
/// the repeating timer "CreateEnemy1" (random first delay and period); each tick reactivates the
/// first inactive member, and the first tick that finds the pool full cancels the timer.
/// Monsters decrement <see cref="count"/> themselves at the end of their fade-out.
/// </summary>
public abstract class PoolSpawner : Component
{
    public const string RefillTimer = "CreateEnemy1";

    public Template? enemy;
    /// <summary>Pool size; the kind's, unless the scene sets another before start-up.</summary>
    public int countMax;
    /// <summary>Monsters of this pool alive or fading out.</summary>
    public int count;
    /// <summary>True while no refill timer runs.</summary>
    public bool sw = true;
    /// <summary>The pool in creation order (an entry is null when the template was missing).</summary>
    public SceneObject?[] monster = [];

    // The refill tick, made once: the timer is started again whenever a monster falls.
    readonly Action _refill;

    protected PoolSpawner(PoolSpawnerKind kind)
    {
        Kind = kind;
        countMax = kind.CountMax;
        _refill = CreateEnemy1;
    }

    public PoolSpawnerKind Kind { get; }

    protected override void Started()
    {
        monster = new SceneObject?[Math.Max(0, countMax)];
        Vector3 place = Object.Position;
        for (int i = 0; i < monster.Length; i++)
        {
            int k = DrawOffset();
            monster[i] = Clone(enemy, Object, new Vector3(place.X + k, place.Y, place.Z));
            count += 1;
        }
    }

    protected override void Frame()
    {
        if (!Object.ActiveInHierarchy || !sw || count >= countMax) return;
        float delay = Random.Real(Kind.DelayMin, Kind.DelayMax);
        float period = Random.Real(Kind.PeriodMin, Kind.PeriodMax);
        StartRepeating(RefillTimer, _refill, delay, period);
        sw = false;
    }

    /// <summary>One tick of the refill timer: stops the timer at a full pool, else brings back the
    /// first inactive member at a new offset with fresh stats and its routines.</summary>
    public void CreateEnemy1()
    {
        if (count >= countMax)
        {
            CancelRepeating(RefillTimer);
            sw = true;
            return;
        }
        var returning = FirstInactive();
        if (returning == null) return;

        int k = DrawOffset();
        Vector3 place = Object.Position;
        returning.Position = new Vector3(place.X + k, place.Y, 0f);
        returning.SetActive(true);
        SetUp(returning);
        count += 1;
    }

    SceneObject? FirstInactive()
    {
        foreach (var m in monster)
            if (m is { IsAlive: true, ActiveSelf: false }) return m;
        return null;
    }

    void SetUp(SceneObject returning)
    {
        var pooled = returning.Get<IPoolMonster>();
        var steps = Kind.SetUp;
        if ((steps & RespawnSetUp.Stats) != 0) pooled?.StatusSetting();
        if ((steps & RespawnSetUp.Experience) != 0) returning.Get<IExperienceMonster>()?.ExpSetting();
        if ((steps & RespawnSetUp.ClearUnBeat) != 0) returning.Get<IUnBeatMonster>()?.ClearUnBeatTime();
        pooled?.Respawned();
    }

    int DrawOffset() => Random.Whole(Kind.OffsetMin, Kind.OffsetMax);
}
