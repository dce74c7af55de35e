using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Casts the player's skills from the eight skill buttons. A cast checks level, MP and the
/// player's state, pays the MP, clones the skill object next to the player, plays the cast pose,
/// holds the player's walking for half a second and starts the button's cooldown, which makes the
/// button unusable and fills its cooldown image. Button 6 is a buff: for 60 s it shortens the
/// other cooldowns (button 5's excepted) by 0.3 s. Every frame the lock covers show which
/// buttons the player's level has not reached yet. Button 1 changes its skill at level 55.
/// A refused cast does nothing at all; the buttons' own usability keeps presses away during a
/// cooldown, so the cast operations do not check it.
/// </summary>
public sealed class SkillManager : Singleton<SkillManager>
{
    public const int ButtonCount = 8;
    public const int UpgradeLevel = 55;
    const float PoseSeconds = 0.5f;
    const float WalkLockSeconds = 0.5f;
    const float BuffSeconds = 60f;
    const float BuffCooldownOffset = -0.3f;
    const float Button5Cooldown = 30f;
    const string PoseParameter1 = "Attack3";
    const string PoseParameter2 = "Attack2";

    /// <summary>The level from which each button (1 to 8) is no longer covered.</summary>
    static readonly int[] UnlockLevels = { 7, 20, 25, 30, 45, 40, 85, 70 };

    // The casting table. Button 1 tries its first row, then its second.
    static readonly SkillCast Cast1 = new(7, UpgradeLevel - 1, 4, m => m.skill1, CastParent.Manager,
        new(1.4f, 0f), new(-1.4f, 0f), CastMirror.Never, false, CastAnimation.Animation1, m => m.StartRoutine(m._cooldown1));
    static readonly SkillCast Cast1Upgraded = new(UpgradeLevel, int.MaxValue, 70, m => m.skill7, CastParent.Manager,
        new(1.4f, 0f), new(-1.4f, 0f), CastMirror.FacingRight, false, CastAnimation.Animation1, m => m.StartRoutine(m._cooldown1));
    static readonly SkillCast Cast2 = new(20, int.MaxValue, 5, m => m.skill2, CastParent.Manager,
        new(1.7f, 0f), new(-1.7f, 0f), CastMirror.FacingLeft, true, CastAnimation.Animation2, m => m.StartRoutine(m._cooldown2));
    static readonly SkillCast Cast3 = new(25, int.MaxValue, 18, m => m.skill3, CastParent.Player,
        new(1f, 0f), new(-1f, 0f), CastMirror.Never, false, CastAnimation.Animation1, m => m.StartRoutine(m._cooldown3));
    static readonly SkillCast Cast4 = new(30, int.MaxValue, 30, m => m.skill4, CastParent.Player,
        new(0f, 1f), new(0f, 1f), CastMirror.Never, false, CastAnimation.Animation1, m => m.StartRoutine(m._cooldown4))
    { Tilt = (-30f, 30f) };
    static readonly SkillCast Cast5 = new(45, int.MaxValue, 150, m => m.skill5, CastParent.Manager,
        new(0f, 3.14f), new(0f, 3.14f), CastMirror.Never, false, CastAnimation.Animation1, m => m.StartRoutine(m._cooldown5));
    static readonly SkillCast Cast6 = new(40, int.MaxValue, 50, m => m.skill6, CastParent.Player,
        new(-0.89f, 0.32f), new(0.89f, 0.32f), CastMirror.Always, false, CastAnimation.None, m => m.RestartBuff());
    static readonly SkillCast Cast7 = new(85, int.MaxValue, 150, m => m.skill9, CastParent.Player,
        Vector2.Zero, Vector2.Zero, CastMirror.Never, true, CastAnimation.Animation1, m => m.StartRoutine(m._cooldown7));
    static readonly SkillCast Cast8 = new(70, int.MaxValue, 85, m => m.skill8, CastParent.Player,
        Vector2.Zero, Vector2.Zero, CastMirror.Never, true, CastAnimation.Animation1, m => m.StartRoutine(m._cooldown8));

    public Player? player;
    public PlayerMove? playerMove;
    public Database? db;
    /// <summary>True for 0.5 s after each cast: the player's walking, climbing, jumping and basic attack wait.</summary>
    public bool dontMove;
    public SceneObject? skillButton1, skillButton2, skillButton3, skillButton4;
    public SceneObject? skillButton5, skillButton6, skillButton7, skillButton8;
    public Template? skill1, skill2, skill3, skill4, skill5, skill6, skill7, skill8, skill9;

    /// <summary>Added to every cooldown that honours the buff: 0, or −0.3 while the buff runs.</summary>
    float cooltime;
    /// <summary>Progress of the running buff, 0 to 1.</summary>
    float timer;
    Routine? _buff;

