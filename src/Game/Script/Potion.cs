using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// One potion kind's implementation, shared by <see cref="HpPotion"/> and <see cref="MpPotion"/>:
/// while the player is alive, short of a full pool and holding a potion, it uses one, plays the
/// potion sound, restores half the maximum (whole-number halving, capped at the maximum) and saves
/// the record. The pool's label and bar are refreshed whatever happened. The kinds differ only in
/// their <see cref="PotionPool"/>.
/// </summary>
public abstract class Potion<T> : Singleton<T> where T : Potion<T>
{
    /// <summary>The pool this kind fills and the stock it uses.</summary>
    protected abstract PotionPool Pool { get; }

    protected void Drink()
    {
        var db = Database.Instance;
        var player = Player.Instance;
        var pool = Pool;
        if (db != null && player != null && !PlayerIsDead() && pool.Current(db) < pool.Maximum(player) && pool.Stock(db) > 0)
        {
            pool.SetStock(db, pool.Stock(db) - 1);
            LiveInstance.Of<Sfx>(World)?.PlayPotion();
            pool.SetCurrent(db, PotionRefill.Restored(pool.Current(db), pool.Maximum(player)));
            db.DataSave();
        }
        if (LiveInstance.Of<TextUpdater>(World) is { } text) pool.Refresh(text);
    }

    static bool PlayerIsDead() => PlayerMove.Instance is { die: true };
}

/// <summary>A potion's pool: the record's current value, the player's maximum, the stock of potions
/// and the HUD refresh of that pool.</summary>
public sealed record PotionPool(
    Func<Database, int> Current,
    Action<Database, int> SetCurrent,
    Func<Player, int> Maximum,
    Func<Database, int> Stock,
    Action<Database, int> SetStock,
    Action<TextUpdater> Refresh)
{
    public static readonly PotionPool Hp = new(
        d => d.Hp, (d, v) => d.Hp = v, p => p.hp_m, d => d.HpPotion, (d, v) => d.HpPotion = v, t => t.HpText());

    public static readonly PotionPool Mp = new(
        d => d.Mp, (d, v) => d.Mp = v, p => p.mp_m, d => d.MpPotion, (d, v) => d.MpPotion = v, t => t.MpText());
}
