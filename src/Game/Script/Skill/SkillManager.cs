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
    /// <summary>The level from which button 1 casts its second skill, with its own cooldown and image.</summary>
    public const int UpgradeLevel = 55;
    const float PoseSeconds = 0.5f;
    const float WalkLockSeconds = 0.5f;
    const float BuffSeconds = 60f;
    const float BuffCooldownOffset = -0.3f;
    const string PoseParameter1 = "Attack3";
    const string PoseParameter2 = "Attack2";

    /// <summary>The skill buttons, one row each (<see cref="SkillButtonTable"/>).</summary>
    static IReadOnlyList<SkillButtonRow> Rows => SkillButtonTable.Rows;

    /// <summary>The button whose cast is the buff; its cooldown image shows the buff's progress.</summary>
    static readonly SkillButtonRow BuffRow = SkillButtonTable.Row(SkillButtonTable.BuffButton)!;

    /// <summary>How many skill buttons there are: eight.</summary>
    public static int ButtonCount => Rows.Count;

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

    // The routines of a cast, made once and started again at every cast; one cooldown per
    // button that has one (none for the buff button).
    readonly PoseHeld _pose;
    readonly WalkLock _walkLock;
    readonly BuffRun _buffRun;
    readonly ButtonCooldown?[] _cooldowns;

    public SkillManager()
    {
        _pose = new PoseHeld(this);
        _walkLock = new WalkLock(this);
        _buffRun = new BuffRun(this);
        _cooldowns = new ButtonCooldown?[Rows.Count];
        for (int i = 0; i < Rows.Count; i++)
            if (!Rows[i].CastsBuff) _cooldowns[i] = new ButtonCooldown(this, Rows[i]);
    }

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
        for (int i = 0; i < Rows.Count; i++)
        {
            ref var button = ref Rows[i].Field(this);
            button ??= World.Find("SkillButton" + (i + 1), includeInactive: true);
        }
    }

    /// <summary>The skill button of a number from 1 to 8 (null when absent).</summary>
    public SceneObject? Button(int number) => SkillButtonTable.Row(number) is { } row ? row.Field(this) : null;

    // ------------------------------------------------------------ casting

    public void Skill1() => Skill(1);
    public void Skill2() => Skill(2);
    public void Skill3() => Skill(3);
    public void Skill4() => Skill(4);
    public void Skill5() => Skill(5);
    public void Skill6() => Skill(6);
    public void Skill7() => Skill(7);
    public void Skill8() => Skill(8);

    /// <summary>Casts the skill of button 1 to 8: the first of its casts whose conditions hold, if any.</summary>
    public void Skill(int number)
    {
        if (number < 1 || number > Rows.Count) return;
        var casts = Rows[number - 1].Casts;
        for (int i = 0; i < casts.Count; i++)
            if (Cast(number - 1, casts[i])) return;
    }

    bool Cast(int index, SkillCast cast)
    {
        if (db == null || player is not { IsAlive: true }) return false;
        if (!cast.AllowsLevel(db.Level) || db.Mp < cast.Mp) return false;
        var move = playerMove;
        if (move != null && (move.die || move.rigid?.Lock == BodyLock.Full)) return false;
        if (cast.NeedsStanding && move != null && !move.stand) return false;

        db.Mp -= cast.Mp;
        if (TextUpdater.instance is { IsAlive: true } hud) hud.MpText();

        PlaceClone(cast);

        switch (cast.Animation)
        {
            case CastAnimation.Animation1: StartRoutine(_pose, PoseParameter1); break;
            case CastAnimation.Animation2: StartRoutine(_pose, PoseParameter2); break;
        }
        if (_cooldowns[index] is { } cooldown) StartRoutine(cooldown);
        else RestartBuff();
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
    /// read afresh every frame so the buff's start or end, or reaching level 55, changes the
    /// remaining rate. A run keeps the button it started with as its argument and the fill as
    /// its number.</summary>
    sealed class ButtonCooldown(SkillManager m, SkillButtonRow row) : RoutineSteps
    {
        protected override bool Step(int step, ref RoutineRunState run, out Wait wait)
        {
            wait = Wait.NextFrame;
            if (step == 0)
            {
                var button = row.Field(m);
                run.Argument = button;
                if (button?.Get<UiButton>() is { } usable) usable.Usable = false;
            }
            else if (Math.Clamp(run.Number, 0f, 1f) >= 1f)
            {
                if ((run.Argument as SceneObject)?.Get<UiButton>() is { } usable) usable.Usable = true;
                return false;
            }
            float seconds = row.BaseCooldown(m.db?.Level ?? 0);
            run.Number += m.Clock.FrameTime / (row.BuffShortens ? m.cooltime + seconds : seconds);
            var parts = PartsOf(run.Argument as SceneObject);
            var image = row.Upgrades && m.Upgraded ? parts?.upgradedCooldownImage : parts?.cooldownImage;
            SetFill(image, Math.Clamp(run.Number, 0f, 1f));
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
            SetFill(PartsOf(BuffRow.Field(m))?.cooldownImage, Math.Clamp(m.timer, 0f, 1f));
            return true;
        }
    }

    // ------------------------------------------------------------ lock covers

    protected override void Frame()
    {
        if (db == null) return;
        int level = db.Level;

        for (int i = 0; i < Rows.Count; i++)
        {
            var row = Rows[i];
            var parts = PartsOf(row.Field(this));
            bool open = level >= row.UnlockLevel;
            Show(parts?.lockCover, !open);
            if (!open || !row.Upgrades) continue;
            // Button 1 shows its badge while its first skill is open, then its level-55 cooldown image.
            Show(parts?.badge, true);
            if (level < UpgradeLevel) continue;
            Show(parts?.cooldownImage?.Object, false);
            Show(parts?.badge, false);
            Show(parts?.upgradedCooldownImage?.Object, true);
        }
    }

    static SkillButtonParts? PartsOf(SceneObject? button) => button?.Get<SkillButtonParts>();

    static void Show(SceneObject? part, bool shown) => part?.SetActive(shown);

    static void SetFill(UiImage? image, float amount)
    {
        if (image != null) image.FillAmount = amount;
    }
}
