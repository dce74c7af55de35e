using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// What every monster kind shares: the sprite that fades in and out, walking by
/// <see cref="movementFlag"/> (towards the player while chasing), the random walk, the road of a
/// hit by an object tagged "Weapon" (hit reaction, knock-back, the kind's own steps, the damage
/// formula, the damage number and impact effect), the experience pay-out and the drops beside it
/// under its parent. A kind tells its differences through <see cref="Rules"/> and its own stats,
/// death, pay-out and end of the fade-out.
/// </summary>
public abstract class MonsterBase : Component
{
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
    public const string CoinDropPath = DropPaths.Coin;

    const float WalkChangeSeconds = 3f;
    const float TraceMarginMin = 0.1f;
    const float TraceMarginMax = 0.5f;
    const float HitReactionSeconds = 1f;
    /// <summary>Hit reactions that may overlap on one monster: the hits of a second of every skill at once.</summary>
    const int ExpectedHitReactions = 32;
    const float KnockBackX = 1.5f;
    const float KnockBackY = 0.8f;
    const float Hundred = 100f;
    /// <summary>Seconds a puff of dust lasts: a monster kicks up one at a time, however fast it is hit.</summary>
    const float DustSeconds = 0.3f;
    /// <summary>The dust's middle above the feet (its picture is 14 pixels tall, 2 to a pixel).</summary>
    const float DustLift = 0.2f;
    /// <summary>The struck monster's white flash, frame by frame from the hit's frame.</summary>
    static readonly float[] FlashFrames = { 1f, 1f, 0.5f };

    public Sprite? spr;
    public Player? player;
    public Database? db;
    public Animator? animator;
    public RigidBody? rigid;
    public int mHp;
    public int hp;
    public int dropCoin;
    public int dropExp;
    public int damage;
    public float movePower = 0.5f;
    public int movementFlag;
    public bool crt;
    public Routine? changeMovement;

    Routine? _fadeIn;
    // Set by death until the monster returns: the animator keeps the death pose meanwhile.
    bool _dying;

    // The monster's routines, made once and started again on every hit, death and return.
    readonly RandomWalk _randomWalk;
    readonly HitReaction _hitReaction;
    readonly FadingIn _fadingIn;
    readonly FadingOut _fadingOut;
    readonly WhiteFlash _whiteFlash;
    Routine? _flash;
    double _dustUntil;

    protected MonsterBase()
    {
        _whiteFlash = new WhiteFlash(this);
        _randomWalk = new RandomWalk(this);
        _hitReaction = new HitReaction(this);
        _fadingIn = new FadingIn(this);
        _fadingOut = new FadingOut(this);
    }

    /// <summary>The kind's differences within the family.</summary>
    protected abstract MonsterRules Rules { get; }

    /// <summary>The defence taken off a hit when the kind's rule has one.</summary>
    protected virtual int Defence => 0;

    /// <summary>True while the monster walks towards the player.</summary>
    protected virtual bool Chasing => false;

    /// <summary>False while the monster refuses hits of its own accord.</summary>
    protected virtual bool TakesHits => true;

    protected BoxCollider? Box { get; private set; }

    protected int PlayerLevel => db?.Level ?? 0;

    // ------------------------------------------------------------ start-up and return

    /// <summary>Takes the record, the player and the monster's own parts. The sprite may sit on a
    /// child when the object is drawn at another scale; the body is kept only by kinds that are
    /// knocked back.</summary>
    protected void TakeParts()
    {
        db = Database.Instance;
        player = Player.Instance;
        spr = Object.GetInChildren<Sprite>();
        if (Rules.KnockBack) rigid = Get<RigidBody>();
        animator = Get<Animator>();
        Box = Get<BoxCollider>();
    }

    protected void StartWalking() => changeMovement = StartRoutine(_randomWalk);

    protected void StartFadeIn() => _fadeIn = StartRoutine(_fadingIn);

    /// <summary>A reactivated monster walks and fades in again, one routine of each.</summary>
    protected void ComeBack()
    {
        _dying = false;
        if (spr != null) spr.Flash = 0f;
        animator?.SetBool(AttackParameter, false);
        StopRoutine(changeMovement);
        StopRoutine(_fadeIn);
        StartWalking();
        StartFadeIn();
    }

    // ------------------------------------------------------------ walking

    protected override void PhysicsStep() => Move();

