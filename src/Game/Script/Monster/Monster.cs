namespace EmberQuest.Game;

/// <summary>
/// An ordinary monster of the hunting fields. Its level (set on the template) picks its stats
/// from <see cref="MonsterStatTable"/>. It fades in, wanders at random, and once hit by an object
/// tagged "Weapon" is knocked back, chases the player and shows its HP bar. Each hit opens a
/// 0.1-second window with its box switched off, so a weapon still overlapping when the box comes
/// back hits again. At 0 HP it dies, pays experience, drops coins and by chance scrolls,
/// boosters and potions beside it (under its spawner), fades out, advances the two kill quests,
/// frees its slot in the <see cref="Regen"/> above it and deactivates; the spawner brings the
/// same object back later.
/// Expected on the object: tag "Monster", a sprite, an animator (int "Action": −1 dead, 0 standing,
/// 1 walking; bool "Attack": hit reaction), a dynamic body, a solid box through which all contacts
/// arrive, and as child 1 the HP bar panel (its child 0 the level label, its child 1 the slider).
/// </summary>
public sealed class Monster : FightingMonster, IPoolMonster, IExperienceMonster
{
    public const string MonsterTag = "Monster";

    const float DropSpread = 0.9f;
    const int Quest1Full = 30000;
    const int Quest2Full = 50000;

    /// <summary>The chance drops in the order they are rolled, chances in thousandths.</summary>
    public static readonly ChanceDrop[] ChanceDrops =
    [
        new(DropPaths.Enchant, 1f, 0.01f),
        new(DropPaths.Increase, 1f, 0.01f),
        new(DropPaths.HpPotion, 15f, 0.15f),
        new(DropPaths.MpPotion, 15f, 0.15f),
    ];

    /// <summary>Two seconds of fade-in; a hit reacts, knocks back from a standstill, opens the
    /// window and starts the chase.</summary>
    public static readonly MonsterRules FieldRules = new(
        FadeInRate: 0.5f, Hit: HitRule.Standard, AncientHitSound: false,
        HitReaction: true, KnockBack: true, StopBeforeKnockBack: true, HitWindow: true, ChaseWhenHit: true,
        EffectPlace: null, DropSpread: DropSpread);

    protected override MonsterRules Rules => FieldRules;

    // ------------------------------------------------------------ start-up and return

    protected override void Started()
    {
        TakeParts();
        TakeHpBar();
        StatusSetting();
        ExpSetting();
        StartWalking();
        StartFadeIn();
        playerlevel1 = PlayerLevel;
        StartRefresh();
    }

    /// <summary>Called by the spawner right after it reactivated and set up this monster.</summary>
    public void Respawned() => ComeBackRefreshing();

    // ------------------------------------------------------------ stats

    public void StatusSetting()
    {
        if (MonsterStatTable.TryGet(lv, out var row))
        {
            mHp = row.Hp;
            hp = row.Hp;
            atk = row.Atk;
            def = row.Def;
            dropExp = row.DropExp;
            dropCoin = row.DropCoin;
        }
        else hp = mHp;
    }

    public void ExpSetting() => dropExp = LevelBands.Experience(dropExp, LevelBands.Of(lv, PlayerLevel));

    public void LevelText() => ColourLevelLabel();

    protected override void Refresh()
    {
        HpBar();
        LevelText();
        if (playerlevel1 < PlayerLevel)
        {
            playerlevel1 = PlayerLevel;
            StatusSetting();
            ExpSetting();
        }
    }

    // ------------------------------------------------------------ pay-out and end

    public override void Reward()
    {
        PayExperience();
        DropCoin();
        RollDrops(ChanceDrops);
    }

    protected override void Faded()
    {
        var spawner = Object.GetInParents<Regen>();
        if (spawner != null) spawner.count -= 1;
        StopAndHide();
        CountKillQuests();
        Object.SetActive(false);
    }

    void CountKillQuests()
    {
        if (db is not { } d) return;
        CountUpTo(Quest1Full, () => d.Quest1, v => d.Quest1 = v);
        CountUpTo(Quest2Full, () => d.Quest2, v => d.Quest2 = v);
    }
}
