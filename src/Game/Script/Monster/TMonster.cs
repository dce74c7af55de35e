namespace EmberQuest.Game;

/// <summary>
/// The training dummy. It has 1 HP, wanders at random, never chases and never hurts (the
/// player's body ignores its tag), and takes exactly one hit per life: the first weapon contact
/// knocks it the way the player faces, kills it and shuts it to any other until the
/// <see cref="Training"/> spawner brings it back. It fades in over one second, pays 1 experience,
/// 5 coins, one point of training experience (up to 1,000,000) and small drop chances, counts the
/// training quest and frees its slot.
/// Expected on the object: tag "TMonster", a sprite, an animator ("Action" as the field
/// monster's), a dynamic body and a solid box; no HP bar.
/// </summary>
public sealed class TMonster : MonsterBase, IPoolMonster, IUnBeatMonster
{
    public const string TrainingTag = "TMonster";

    const int Life = 1;
    const int Coins = 5;
    const int Experience = 1;
    const int TrainingExpFull = 1000000;
    const int Quest8Full = 100000;
    const float DropSpread = 0.3f;
    const float ScrollBelow = 0.4f;
    const int TenThousand = 10000;

    static readonly MonsterRules TrainingRules = new(
        FadeInRate: 1f, Hit: HitRule.SpreadOnly, AncientHitSound: false,
        HitReaction: false, KnockBack: true, StopBeforeKnockBack: false, HitWindow: false, ChaseWhenHit: false,
        EffectPlace: null, DropSpread: DropSpread);

    /// <summary>The chance drops in the order they are rolled.</summary>
    public static readonly ChanceDrop[] ChanceDrops =
    [
        new(DropPaths.Enchant, 1f, 0.01f, Below: ScrollBelow),
        new(DropPaths.Increase, 5f, 0.05f, RollMax: TenThousand, Below: ScrollBelow),
        new(DropPaths.HpPotion, 3f, 0.03f),
        new(DropPaths.MpPotion, 3f, 0.03f),
    ];

    /// <summary>True once the dummy has been hit in its current life.</summary>
    public bool isUnBeatTime;

    protected override MonsterRules Rules => TrainingRules;

    protected override bool TakesHits => !isUnBeatTime;

    // ------------------------------------------------------------ start-up and return

    protected override void Started()
    {
        TakeParts();
        StatusSetting();
        StartWalking();
        StartFadeIn();
    }

    public void StatusSetting()
    {
        mHp = Life;
        hp = Life;
        dropCoin = Coins;
        dropExp = Experience;
    }

    public void ClearUnBeatTime() => isUnBeatTime = false;

    public void Respawned() => ComeBack();

    /// <summary>The one hit of this life: any later contact is refused.</summary>
    protected override void Struck() => isUnBeatTime = true;

    // ------------------------------------------------------------ death, pay-out and end

    /// <summary>The death pose and the fade-out; the box stays on, the flag refuses further hits.</summary>
    public override void Die()
    {
        ShowDeath();
        StopRoutine(changeMovement);
        movementFlag = FlagStand;
        Sfx.Instance?.PlayDie1();
        StartFadeOut();
    }

    public override void Reward()
    {
        PayExperience();
        DropCoin();
        RollDrops(ChanceDrops);
    }

    protected override void Faded()
    {
        if (Object.GetInParents<Training>() is { } spawner) spawner.count -= 1;
        if (db is { } d && d.T_exp <= TrainingExpFull - 1)
        {
            d.T_exp += 1;
            TextUpdater.Instance?.TrainingText();
        }
        StopAllRoutines();
        if (db is { } record) CountUpTo(Quest8Full, () => record.Quest8, v => record.Quest8 = v);
        Object.SetActive(false);
    }
}
