using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Drinks one HP potion: while the player is alive, short of full HP and holding a potion, it
/// uses one, plays the potion sound, restores half the maximum (whole-number halving, capped at
/// the maximum) and saves the record. The HP label and bar are refreshed whatever happened.
/// Called by the potion button and by the automatic potion.
/// </summary>
public sealed class HpPotion : Singleton<HpPotion>
{
    public void HpPotions()
    {
        var db = Database.Instance;
        var player = Player.Instance;
        if (db != null && player != null && !PlayerIsDead() && db.Hp < player.hp_m && db.HpPotion > 0)
        {
            db.HpPotion -= 1;
            LiveInstance.In(Sfx.instance, World)?.PlayPotion();
            db.Hp = PotionRefill.Restored(db.Hp, player.hp_m);
            db.DataSave();
        }
        LiveInstance.In(TextUpdater.instance, World)?.HpText();
    }

    static bool PlayerIsDead() => PlayerMove.Instance is { die: true };
}
