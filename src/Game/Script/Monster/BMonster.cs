using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// A boss: the field boss that a map's <see cref="BRegen"/> makes every 300 seconds, or the raid
/// boss that <see cref="RaidGen"/> makes under its object named "RaidGen". Its level (set on the
/// template) picks its stats from <see cref="BossStatTable"/>; it walks at trunc(level / 10) × 0.3
/// units a second. It fades in over one second, chases the player from the start, always shows
/// its HP bar, is neither knocked back nor flinches, and each hit opens a 0.1-second window. At
/// 0 HP it pays experience, coins and its rich drops (<see cref="BossDrops"/>), fades out, frees
/// its spawner's slot (a field boss only), sets the unlock flag of its level, counts the boss
/// quest, restarts the HUD's boss countdown, saves the record and is destroyed.
/// Expected on the object: tag "BMonster", a sprite (on the object or a child), an animator
/// ("Action" as the field monster's), a solid box; child 1 the HP bar panel whose child 0 is a
/// screen-layout frame holding the level label (its child 0) and the slider (its child 1).
/// </summary>
public sealed class BMonster : FightingMonster
{
    public const string BossTag = "BMonster";
    public const int HpBarFrameChild = 0;
    /// <summary>The bar's frame is lowered this far when the banner advertisement is shown.</summary>
    public const float BannerRoom = -145f;
    public const float CountdownSeconds = 300f;

    const int Quest3Full = 100;
    const float DropSpread = 1f;
    static readonly Vector3 EffectPlace = new(0f, -0.5f, 0f);

    /// <summary>One second of fade-in; a hit opens the window and nothing else; the impact effect
    /// sits half a unit below the centre.</summary>
    public static readonly MonsterRules BossRules = new(
        FadeInRate: 1f, Hit: HitRule.Standard, AncientHitSound: false,
        HitReaction: false, KnockBack: false, StopBeforeKnockBack: false, HitWindow: true, ChaseWhenHit: false,
        EffectPlace: EffectPlace, DropSpread: DropSpread);

    /// <summary>The flag each boss level sets when it has been killed.</summary>
    static readonly (int Level, Action<Database> Set)[] Unlocks =
    [
        (10, d => d.Unlock2 = 1),
        (20, d => d.Unlock3 = 1),
        (30, d => d.Unlock4 = 1),
        (40, d => d.Unlock5 = 1),
        (50, d => d.Unlock6 = 1),
        (60, d => d.Unlock7 = 1),
        (70, d => d.Unlock8 = 1),
        (80, d => d.Unlock9 = 1),
        (90, d => d.Unlock10 = 1),
        (100, d => d.Unlock11 = 1),
        (110, d => d.Unlock12 = 1),
    ];

    public BMonster() => isTracing = true;

    protected override MonsterRules Rules => BossRules;

    protected override bool ShowsHpBar => true;

    /// <summary>True for a raid boss: its parent is the object named "RaidGen".</summary>
    public bool IsRaidBoss => Object.Parent?.Name == RaidGen.ObjectName;

    // ------------------------------------------------------------ start-up

    protected override void Started()
    {
        TakeHpBar();
        TakeParts();
        StatusSetting();
        StartFadeIn();
        StartRefresh();
        var frame = monsterHpBarPanel is { ChildCount: > HpBarFrameChild } panel ? panel.GetChild(HpBarFrameChild).Get<UiRect>() : null;
        BannerInset.ApplyTo(frame, db is { Package_Ads: 1 } ? 0f : BannerRoom);
    }

    /// <summary>The panel is child 1; the label and the slider sit in its frame (child 0).</summary>
    protected override void TakeHpBar()
    {
        if (Object.ChildCount <= HpBarPanelChild) return;
        var panel = Object.GetChild(HpBarPanelChild);
        if (panel.ChildCount <= HpBarFrameChild) return;
        var frame = panel.GetChild(HpBarFrameChild);
        if (frame.ChildCount <= HpSliderChild || !frame.GetChild(HpSliderChild).Has<UiSlider>()) return;
        monsterHpBarPanel = panel;
        monsterHp = frame.GetChild(HpSliderChild);
        monsterInfoText = frame.GetChild(LevelLabelChild).Get<UiLabel>();
    }

    /// <summary>The table's stats for the level (only HP refilled for a level it lacks) and the
    /// walking speed of the level.</summary>
    public void StatusSetting()
    {
        if (BossStatTable.TryGet(lv, out var row))
        {
            mHp = row.Hp;
            hp = row.Hp;
            atk = row.Atk;
            def = row.Def;
            dropExp = row.DropExp;
            dropCoin = row.DropCoin;
        }
        else hp = mHp;
        movePower = BossStatTable.MovePower(lv);
    }

    /// <summary>The boss does not follow the player's level: the refresh only draws the bar.</summary>
    protected override void Refresh() => HpBar();

    // ------------------------------------------------------------ pay-out and end

    public override void Reward()
    {
        PayExperience();
        DropCoin();
        RollDrops(BossDrops.For(lv, IsRaidBoss));
    }

    /// <summary>Sets the unlock flag of the boss's level; other levels set nothing.</summary>
    public void Unlock()
    {
        if (db == null) return;
        foreach (var (level, set) in Unlocks)
            if (level == lv) set(db);
    }

    protected override void Faded()
    {
        var spawner = IsRaidBoss ? null : Object.GetInParents<BRegen>();
        if (spawner != null) spawner.count -= 1;
        Unlock();
        if (db is { } d) CountUpTo(Quest3Full, () => d.Quest3, v => d.Quest3 = v);
        // The countdown shows when the spawner really brings the next boss: a boss killed before
        // the spawner's next tick is followed at that tick, not a full period later.
        if (Timer.Instance is { } countdown) countdown.time = spawner?.SecondsToNextBoss ?? CountdownSeconds;
        db?.DataSave();
        Object.Destroy();
    }
}
