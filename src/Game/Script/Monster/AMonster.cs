namespace EmberQuest.Game;

/// <summary>
/// A guardian of the ancient raid. Its stats come from the player, not a table: its HP is its
/// level × the player's attack, so it takes exactly <see cref="FightingMonster.lv"/> plain hits
/// (a hit is the bare attack, no spread, no defence), and its touch costs a fifth of the player's
/// maximum HP (<see cref="FightingMonster.atk"/>, which the player's body takes in full). Both
/// follow the player's level. A hit opens the window and starts the chase; there is no
/// knock-back or flinch and its hits have their own sound. It pays no experience: coins (level ×
/// 20) and six material drops that grow with its level. At the end of its fade-out it frees its
/// slot in the <see cref="AncientRegen"/> above it and counts the ancient-kill quest.
/// Expected on the object: as the field monster's, tagged "AMonster"; its level label keeps the
/// template's colour.
/// </summary>
public sealed class AMonster : FightingMonster, IPoolMonster
{
    public const string AncientTag = "AMonster";

    const int CoinsPerLevel = 20;
    const float HundredthsOfHp = 20f;
    const float LevelDivisor = 5f;
    const float ScrollBonus = 10f;
    const float ProtectionBonus = 5f;
    const float PotionBonus = 50f;
    const float DropSpread = 1.9f;
    const int Quest7Full = 10000;

    static readonly MonsterRules AncientRules = new(
        FadeInRate: 0.5f, Hit: HitRule.Bare, AncientHitSound: true,
        HitReaction: false, KnockBack: false, StopBeforeKnockBack: false, HitWindow: true, ChaseWhenHit: true,
        EffectPlace: null, DropSpread: DropSpread);

    protected override MonsterRules Rules => AncientRules;

    // ------------------------------------------------------------ start-up and return

    protected override void Started()
    {
        TakeParts();
        TakeHpBar();
        StatusSetting();
        StartWalking();
        StartFadeIn();
        playerlevel1 = PlayerLevel;
        StartRefresh();
    }

    public void Respawned() => ComeBackRefreshing();

    // ------------------------------------------------------------ stats

    /// <summary>Coins by level; attack trunc(<c>hp_m</c> / 100 × 20) in single precision; HP (refilled)
    /// the level × the player's attack, all as the player stands now.</summary>
    public void StatusSetting()
    {
        dropCoin = lv * CoinsPerLevel;
        float hpMax = player?.hp_m ?? 0;
        float hundredth = hpMax / 100f;
        float share = hundredth * HundredthsOfHp;
        atk = (int)share;
        int life = lv * (player?.atk ?? 0);
        mHp = life;
        hp = life;
    }

    protected override void Refresh()
    {
        HpBar();
        if (playerlevel1 < PlayerLevel)
        {
            playerlevel1 = PlayerLevel;
            StatusSetting();
        }
    }

    // ------------------------------------------------------------ pay-out and end

    public override void Reward()
    {
        DropCoin();
        RollDrops(DropsOf(lv));
    }

    /// <summary>The six chance drops of a level, each B + B / 100 × <c>relicsDrop</c> in
    /// thousandths with B built on level / 5 (not truncated).</summary>
    public static ChanceDrop[] DropsOf(int level)
    {
        float fifth = level / LevelDivisor;
        float scroll = fifth + ScrollBonus;
        float protection = fifth + ProtectionBonus;
        float potion = fifth + PotionBonus;
        return
        [
            ChanceDrop.Scaled(DropPaths.Enchant, scroll),
            ChanceDrop.Scaled(DropPaths.Increase, scroll),
            ChanceDrop.Scaled(DropPaths.Shield, protection),
            ChanceDrop.Scaled(DropPaths.Miracle, protection),
            ChanceDrop.Scaled(DropPaths.HpPotion, potion),
            ChanceDrop.Scaled(DropPaths.MpPotion, potion),
        ];
    }

    protected override void Faded()
    {
        if (Object.GetInParents<AncientRegen>() is { } spawner) spawner.count -= 1;
        StopAndHide();
        if (db is { } d) CountUpTo(Quest7Full, () => d.Quest7, v => d.Quest7 = v);
        Object.SetActive(false);
    }
}
