using System.Globalization;
using System.Numerics;
using EmberQuest.Engine;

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
public sealed class Monster : Component, IPoolMonster, IExperienceMonster
{
    public const string MonsterTag = "Monster";
    public const string WeaponTag = "Weapon";
    public const string ActionParameter = "Action";
    public const string AttackParameter = "Attack";
    public const int ActionDead = -1;
    public const int ActionStand = 0;
    public const int ActionWalk = 1;
    public const int FlagStand = 0;
    public const int FlagLeft = 1;
    public const int FlagRight = 2;
    public const string DamageNumberPath = "Prefeb/Damage/DamageNumber";
    public const string CriticalNumberPath = "Prefeb/Damage/CrtDamageNumber";
    public const string CoinDropPath = "Prefeb/Item/CoinDrop";
    public const int HpBarPanelChild = 1;
    public const int LevelLabelChild = 0;
    public const int HpSliderChild = 1;

    const float WalkChangeSeconds = 3f;
    const float TraceMarginMin = 0.1f;
    const float TraceMarginMax = 0.5f;
    const float HitReactionSeconds = 1f;
    const float HitWindowSeconds = 0.1f;
    const float KnockBackX = 1.5f;
    const float KnockBackY = 0.8f;
    /// <summary>Share of the frame time the fade-in advances by: two seconds to full.</summary>
    const float FadeInRate = 0.5f;
    const float RefreshSeconds = 0.1f;
    const float DropBelow = 0.5f;
    const float DropSpread = 0.9f;
    const int DropRollMax = 1000;
    const float Hundred = 100f;
    const int Quest1Full = 30000;
    const int Quest2Full = 50000;
    const string LevelPrefix = "LV";

    /// <summary>The chance drops in the order they are rolled, chances in thousandths.</summary>
    public static readonly ChanceDrop[] ChanceDrops =
    [
        new("Prefeb/Item/EnchantDrop", 1f, 0.01f),
        new("Prefeb/Item/IncreaseDrop", 1f, 0.01f),
        new("Prefeb/Item/HpPotionDrop", 15f, 0.15f),
        new("Prefeb/Item/MpPotionDrop", 15f, 0.15f),
    ];

    public Sprite? spr;
    public Player? player;
    public Database? db;
    public Animator? animator;
    public RigidBody? rigid;
    public int mHp;
    public int hp;
    public int dropCoin;
    public int dropExp;
    public int lv;
    public int atk;
    public int def;
    public int damage;
    public float movePower = 0.5f;
    public int movementFlag;
    public bool isTracing;
    public bool hpShow;
    public Routine? changeMovement;
    public Routine? unBeatTime;
    public bool crt;
    public SceneObject? monsterHpBarPanel;
    public SceneObject? monsterHp;
    public UiLabel? monsterInfoText;
    public int playerlevel1;

    BoxCollider? _box;
    Routine? _fadeIn;
    Routine? _refresh;
    // Set by death until the monster returns: the animator keeps the death pose meanwhile.
    bool _dying;

    int PlayerLevel => db?.Level ?? 0;

    // ------------------------------------------------------------ start-up and return

    protected override void Started()
    {
        db = Database.Instance;
        player = Player.Instance;
        spr = Get<Sprite>();
        rigid = Get<RigidBody>();
        animator = Get<Animator>();
        _box = Get<BoxCollider>();
        TakeHpBar();

        StatusSetting();
        ExpSetting();
        changeMovement = StartRoutine(ChangeMovement());
        _fadeIn = StartRoutine(FadeIn());
        playerlevel1 = PlayerLevel;
        _refresh = StartRoutine(Updates());
    }

    /// <summary>Child 1 is the HP bar panel when it holds the slider as its child 1; an object
    /// without one (a bare stand-in) shows no bar and leaves its children alone.</summary>
    void TakeHpBar()
    {
        if (Object.ChildCount <= HpBarPanelChild) return;
        var panel = Object.GetChild(HpBarPanelChild);
        if (panel.ChildCount <= HpSliderChild || !panel.GetChild(HpSliderChild).Has<UiSlider>()) return;
        monsterHpBarPanel = panel;
        monsterHp = panel.GetChild(HpSliderChild);
        monsterInfoText = panel.GetChild(LevelLabelChild).Get<UiLabel>();
    }

