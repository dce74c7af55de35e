using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The player's movement. The controls and auto battle set the input flags; every physics step
/// they become walking (the object is moved directly, no velocity), ladder climbing (the body
/// fully locked and moved directly), a straight or forward jump (one until the feet touch ground
/// or a ladder again) and the basic attack. The player's own trigger tells it about ladders. The
/// body starts the death sequence <see cref="Die"/> when HP runs out.
/// </summary>
public sealed class PlayerMove : Singleton<PlayerMove>
{
    const float AttackSeconds = 0.5f;
    /// <summary>Sideways part of a forward jump's impulse.</summary>
    const float ForwardJumpPush = 3f;
    const float DiePanelDelay = 1.5f;
    const float ReturnDelay = 3f;
    const string LadderTag = "Ladder";
    const string FootName = "Foot";
    /// <summary>Where a death leads while there is no field manager to take the player back:
    /// the field's loading screen when it exists, else the field itself.</summary>
    const string ReturnLoadingScene = "LoadingField", ReturnScene = "Field";

    public const string MoveParameter = "Move", JumpParameter = "Jump", ClimbParameter = "UpDown", DieParameter = "Die";
    public const string Attack1Parameter = "Attack1", Attack2Parameter = "Attack2", Attack3Parameter = "Attack3", Attack4Parameter = "Attack4";

    public Database? db;
    public Player? player;
    public RigidBody? rigid;
    public Animator? animator;
    public bool inputLeft, inputRight, inputJump, inputJump2, inputAttack, inputUp, inputDown, inputTalk;
    public bool stand = true;
    public bool ladderUp;
    public bool die;
    public bool attackTime;
    public int jumpCount;

    Foot? _foot;

    float Speed => player?.speed ?? 0f;
    bool FullyLocked => rigid?.Lock == BodyLock.Full;


    protected override void Started()
    {
        player ??= Get<Player>() ?? Player.Instance;
        db ??= Database.Instance;
        animator ??= Get<Animator>();
        rigid ??= Get<RigidBody>();
        _foot = Object.FindChild(FootName)?.Get<Foot>();
        SetLock(BodyLock.HeightAndRotation);
    }

    protected override void PhysicsStep()
    {
        if (die || attackTime || SkillsHoldStill()) return;
        float dt = Clock.DeltaTime;
        Walk(dt);
        Climb(dt);
        if (jumpCount <= 0 && inputJump)
        {
            Jump(0f);
            inputJump = false;
        }
        if (jumpCount <= 0 && inputJump2)
        {
            Jump(Object.LocalScale.X == -1f ? -ForwardJumpPush : ForwardJumpPush);
            inputJump2 = false;
        }
        if (inputAttack && !FullyLocked && !attackTime) StartRoutine(_attackMotion);
    }

    bool SkillsHoldStill() => LiveInstance.Of<SkillManager>(World) is { dontMove: true };

    void Walk(float dt)
    {
        float direction = inputLeft ? -1f : inputRight ? 1f : 0f;
        if (direction == 0f)
        {
            SetBool(MoveParameter, false);
            return;
        }
        SetLock(BodyLock.RotationOnly);
        SetBool(ClimbParameter, false);
        SetSpeed(1f);
        Face(direction);
        SetBool(MoveParameter, stand);
        SetBool(JumpParameter, !stand);
        Object.Position += new Vector3(Speed * direction * dt, 0f, 0f);
    }

    void Climb(float dt)
    {
        float direction = ladderUp && inputUp ? 1f : ladderUp && inputDown ? -1f : 0f;
        if (direction != 0f)
        {
            jumpCount = 0;
            SetLock(BodyLock.Full);
            // The feet let go at once (the head keeps them off every frame while climbing), so
            // the ground underfoot cannot take the climb input back in this very step.
            _foot?.Switch(false);
            Face(1f);
            SetBool(ClimbParameter, true);
            SetBool(JumpParameter, false);
            inputJump = false;
            inputJump2 = false;
            SetSpeed(1f);
            Object.Position += new Vector3(Object.Up * (Speed * direction * dt), 0f);
            return;
        }
        if (stand || !ladderUp || die || !FullyLocked)
        {
            SetBool(ClimbParameter, false);
            SetSpeed(1f);
        }
        else SetSpeed(0f); // hanging on the ladder: the climbing pose holds still
    }

