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

    protected override void Created() => instance = this;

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
    }

    void Hurt()
    {
        var d = db!;
        if (damageNum != null && Object.Parent is { } owner) World.Clone(damageNum, owner);
        var hud = LiveInstance.In(TextUpdater.instance, World);
        if (damage < d.Hp)
        {
            d.Hp -= damage;
            hud?.HpText();
            unBeatTime = StartRoutine(UnBeatTime());
        }
        else
        {
            d.Hp = 0;
            hud?.HpText();
            if (playerMove != null) StartRoutine(playerMove.Die());
        }
    }

    /// <summary>Two seconds without hurt: the collider is off and the player blinks in ten
    /// steps of 0.2 s between two opacities.</summary>
    public IEnumerator<Wait> UnBeatTime()
    {
        isUnBeatTime = true;
        if (_box != null) _box.Enabled = false;
        for (int count = 0; count < BlinkSteps; count++)
        {
            SetTint(Rgba.White.WithAlpha(count % 2 == 0 ? FaintAlpha : HalfAlpha));
            yield return Wait.Seconds(BlinkSeconds);
        }
        SetTint(Rgba.White);
        if (_box != null) _box.Enabled = true;
        isUnBeatTime = false;
    }

    void SetTint(Rgba tint)
    {
        if (spriteRenderer != null) spriteRenderer.Tint = tint;
    }
}