    /// <summary>Called by the spawner right after it reactivated and set up this monster.</summary>
    public void Respawned()
    {
        _dying = false;
        animator?.SetBool(AttackParameter, false);
        StopRoutine(changeMovement);
        StopRoutine(_fadeIn);
        StopRoutine(_refresh);
        changeMovement = StartRoutine(ChangeMovement());
        _fadeIn = StartRoutine(FadeIn());
        _refresh = StartRoutine(Updates());
    }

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

    public void LevelText()
    {
        if (monsterInfoText != null) monsterInfoText.Color = LevelBands.Colour(LevelBands.Of(lv, PlayerLevel));
    }

    public void HpBar()
    {
        var slider = monsterHp?.Get<UiSlider>();
        if (hpShow)
        {
            monsterHpBarPanel?.SetActive(true);
            if (slider != null)
            {
                slider.Maximum = mHp;
                slider.Value = hp;
            }
            if (monsterInfoText != null) monsterInfoText.Text = LevelPrefix + lv.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            monsterHpBarPanel?.SetActive(false);
            if (slider != null) slider.Value = hp;
        }
    }

    // ------------------------------------------------------------ walking

    protected override void PhysicsStep() => Move();

    public void Move()
    {
        if (isTracing && player is { IsAlive: true })
        {
            float px = player.Object.Position.X;
            float x = Object.Position.X;
            float r1 = Random.Real(TraceMarginMin, TraceMarginMax);
            if (x > px + r1) movementFlag = FlagLeft;
            else
            {
                float r2 = Random.Real(TraceMarginMin, TraceMarginMax);
                if (x < px - r2) movementFlag = FlagRight;
            }
        }

        float direction = 0f;
        int action = ActionStand;
        switch (movementFlag)
        {
            case FlagLeft:
                direction = -1f;
                if (spr != null) spr.FlipX = true;
                action = ActionWalk;
                break;
            case FlagRight:
                direction = 1f;
                if (spr != null) spr.FlipX = false;
                action = ActionWalk;
                break;
        }
        if (!_dying) animator?.SetInt(ActionParameter, action);
        if (direction != 0f)
        {
            float step = direction * movePower * Clock.DeltaTime;
            Object.Position += new Vector3(step, 0f, 0f);
        }
    }

    public void Trace()
    {
        StopRoutine(changeMovement);
        isTracing = true;
        hpShow = true;
    }

    // ------------------------------------------------------------ hits

    protected override void ContactBegan(Contact contact)
    {
        if (!contact.IsTrigger || contact.OtherTag != WeaponTag) return;

        StartRoutine(AttackAction());
        if (rigid != null)
        {
            bool playerFacesLeft = player is { IsAlive: true } && player.Object.LocalScale.X < 0f;
            rigid.Velocity = Vector2.Zero;
            rigid.AddImpulse(new Vector2(playerFacesLeft ? -KnockBackX : KnockBackX, KnockBackY));
        }
        unBeatTime = StartRoutine(UnBeatTime());
        Trace();
        MonsterState();

        string number = crt ? CriticalNumberPath : DamageNumberPath;
        crt = false;
        CloneIfThere(number, Object);
        if (ImpactEffects.For(contact.OtherName) is { } effect) CloneIfThere(effect, Object);
    }

    /// <summary>Takes one hit of the player: the damage formula, the sounds, and death at 0 HP.</summary>
    public void MonsterState()
    {
        int attack = player?.atk ?? 0;
        int chance = player?.crt ?? 0;
        var roll = HitFormula.Roll(Random, attack, chance, def);
        damage = roll.Damage;
        if (roll.Critical) crt = true;
        var sfx = Sfx.Instance;
        if (roll.NoDamage) sfx?.PlayDemage0();
        hp -= damage;
        sfx?.PlayDemage1();
        if (hp <= 0)
        {
            Die();
            Reward();
        }
    }

    public void Die()
    {
        _dying = true;
        animator?.SetInt(ActionParameter, ActionDead);
        isTracing = false;
        StopRoutine(unBeatTime);
        if (_box != null) _box.Enabled = false;
        StopRoutine(changeMovement);
        movementFlag = FlagStand;
        Sfx.Instance?.PlayDie1();
        StartRoutine(FadeOut());
    }