    public void Move()
    {
        if (Chasing && player is { IsAlive: true })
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

    // ------------------------------------------------------------ hits

    protected override void ContactBegan(Contact contact)
    {
        if (!contact.IsTrigger || contact.OtherTag != WeaponTag || !TakesHits) return;

        var rules = Rules;
        if (rules.HitReaction) StartRoutine(_hitReaction);
        if (rules.KnockBack) KnockBack(rules.StopBeforeKnockBack);
        Struck();
        MonsterState();
        bool critical = crt;
        ShowHit(contact.OtherObject);
        ShowImpact(rules.KnockBack, critical);
    }

    /// <summary>What the hit looks like beyond its number and effect: the white flash, dust where
    /// a knock-back pushes the monster, and a shake of the view for a critical hit or a boss.</summary>
    void ShowImpact(bool knockedBack, bool critical)
    {
        StopRoutine(_flash);
        _flash = StartRoutine(_whiteFlash);
        if (knockedBack && rigid != null) KickUpDust();
        if (critical) CameraShake.Kick(World, CameraShake.CriticalStrength);
        else if (Object.Tag == BMonster.BossTag) CameraShake.Kick(World, CameraShake.BossStrength);
    }

    /// <summary>The dust at the monster's feet, left there under its parent.</summary>
    void KickUpDust()
    {
        if (Clock.Time < _dustUntil) return;
        _dustUntil = Clock.Time + DustSeconds;
        var feet = Object.Position;
        if (Box != null) feet.Y = Box.Bounds.Y;
        CloneIfThere(HitDustTemplate.Path, Object.Parent, feet with { Y = feet.Y + DustLift, Z = 0f });
    }

    /// <summary>The kind's own steps of a hit, between the knock-back and the damage.</summary>
    protected virtual void Struck() { }

    void KnockBack(bool stopFirst)
    {
        if (rigid == null) return;
        bool playerFacesLeft = player is { IsAlive: true } && player.Object.LocalScale.X < 0f;
        if (stopFirst) rigid.Velocity = Vector2.Zero;
        rigid.AddImpulse(new Vector2(playerFacesLeft ? -KnockBackX : KnockBackX, KnockBackY));
    }

    /// <summary>Takes one hit of the player by the kind's damage rule: the sounds, and death at 0 HP.</summary>
    public void MonsterState()
    {
        var rules = Rules;
        var roll = HitFormula.Roll(Random, rules.Hit, player?.atk ?? 0, player?.crt ?? 0, Defence);
        damage = roll.Damage;
        if (roll.Critical) crt = true;
        var sfx = Sfx.Instance;
        if (rules.Hit.FloorAtZero && roll.NoDamage) sfx?.PlayDemage0();
        hp -= damage;
        if (rules.AncientHitSound) sfx?.PlayDemage2();
        else sfx?.PlayDemage1();
        if (hp <= 0)
        {
            Die();
            Reward();
        }
    }

    /// <summary>The damage number (the critical one once, after a critical hit) and the impact
    /// effect the hitting object carries, both on the monster.</summary>
    void ShowHit(SceneObject hitter)
    {
        string number = crt ? CriticalNumberPath : DamageNumberPath;
        crt = false;
        CloneIfThere(number, Object);
        if (hitter.Get<ImpactEffect>() is not { } impact) return;
        var effect = CloneIfThere(impact.Path, Object);
        if (effect != null && Rules.EffectPlace is { } place) effect.LocalPosition = place;
    }

    // ------------------------------------------------------------ death and pay-out

    public abstract void Die();

    public abstract void Reward();

    /// <summary>The death pose, kept until the monster returns.</summary>
    protected void ShowDeath()
    {
        _dying = true;
        animator?.SetInt(ActionParameter, ActionDead);
    }

    protected void StartFadeOut() => StartRoutine(_fadingOut);

    /// <summary>The record's <c>exp</c> += <see cref="dropExp"/> + <c>package_Exp</c> ×
    /// trunc(<see cref="dropExp"/> / 100 × <c>relicsExp</c>), in single precision.</summary>
    protected void PayExperience()
    {
        if (db == null) return;
        float exp = dropExp;
        float hundredth = exp / Hundred;
        float relic = hundredth * db.RelicsExp;
        db.Exp += dropExp + db.Package_Exp * (int)relic;
        TextUpdater.Instance?.ExpText();
    }

    /// <summary>The coin drop carrying <see cref="dropCoin"/>.</summary>
    protected void DropCoin(float below = ChanceDrop.HalfUnit)
    {
        var coin = Drop(CoinDropPath, below);
        if (coin?.Get<ItemDestroy>() is { } item) item.much = dropCoin;
    }

    /// <summary>Rolls each chance drop in order, each with its own roll. (A span: a kill's
    /// table, even one written in place, costs no allocation.)</summary>
    protected void RollDrops(ReadOnlySpan<ChanceDrop> drops)
    {
        for (int i = 0; i < drops.Length; i++) RollDrop(drops[i]);
    }

    protected void RollDrops(IReadOnlyList<ChanceDrop> drops)
    {
        for (int i = 0; i < drops.Count; i++) RollDrop(drops[i]);
    }

    void RollDrop(ChanceDrop drop)
    {
        int count = drop.Roll(Random, db?.RelicsDrop ?? 0, db?.Package_9 ?? 1);
        for (int i = 0; i < count; i++) Drop(drop.Template, drop.Below);
    }

    /// <summary>A drop under the parent (never under the monster, which is about to vanish),
    /// <paramref name="below"/> under the monster and up to the kind's spread to either side.</summary>
    protected SceneObject? Drop(string template, float below)
    {
        Vector3 at = Object.Position;
        float spread = Rules.DropSpread;
        float u = Random.Real(-spread, spread);
        return CloneIfThere(template, Object.Parent, new Vector3(at.X + u, at.Y - below, 0f));
    }

    // Numbers, effects and drops are other pieces' templates: a missing one is simply not shown.
    protected SceneObject? CloneIfThere(string path, SceneObject? parent, Vector3? position = null) =>
        World.Templates.Find(path) is { } template ? World.Clone(template, parent, position) : null;

    /// <summary>A kill counter of the record: above <paramref name="cap"/> − 1 it is set to the
    /// cap; otherwise it rises by one and the HUD's quest texts are refreshed.</summary>
    protected static void CountUpTo(int cap, Func<int> read, Action<int> write)
    {
        if (read() > cap - 1)
        {
            write(cap);
            return;
        }
        write(read() + 1);
        TextUpdater.Instance?.QuestText();
    }

    // ------------------------------------------------------------ routines

    /// <summary>A new walking direction (stand, left or right) every three seconds.</summary>
    sealed class RandomWalk(MonsterBase m) : RoutineSteps
    {
        protected override bool Step(int step, ref RoutineRunState run, out Wait wait)
        {
            m.movementFlag = m.Random.Whole(FlagStand, FlagRight);
            wait = Wait.Seconds(WalkChangeSeconds);
            return true;
        }
    }

    /// <summary>The hit pose for a second.</summary>
    sealed class HitReaction(MonsterBase m) : RoutineSteps(ExpectedHitReactions)
    {
        protected override bool Step(int step, ref RoutineRunState run, out Wait wait)
        {
            wait = Wait.Seconds(HitReactionSeconds);
            m.animator?.SetBool(AttackParameter, step == 0);
            return step == 0;
        }
    }

    /// <summary>The white flash of a hit: the sprite's silhouette over it for three frames,
    /// fading on the last; a later hit starts it again.</summary>
    sealed class WhiteFlash(MonsterBase m) : RoutineSteps(2)
    {
        protected override bool Step(int step, ref RoutineRunState run, out Wait wait)
        {
            wait = Wait.NextFrame;
            bool flashing = step < FlashFrames.Length;
            if (m.spr != null) m.spr.Flash = flashing ? FlashFrames[step] : 0f;
            return flashing;
        }
    }

    /// <summary>From invisible to full at the kind's rate, a step a frame; the box stays off until
    /// then. The run's number is the time faded so far, times the rate.</summary>
    sealed class FadingIn(MonsterBase m) : RoutineSteps
    {
        protected override bool Step(int step, ref RoutineRunState run, out Wait wait)
        {
            wait = Wait.NextFrame;
            if (step == 0)
            {
                if (m.Box != null) m.Box.Enabled = false;
                m.SetAlpha(0f);
                return true;
            }
            run.Number += m.Clock.FrameTime * m.Rules.FadeInRate;
            float alpha = MathF.Min(run.Number, 1f);
            m.SetAlpha(alpha);
            if (alpha < 1f) return true;
            if (m.Box != null) m.Box.Enabled = true;
            return false;
        }
    }

    /// <summary>From full to invisible over one second, a step a frame, then the kind's end of life.</summary>
    sealed class FadingOut(MonsterBase m) : RoutineSteps
    {
        protected override bool Step(int step, ref RoutineRunState run, out Wait wait)
        {
            wait = Wait.NextFrame;
            if (step == 0)
            {
                m.SetAlpha(1f);
                return true;
            }
            run.Number += m.Clock.FrameTime;
            float alpha = MathF.Max(1f - run.Number, 0f);
            m.SetAlpha(alpha);
            if (alpha > 0f) return true;
            m.Faded();
            return false;
        }
    }

    /// <summary>What the kind does once it has faded out: free its slot, count the kill, go.</summary>
    protected abstract void Faded();

    void SetAlpha(float alpha)
    {
        if (spr != null) spr.Alpha = alpha;
    }
}