    // The routines of a cast, made once and started again at every cast.
    readonly PoseHeld _pose;
    readonly WalkLock _walkLock;
    readonly BuffRun _buffRun;
    readonly ButtonCooldown _cooldown1, _cooldown2, _cooldown3, _cooldown4, _cooldown5, _cooldown7, _cooldown8;

    public SkillManager()
    {
        _pose = new PoseHeld(this);
        _walkLock = new WalkLock(this);
        _buffRun = new BuffRun(this);
        _cooldown1 = new ButtonCooldown(this, 1, () => cooltime + (Upgraded ? 1.3f : 0.8f), () => Upgraded);
        _cooldown2 = new ButtonCooldown(this, 2, () => cooltime + 0.7f);
        _cooldown3 = new ButtonCooldown(this, 3, () => cooltime + 2f);
        _cooldown4 = new ButtonCooldown(this, 4, () => cooltime + 0.9f);
        _cooldown5 = new ButtonCooldown(this, 5, static () => Button5Cooldown);
        _cooldown7 = new ButtonCooldown(this, 7, () => cooltime + 10f);
        _cooldown8 = new ButtonCooldown(this, 8, () => cooltime + 2f);
    }

    /// <summary>The MP the skill of button 1 to 8 costs at a level (button 1's changes at level 55); 0 for another number.</summary>
    public static int MpCost(int number, int level) => number switch
    {
        1 => level >= UpgradeLevel ? Cast1Upgraded.Mp : Cast1.Mp,
        2 => Cast2.Mp, 3 => Cast3.Mp, 4 => Cast4.Mp, 5 => Cast5.Mp, 6 => Cast6.Mp, 7 => Cast7.Mp, 8 => Cast8.Mp,
        _ => 0,
    };

    /// <summary>True while the buff shortens the cooldowns.</summary>
    public bool BuffRunning => cooltime != 0f;


    protected override void Started()
    {
        player = Player.Instance;
        playerMove = PlayerMove.Instance;
        db = Database.Instance;
        FindButtons();
    }

    /// <summary>Takes the skill buttons "SkillButton1" … "SkillButton8" of the controls that are
    /// not set yet; missing ones stay empty (their cooldowns then only time the skill).</summary>
    public void FindButtons()
    {
        skillButton1 ??= FindButton(1);
        skillButton2 ??= FindButton(2);
        skillButton3 ??= FindButton(3);
        skillButton4 ??= FindButton(4);
        skillButton5 ??= FindButton(5);
        skillButton6 ??= FindButton(6);
        skillButton7 ??= FindButton(7);
        skillButton8 ??= FindButton(8);
    }

    SceneObject? FindButton(int number) => World.Find("SkillButton" + number, includeInactive: true);

    /// <summary>The skill button of a number from 1 to 8 (null when absent).</summary>
    public SceneObject? Button(int number) => number switch
    {
        1 => skillButton1, 2 => skillButton2, 3 => skillButton3, 4 => skillButton4,
        5 => skillButton5, 6 => skillButton6, 7 => skillButton7, 8 => skillButton8,
        _ => null,
    };

    // ------------------------------------------------------------ casting

    public void Skill1()
    {
        if (!Cast(Cast1)) Cast(Cast1Upgraded);
    }

    public void Skill2() => Cast(Cast2);
    public void Skill3() => Cast(Cast3);
    public void Skill4() => Cast(Cast4);
    public void Skill5() => Cast(Cast5);
    public void Skill6() => Cast(Cast6);
    public void Skill7() => Cast(Cast7);
    public void Skill8() => Cast(Cast8);

    bool Cast(SkillCast row)
    {
        if (db == null || player is not { IsAlive: true }) return false;
        if (!row.AllowsLevel(db.Level) || db.Mp < row.Mp) return false;
        var move = playerMove;
        if (move != null && (move.die || move.rigid?.Lock == BodyLock.Full)) return false;
        if (row.NeedsStanding && move != null && !move.stand) return false;

        db.Mp -= row.Mp;
        if (TextUpdater.instance is { IsAlive: true } hud) hud.MpText();

        PlaceClone(row);

        switch (row.Animation)
        {
            case CastAnimation.Animation1: StartRoutine(_pose, PoseParameter1); break;
            case CastAnimation.Animation2: StartRoutine(_pose, PoseParameter2); break;
        }
        row.StartCooldown(this);
        StartRoutine(_walkLock);
        return true;
    }

    /// <summary>Clones the row's template under its parent and, when the player faces exactly
    /// right or left, places, mirrors and tilts it from the player's position.</summary>
    void PlaceClone(SkillCast row)
    {
        var playerObject = player!.Object;
        var parent = row.Parent == CastParent.Player ? playerObject : Object;
        float facing = playerObject.LocalScale.X;
        bool faced = facing == 1f || facing == -1f;

        Vector3? at = null;
        if (faced)
        {
            Vector3 p = playerObject.Position;
            Vector2 offset = facing == 1f ? row.OffsetRight : row.OffsetLeft;
            at = new Vector3(p.X + offset.X, p.Y + offset.Y, 0f);
        }
        var clone = World.Clone(row.Template(this), parent, at);
        if (clone == null || !faced) return;

        if (row.MirrorsWhenFacing(facing))
        {
            Vector3 s = clone.LocalScale;
            clone.LocalScale = new Vector3(-s.X, s.Y, 0f);
        }
        if (row.Tilt is { } tilt) clone.Rotation = facing == 1f ? tilt.Right : tilt.Left;
    }