    public void Reward()
    {
        if (db != null)
        {
            float exp = dropExp;
            float hundredth = exp / Hundred;
            float relic = hundredth * db.RelicsExp;
            db.Exp += dropExp + db.Package_Exp * (int)relic;
            TextUpdater.Instance?.ExpText();
        }

        var coin = Drop(CoinDropPath);
        if (coin?.Get<ItemDestroy>() is { } item) item.much = dropCoin;

        int relicsDrop = db?.RelicsDrop ?? 0;
        int package9 = db?.Package_9 ?? 1;
        foreach (var drop in ChanceDrops)
        {
            int roll = Random.Whole(1, DropRollMax);
            if (drop.Drops(relicsDrop, package9, roll)) Drop(drop.Template);
        }
    }

    /// <summary>A drop under the spawner (never under the monster, which is about to vanish),
    /// half a unit below the monster and up to 0.9 to either side.</summary>
    SceneObject? Drop(string template)
    {
        Vector3 at = Object.Position;
        float u = Random.Real(-DropSpread, DropSpread);
        return CloneIfThere(template, Object.Parent, new Vector3(at.X + u, at.Y - DropBelow, 0f));
    }

    // Numbers, effects and drops are other pieces' templates: a missing one is simply not shown.
    SceneObject? CloneIfThere(string path, SceneObject? parent, Vector3? position = null) =>
        World.Templates.Find(path) is { } template ? World.Clone(template, parent, position) : null;

    // ------------------------------------------------------------ routines

    public IEnumerator<Wait> ChangeMovement()
    {
        while (true)
        {
            movementFlag = Random.Whole(FlagStand, FlagRight);
            yield return Wait.Seconds(WalkChangeSeconds);
        }
    }

    public IEnumerator<Wait> UnBeatTime()
    {
        if (_box != null) _box.Enabled = false;
        yield return Wait.Seconds(HitWindowSeconds);
        if (_box != null) _box.Enabled = true;
    }

    public IEnumerator<Wait> AttackAction()
    {
        animator?.SetBool(AttackParameter, true);
        yield return Wait.Seconds(HitReactionSeconds);
        animator?.SetBool(AttackParameter, false);
    }

    public IEnumerator<Wait> FadeIn()
    {
        if (_box != null) _box.Enabled = false;
        float t = 0f;
        SetAlpha(0f);
        while (true)
        {
            yield return Wait.NextFrame;
            t += Clock.FrameTime * FadeInRate;
            float alpha = MathF.Min(t, 1f);
            SetAlpha(alpha);
            if (alpha >= 1f) break;
        }
        if (_box != null) _box.Enabled = true;
    }

    public IEnumerator<Wait> FadeOut()
    {
        float t = 0f;
        SetAlpha(1f);
        while (true)
        {
            yield return Wait.NextFrame;
            t += Clock.FrameTime;
            float alpha = MathF.Max(1f - t, 0f);
            SetAlpha(alpha);
            if (alpha <= 0f) break;
        }

        var spawner = Object.GetInParents<Regen>();
        if (spawner != null) spawner.count -= 1;
        StopAllRoutines();
        isTracing = false;
        hpShow = false;
        CountKillQuests();
        Object.SetActive(false);
    }

    public IEnumerator<Wait> Updates()
    {
        while (true)
        {
            HpBar();
            LevelText();
            if (playerlevel1 < PlayerLevel)
            {
                playerlevel1 = PlayerLevel;
                StatusSetting();
                ExpSetting();
            }
            yield return Wait.Seconds(RefreshSeconds);
        }
    }

    void CountKillQuests()
    {
        if (db == null) return;
        if (db.Quest1 > Quest1Full - 1) db.Quest1 = Quest1Full;
        else
        {
            db.Quest1 += 1;
            TextUpdater.Instance?.QuestText();
        }
        if (db.Quest2 > Quest2Full - 1) db.Quest2 = Quest2Full;
        else
        {
            db.Quest2 += 1;
            TextUpdater.Instance?.QuestText();
        }
    }

    void SetAlpha(float alpha)
    {
        if (spr != null) spr.Alpha = alpha;
    }
}
