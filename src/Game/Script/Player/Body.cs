using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The player's hurt area. While a monster's collider overlaps it, the monster's attack (with a
/// spread of about ±5 % for most kinds) less the player's defence, at least 1, is taken from HP
/// and shown as a floating number; a boss also knocks the player back. A hit the player survives
/// starts two seconds of blinking invincibility; a hit that empties HP starts the death sequence.
/// </summary>
public sealed class Body : Singleton<Body>
{
    public const string MonsterTag = "Monster";
    public const string DungeonMonsterTag = "IMonster";
    public const string BossTag = "BMonster";
    public const string AncientMonsterTag = "AMonster";

    const int BlinkSteps = 10;
    const float BlinkSeconds = 0.2f;
    /// <summary>Opacity of the blink on even and odd steps (90/255 and 180/255).</summary>
    public const float FaintAlpha = 90f / 255f, HalfAlpha = 180f / 255f;
    const float KnockBackPush = 3f;
    const float KnockBackLift = 3f;
    const float SpreadLowPercent = -5f;
    const float SpreadHighPercent = 6f;

    public Database? db;
    public Player? player;
    public PlayerMove? playerMove;
    public Sprite? spriteRenderer;
    public Routine? unBeatTime;
    public bool isUnBeatTime;
    public int damages;
    public int damage;
    public Template? damageNum;

    BoxCollider? _box;
    // The invincible spell after a hurt, made once and started again at every hurt.
    readonly Blinking _blinking;

    public Body() => _blinking = new Blinking(this);


    protected override void Started()
    {
        var owner = Object.Parent;
        db = Database.Instance;
        player = owner?.Get<Player>() ?? Player.Instance;
        playerMove = owner?.Get<PlayerMove>() ?? PlayerMove.Instance;
        spriteRenderer = owner?.Get<Sprite>();
        _box = Get<BoxCollider>();
    }

    /// <summary>The bounds [low, high) of the random spread added to a monster's attack:
    /// truncate(atk / 100 × −5) and truncate(atk / 100 × 6), in single precision.</summary>
    public static (int Low, int High) SpreadBounds(int atk)
    {
        float hundredth = atk / 100f;
        float low = hundredth * SpreadLowPercent;
        float high = hundredth * SpreadHighPercent;
        return ((int)low, (int)high);
    }

    protected override void ContactStays(Contact contact)
    {
        if (isUnBeatTime || playerMove is { die: true }) return;
        string tag = contact.OtherTag;
        bool spreadAndDefence = tag is MonsterTag or DungeonMonsterTag or BossTag;
        if (!spreadAndDefence && tag != AncientMonsterTag) return;
        if (db == null || player == null) return;
        if (MonsterAttackReader.Of(contact.OtherObject) is not { } atk) return;

        if (spreadAndDefence)
        {
            var (low, high) = SpreadBounds(atk);
            damages = atk + Random.WholeBelow(low, high);
        }
        else damages = atk;
        if (tag == BossTag) KnockBack(contact.OtherObject);

        int value = spreadAndDefence ? damages - player.def : damages;
        damage = value < 1 ? 1 : value;
        Hurt();
    }

    void KnockBack(SceneObject boss)
    {
        var rigid = playerMove?.rigid;
        if (rigid == null) return;
        float side = boss.Position.X > Object.Position.X ? -KnockBackPush : KnockBackPush;
        rigid.Velocity = Vector2.Zero;
        rigid.AddImpulse(new Vector2(side, KnockBackLift));
        CameraShake.Kick(World, CameraShake.BossStrength);
    }

    void Hurt()
    {
        var d = db!;
        if (damageNum != null && Object.Parent is { } owner) World.Clone(damageNum, owner);
        var hud = LiveInstance.Of<TextUpdater>(World);
        if (damage < d.Hp)
        {
            d.Hp -= damage;
            hud?.HpText();
            unBeatTime = StartRoutine(_blinking);
        }
        else
        {
            d.Hp = 0;
            hud?.HpText();
            if (playerMove != null) StartRoutine(playerMove.Die());
        }
    }

    /// <summary>Two seconds without hurt: the collider is off and the player blinks in ten
    /// steps of 0.2 s between two opacities. (The same steps as the routine a hurt starts.)</summary>
    public IEnumerator<Wait> UnBeatTime()
    {
        var run = new RoutineRunState();
        for (int step = 0; _blinking.Next(step, ref run, out var wait); step++) yield return wait;
    }

    /// <summary>The invincible spell as reusable steps: step n shows the n-th blink, the last
    /// step ends the spell.</summary>
    sealed class Blinking(Body body) : RoutineSteps
    {
        public bool Next(int step, ref RoutineRunState run, out Wait wait) => Step(step, ref run, out wait);

        protected override bool Step(int step, ref RoutineRunState run, out Wait wait)
        {
            wait = Wait.Seconds(BlinkSeconds);
            if (step == 0)
            {
                body.isUnBeatTime = true;
                if (body._box != null) body._box.Enabled = false;
            }
            if (step < BlinkSteps)
            {
                body.SetTint(Rgba.White.WithAlpha(step % 2 == 0 ? FaintAlpha : HalfAlpha));
                return true;
            }
            body.SetTint(Rgba.White);
            if (body._box != null) body._box.Enabled = true;
            body.isUnBeatTime = false;
            return false;
        }
    }

    void SetTint(Rgba tint)
    {
        if (spriteRenderer != null) spriteRenderer.Tint = tint;
    }
}