    void Jump(float sideways)
    {
        SetLock(BodyLock.RotationOnly);
        SetBool(ClimbParameter, false);
        SetSpeed(1f);
        _foot?.Switch(true);
        jumpCount += 1;
        LiveInstance.Of<Sfx>(World)?.PlayJump();
        SetBool(JumpParameter, true);
        if (inputAttack && !attackTime) StartRoutine(_attackMotion);
        if (rigid == null) return;
        rigid.Velocity = Vector2.Zero;
        rigid.AddImpulse(new Vector2(sideways, player?.jump ?? 0f));
    }

    // The basic attack, made once and started again at every swing.
    readonly AttackSwing _attackMotion;

    public PlayerMove() => _attackMotion = new AttackSwing(this);

    /// <summary>The basic attack: one of the two swings for half a second. Its animation switches
    /// the "Weapon" area on, which is what hurts monsters.</summary>
    sealed class AttackSwing(PlayerMove m) : RoutineSteps
    {
        protected override bool Step(int step, ref RoutineRunState run, out Wait wait)
        {
            wait = Wait.Seconds(AttackSeconds);
            if (step == 0)
            {
                m.attackTime = true;
                int swing = m.Random.Whole(0, 1);
                m.SetBool(swing == 1 ? Attack4Parameter : Attack1Parameter, true);
                LiveInstance.Of<Sfx>(m.World)?.PlaySlash2();
                return true;
            }
            m.SetBool(Attack1Parameter, false);
            m.SetBool(Attack4Parameter, false);
            m.attackTime = false;
            return false;
        }
    }

    /// <summary>The death sequence: the pose and the experience penalty at once, the die panel
    /// after 1.5 s (its second message when a protection was spent), then 3 s later full HP and
    /// MP and the return to the lobby.</summary>
    public IEnumerator<Wait> Die()
    {
        die = true;
        SetLock(BodyLock.RotationOnly);
        SetSpeed(1f);
        SetBool(Attack1Parameter, false);
        SetBool(Attack2Parameter, false);
        SetBool(Attack3Parameter, false);
        SetBool(Attack4Parameter, false);
        SetBool(JumpParameter, false);
        SetBool(ClimbParameter, false);
        SetBool(MoveParameter, false);
        SetBool(DieParameter, true);
        player?.ExpDie();
        DeathShade.Fall(World, this);

        yield return Wait.Seconds(DiePanelDelay);
        var panel = LiveInstance.Of<GameManager>(World)?.diePanel;
        panel?.SetActive(true);
        ShowMessage(panel, 0, true);
        ShowMessage(panel, 1, false);
        if (player is { use: true })
        {
            ShowMessage(panel, 0, false);
            ShowMessage(panel, 1, true);
            player.use = false;
        }

        yield return Wait.Seconds(ReturnDelay);
        if (db != null && player != null)
        {
            db.Hp = player.hp_m;
            db.Mp = player.mp_m;
        }
        panel?.SetActive(false);
        var field = FieldManager.Instance;
        if (field != null) field.VillageReturn();
        else ReturnWithoutFieldManager();
        SetBool(DieParameter, false);
    }

    void ReturnWithoutFieldManager()
    {
        die = false;
        ladderUp = false;
        var scenes = World.Scenes;
        if (scenes.Exists(ReturnLoadingScene)) scenes.Load(ReturnLoadingScene);
        else if (scenes.Exists(ReturnScene)) scenes.Load(ReturnScene);
    }

    static void ShowMessage(SceneObject? panel, int child, bool shown)
    {
        if (panel != null && panel.ChildCount > child) panel.GetChild(child).SetActive(shown);
    }

    // ------------------------------------------------------------ ladders

    protected override void ContactStays(Contact contact)
    {
        if (contact.OtherTag == LadderTag) ladderUp = true;
    }

    protected override void ContactEnded(Contact contact)
    {
        if (contact.OtherTag != LadderTag) return;
        LiveInstance.Of<JoyStick>(World)?.DragEnd();
        ladderUp = false;
        SetLock(BodyLock.RotationOnly);
    }

    // ------------------------------------------------------------ small steps

    void Face(float direction)
    {
        var scale = Object.LocalScale;
        Object.LocalScale = scale with { X = direction };
    }

    void SetLock(BodyLock state)
    {
        if (rigid != null) rigid.Lock = state;
    }

    void SetBool(string parameter, bool value) => animator?.SetBool(parameter, value);

    void SetSpeed(float speed)
    {
        if (animator != null) animator.Speed = speed;
    }
}
