using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// A dropped item: hops once where it fell, can be collected from one second after it appeared
/// (its first child's pickup trigger switches on), flies to the player while any pet is owned, and
/// when the player touches it credits the record by its kind (set by its template, which names
/// its clones after the kind: "CoinDrop(Clone)" is a coin), plays the pickup sound and goes.
/// </summary>
public sealed class ItemDestroy : Component
{
    public const float PickupDelay = 1f;
    public const float MagnetAcceleration = 0.1f;
    public const int MaterialCap = 998;        // credited only while the field is at most this (so at most 999)
    public const int CashCap = 999_998;
    public const int CoinCap = 2_099_999_998;
    public const int CoinQuestCap = 999_999;
    public const int CoinQuestFull = 1_000_000;
    const string PlayerName = "Player(Clone)";

    public bool pop = true;
    public bool touch;
    public SceneObject? target;
    public Vector3 direction;
    public float velocity;
    public float accelaration;
    public int much;

    /// <summary>What this item is; its template sets it.</summary>
    public ItemKind Kind { get; init; }

    RigidBody? _body;
    readonly PickupDelayRoutine _pickupDelay;

    public ItemDestroy() => _pickupDelay = new PickupDelayRoutine(this);

    protected override void Started()
    {
        _body = Get<RigidBody>();
        StartRoutine(_pickupDelay);
        target = ThePlayer();
    }

    /// <summary>The active "Player(Clone)": the player's own instance when it is that object, so that
    /// a crowd's drops do not each walk the whole scene for it.</summary>
    SceneObject? ThePlayer()
    {
        if (Player.instance is { IsAlive: true } p && p.Object.World == World && p.Object.Name == PlayerName && p.Object.ActiveInHierarchy)
            return p.Object;
        return World.Find(PlayerName);
    }

    /// <summary>Switches the pickup trigger on once the item is <see cref="PickupDelay"/> seconds old.</summary>
    sealed class PickupDelayRoutine(ItemDestroy item) : RoutineSteps
    {
        protected override bool Step(int step, ref RoutineRunState run, out Wait wait)
        {
            wait = Wait.Seconds(PickupDelay);
            if (step == 0) return true;
            var obj = item.Object;
            if (obj.ChildCount > 0 && obj.GetChild(0).Get<BoxCollider>() is { } trigger) trigger.Enabled = true;
            return false;
        }
    }

    protected override void PhysicsStep()
    {
        if (pop) Pop();
        var db = Database.instance;
        if (db != null && db.IsAlive && (db.Pet1 == 1 || db.Pet2 == 1 || db.Pet3 == 1)) MoveToTarget();
    }

    /// <summary>The hop: straight up, once, on the item's first physics step.</summary>
    public void Pop()
    {
        if (!pop) return;
        if (_body != null)
        {
            _body.Velocity = Vector2.Zero;
            _body.AddImpulse(new Vector2(0f, 3f + Random.Real(0.3f, 0.7f)));
        }
        pop = false;
    }

    /// <summary>The magnet: a speed per step that grows without limit, straight at the player.</summary>
    public void MoveToTarget()
    {
        if (target == null || !target.IsAlive) return;
        Vector3 here = Object.Position;
        Vector3 d = target.Position - here;
        float length = d.Length();
        direction = length > 0.00001f ? d / length : Vector3.Zero;
        accelaration = MagnetAcceleration;
        velocity += MagnetAcceleration * Clock.PhysicsStep;
        if (length > 0f)
            Object.Position = new Vector3(here.X + direction.X * velocity, here.Y + direction.Y * velocity, here.Z);
        else
            velocity = 0f;
    }

    protected override void ContactBegan(Contact contact)
    {
        if (contact.OtherTag != "Player") return;
        if (touch) return;
        touch = true;
        Credit(Database.Instance);
        var sfx = Sfx.instance;
        if (sfx != null && sfx.IsAlive) sfx.PlayItem();
        Object.Destroy();
    }

    /// <summary>Adds this item to the record by its kind; full stocks are silently not credited.</summary>
    public void Credit(Database? db)
    {
        if (db == null) return;
        switch (Kind)
        {
            case ItemKind.Coin:
                long total = (long)db.Coin + much + db.RelicsCoin;
                if (total <= CoinCap) db.Coin = (int)total;
                if (db.Quest4 <= CoinQuestCap)
                {
                    db.Quest4 = db.Quest4 + much + db.RelicsCoin;
                    TextUpdater.instance?.QuestText();
                }
                else db.Quest4 = CoinQuestFull;
                break;
            case ItemKind.Cash: if (db.Cash <= CashCap) db.Cash += 1; break;
            case ItemKind.Enchant: if (db.Enchant <= MaterialCap) db.Enchant += 1; break;
            case ItemKind.Increase: if (db.EnchantIncrease <= MaterialCap) db.EnchantIncrease += 1; break;
            case ItemKind.Shield: if (db.EnchantShield <= MaterialCap) db.EnchantShield += 1; break;
            case ItemKind.Miracle: if (db.MiraclePowder <= MaterialCap) db.MiraclePowder += 1; break;
            case ItemKind.HpPotion: if (db.HpPotion <= MaterialCap) db.HpPotion += 1; break;
            case ItemKind.MpPotion: if (db.MpPotion <= MaterialCap) db.MpPotion += 1; break;
            case ItemKind.Relics: if (db.RelicsPiece <= MaterialCap) db.RelicsPiece += 1; break;
            case ItemKind.RaidTicket: if (db.RaidTicket <= MaterialCap) db.RaidTicket += 1; break;
            case ItemKind.Stone: if (db.EnchantStone <= MaterialCap) db.EnchantStone += 1; break;
        }
    }
}
