using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Drinks one MP potion: while the player is alive, short of full MP and holding a potion, it
/// uses one, plays the potion sound, restores half the maximum (whole-number halving, capped at
/// the maximum) and saves the record. The MP label and bar are refreshed whatever happened.
/// Called by the potion button and by the automatic potion.
/// </summary>
public sealed class MpPotion : Singleton<MpPotion>
{
    public void MpPotions()
    {
        var db = Database.Instance;
        var player = Player.Instance;
        if (db != null && player != null && !PlayerIsDead() && db.Mp < player.mp_m && db.MpPotion > 0)
        {
            db.MpPotion -= 1;
            LiveInstance.In(Sfx.instance, World)?.PlayPotion();
            db.Mp = PotionRefill.Restored(db.Mp, player.mp_m);
            db.DataSave();
        }
        LiveInstance.In(TextUpdater.instance, World)?.MpText();
    }

    static bool PlayerIsDead() => PlayerMove.Instance is { die: true };
}
