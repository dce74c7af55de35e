namespace EmberQuest.Game;

/// <summary>
/// A monster of the infinite dungeon. Its level is the current floor (the record's <c>stage</c>)
/// and its attack, defence and HP are all the floor × 100; otherwise it lives as a field monster
/// does (fade-in, random walk, knock-back, chase, hit window, HP bar). When the floor advances,
/// every living monster takes the new floor's stats at full HP at its next refresh. It pays no
/// experience and no coins: only an enchant stone, with a chance of (floor + 1) in 10000. At the
/// end of its fade-out it frees its slot in the <see cref="IRegen"/> above it and counts a kill
/// for the <see cref="Regens"/> further up.
/// Expected on the object: as the field monster's, tagged "IMonster".
/// </summary>
public sealed class IMonster : FightingMonster, IPoolMonster
{
    public const string DungeonTag = "IMonster";

    const int StatsPerFloor = 100;
    const int StoneRollMax = 10000;

    /// <summary>As the field monster's rules.</summary>
    static readonly MonsterRules DungeonRules = Monster.FieldRules;

    /// <summary>The floor for which the stats were last set.</summary>
    public int stage;

    protected override MonsterRules Rules => DungeonRules;

    int Floor => db?.Stage ?? 0;

    // ------------------------------------------------------------ start-up and return

    protected override void Started()
    {
        TakeParts();
        TakeHpBar();
        lv = Floor;
        StatusSetting();
        StartWalking();
        StartFadeIn();
        playerlevel1 = PlayerLevel;
        stage = Floor;
        StartRefresh();
    }

    public void Respawned() => ComeBackRefreshing();

    // ------------------------------------------------------------ stats

    /// <summary>Attack, defence and HP (refilled) of the floor last copied into <see cref="FightingMonster.lv"/>.</summary>
    public void StatusSetting()
    {
        int value = lv * StatsPerFloor;
        atk = value;
        def = value;
        mHp = value;
        hp = value;
    }

    public void LevelText() => ColourLevelLabel();

    protected override void Refresh()
    {
        lv = Floor;
        HpBar();
        LevelText();
        if (playerlevel1 < PlayerLevel)
        {
            playerlevel1 = PlayerLevel;
            StatusSetting();
        }
        if (stage < Floor)
        {
            stage = Floor;
            StatusSetting();
        }
    }

    // ------------------------------------------------------------ pay-out and end

    /// <summary>No experience, no coins: one roll of 1 to 10000 for an enchant stone.</summary>
    public override void Reward() => RollDrops([StoneDropOf(Floor)]);

    /// <summary>The enchant stone of a floor: (floor + 1) + (floor + 1) / 100 × <c>relicsDrop</c> in 10000.</summary>
    public static ChanceDrop StoneDropOf(int floor) => ChanceDrop.Scaled(DropPaths.Stone, floor + 1, StoneRollMax);

    protected override void Faded()
    {
        if (Object.GetInParents<IRegen>() is { } spawner) spawner.count -= 1;
        if (Object.GetInParents<Regens>() is { } floor) floor.count -= 1;
        StopAndHide();
        Object.SetActive(false);
    }
}
