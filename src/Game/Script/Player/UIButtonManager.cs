using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The on-screen buttons. Each operation is bound to a button's press or release and only sets an
/// input flag of <see cref="PlayerMove"/> or calls another component; all motion happens there.
/// The direction pad's knob is pushed toward the held direction. Teleports are paced by
/// <see cref="sw"/>: after one fires, the next is ignored until 0.5 s of game time have passed.
/// </summary>
public sealed class UIButtonManager : Singleton<UIButtonManager>
{
    /// <summary>How far the pad's knob is pushed toward a held direction (canvas units).</summary>
    public const float KnobPush = 35f;
    /// <summary>Game seconds after a teleport before the next one is taken.</summary>
    public const float TeleportReadyDelay = 0.5f;
    /// <summary>The player's box is nudged by this and put straight back on a talk press.</summary>
    static readonly Vector2 TalkNudge = new(1f, 0f);

    public PlayerMove? playerMove;
    public SkillManager? sm;
    public SceneObject? attackButton;
    public SceneObject? talkButton;
    public SceneObject? conterButtonImage;
    public bool sw = true;

    /// <summary>Moves the player to the platform above. Whoever builds the player points this at
    /// the player's platform probe; until then a teleport press only runs the pacing.</summary>
    public Action TeleportUpAction { get; set; } = NoTeleport;

    /// <summary>Moves the player to the platform below (see <see cref="TeleportUpAction"/>).</summary>
    public Action TeleportDownAction { get; set; } = NoTeleport;

    Routine? _readyTimer;

    static void NoTeleport() { }

    protected override void Started()
    {
        playerMove = PlayerMove.Instance;
        sm = SkillManager.Instance;
        attackButton?.SetActive(true);
        talkButton?.SetActive(false);
    }

    protected override void Activated()
    {
        // A ready timer cut short by hiding the controls must not leave teleports off for good.
        if (!sw && _readyTimer is not { IsRunning: true }) sw = true;
    }

    PlayerMove? Move => playerMove is { IsAlive: true } ? playerMove : playerMove = PlayerMove.Instance;

    SkillManager? Skills => sm is { IsAlive: true } ? sm : sm = SkillManager.Instance;

    // ------------------------------------------------------------ direction pad

    public void LeftDown() => Direction(m => m.inputLeft = true, new Vector2(-KnobPush, 0f));
    public void LeftUp() => Direction(m => m.inputLeft = false, Vector2.Zero);
    public void RightDown() => Direction(m => m.inputRight = true, new Vector2(KnobPush, 0f));
    public void RightUp() => Direction(m => m.inputRight = false, Vector2.Zero);
    public void UpDown() => Direction(m => m.inputUp = true, new Vector2(0f, KnobPush));
    public void UpUp() => Direction(m => m.inputUp = false, Vector2.Zero);
    public void DownDown() => Direction(m => m.inputDown = true, new Vector2(0f, -KnobPush));
    public void DownUp() => Direction(m => m.inputDown = false, Vector2.Zero);

    void Direction(Action<PlayerMove> setFlag, Vector2 knob)
    {
        if (Move is { } m) setFlag(m);
        if (conterButtonImage != null) conterButtonImage.LocalPosition = new Vector3(knob, 0f);
    }

    // ------------------------------------------------------------ actions

    public void AttackDown() { if (Move is { } m) m.inputAttack = true; }
    public void AttackUp() { if (Move is { } m) m.inputAttack = false; }

    /// <summary>Straight jump; the flag is cleared by the movement once taken or on landing.</summary>
    public void JumpDown1() { if (Move is { } m) m.inputJump = true; }

    /// <summary>Forward jump; cleared the same way.</summary>
    public void JumpDown2() { if (Move is { } m) m.inputJump2 = true; }

    public void TeleportUp() => Teleport(TeleportUpAction);
    public void TeleportDown() => Teleport(TeleportDownAction);

    void Teleport(Action teleport)
    {
        if (!sw) return;
        sw = false;
        teleport();
        _readyTimer = StartRoutine(ReadyTimer());
    }

    IEnumerator<Wait> ReadyTimer()
    {
        yield return Wait.Seconds(TeleportReadyDelay);
        sw = true;
    }

    /// <summary>Holds talk. Setting the player's box offset away and back makes the physics
    /// world report the player's trigger contacts anew, so the stall or portal under the player
    /// sees the press even if nothing else moved.</summary>
    public void TalkDown()
    {
        if (Move is not { } m) return;
        m.inputTalk = true;
        var box = m.Object.Get<BoxCollider>();
        if (box == null) return;
        box.Offset = TalkNudge;
        box.Offset = Vector2.Zero;
    }

    public void TalkUp() { if (Move is { } m) m.inputTalk = false; }

    // ------------------------------------------------------------ skills and potions

    public void Skill1() => Skill(1);
    public void Skill2() => Skill(2);
    public void Skill3() => Skill(3);
    public void Skill4() => Skill(4);
    public void Skill5() => Skill(5);
    public void Skill6() => Skill(6);
    public void Skill7() => Skill(7);
    public void Skill8() => Skill(8);

    /// <summary>The press of skill button 1 to 8: casts its skill (see <see cref="SkillManager.Skill"/>).</summary>
    public void Skill(int number) => Skills?.Skill(number);

    public void HpPotions() => HpPotion.Instance?.HpPotions();
    public void MpPotions() => MpPotion.Instance?.MpPotions();
}