    // ------------------------------------------------------------ pose and walking lock

    /// <summary>The cast pose (the animator parameter the run was given) for half a second.</summary>
    sealed class PoseHeld(SkillManager m) : RoutineSteps
    {
        protected override bool Step(int step, ref RoutineRunState run, out Wait wait)
        {
            wait = Wait.Seconds(PoseSeconds);
            if (run.Argument is string parameter) m.playerMove?.animator?.SetBool(parameter, step == 0);
            return step == 0;
        }
    }

    /// <summary>The player's walking held for half a second.</summary>
    sealed class WalkLock(SkillManager m) : RoutineSteps
    {
        protected override bool Step(int step, ref RoutineRunState run, out Wait wait)
        {
            wait = Wait.Seconds(WalkLockSeconds);
            m.dontMove = step == 0;
            return step == 0;
        }
    }

    // ------------------------------------------------------------ cooldowns

    bool Upgraded => db != null && db.Level >= UpgradeLevel;

    /// <summary>The cooldown of one button: it stays unusable while its image fills from empty
    /// to full at a rate of frame time ÷ divisor, the divisor (and, for button 1, the image)
    /// read afresh every frame so the buff's start or end changes the remaining rate. A run
    /// keeps the button it started with as its argument and the fill as its number.</summary>
    sealed class ButtonCooldown(SkillManager m, int number, Func<float> divisor, Func<bool>? upgraded = null) : RoutineSteps
    {
        protected override bool Step(int step, ref RoutineRunState run, out Wait wait)
        {
            wait = Wait.NextFrame;
            if (step == 0)
            {
                var button = m.Button(number);
                run.Argument = button;
                if (button?.Get<UiButton>() is { } usable) usable.Usable = false;
            }
            else if (Math.Clamp(run.Number, 0f, 1f) >= 1f)
            {
                if ((run.Argument as SceneObject)?.Get<UiButton>() is { } usable) usable.Usable = true;
                return false;
            }
            run.Number += m.Clock.FrameTime / divisor();
            var parts = PartsOf(run.Argument as SceneObject);
            SetFill(upgraded?.Invoke() == true ? parts?.upgradedCooldownImage : parts?.cooldownImage, Math.Clamp(run.Number, 0f, 1f));
            return true;
        }
    }

    // ------------------------------------------------------------ buff

    /// <summary>Stops a running buff and starts it afresh, so it lasts 60 s from now.</summary>
    void RestartBuff()
    {
        StopRoutine(_buff);
        _buff = StartRoutine(_buffRun);
    }

    /// <summary>The buff: the cooldowns shortened while button 6's image fills over 60 s.</summary>
    sealed class BuffRun(SkillManager m) : RoutineSteps
    {
        protected override bool Step(int step, ref RoutineRunState run, out Wait wait)
        {
            wait = Wait.NextFrame;
            if (step == 0)
            {
                m.cooltime = BuffCooldownOffset;
                m.timer = 0f;
            }
            else if (Math.Clamp(m.timer, 0f, 1f) >= 1f)
            {
                m.cooltime = 0f;
                return false;
            }
            m.timer += m.Clock.FrameTime / BuffSeconds;
            SetFill(PartsOf(m.skillButton6)?.cooldownImage, Math.Clamp(m.timer, 0f, 1f));
            return true;
        }
    }

    // ------------------------------------------------------------ lock covers

    protected override void Frame()
    {
        if (db == null) return;
        int level = db.Level;

        var one = PartsOf(skillButton1);
        if (level < UnlockLevels[0]) Show(one?.lockCover, true);
        else
        {
            Show(one?.lockCover, false);
            Show(one?.badge, true);
            if (level >= UpgradeLevel)
            {
                Show(one?.cooldownImage?.Object, false);
                Show(one?.badge, false);
                Show(one?.upgradedCooldownImage?.Object, true);
            }
        }
        for (int number = 2; number <= ButtonCount; number++)
            Show(PartsOf(Button(number))?.lockCover, level < UnlockLevels[number - 1]);
    }

    static SkillButtonParts? PartsOf(SceneObject? button) => button?.Get<SkillButtonParts>();

    static void Show(SceneObject? part, bool shown) => part?.SetActive(shown);

    static void SetFill(UiImage? image, float amount)
    {
        if (image != null) image.FillAmount = amount;
    }
}
