using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Auto battle in the training ground (from level 20): a patrol routine presses the walking and
/// attack inputs for the player — three steps right, six left, three right, each step of 0.6 s
/// followed by a basic attack, then a walk back to the room's centre in 0.1 s pulses and a short
/// pause — and starts over for as long as auto battle stays on. The routine does not look at the
/// player's state; the movement rules decide what the inputs do.
/// </summary>
public sealed class Auto : Singleton<Auto>
{
    public const int RequiredLevel = 20;
    public const float NoticeSeconds = 3f;
    const float StepSeconds = 0.6f;
    const float AttackHoldSeconds = 0.1f;
    const float AfterAttackSeconds = 0.4f;
    const float CentringPulseSeconds = 0.1f;
    const float LapPauseSeconds = 0.5f;
    /// <summary>How close to the room's centre (local x 0) the player must come back.</summary>
    public const float CentreTolerance = 0.18f;
    /// <summary>Strikes in each of the four legs of a lap.</summary>
    const int StrikesPerLeg = 3;

    public PlayerMove? playerMove;
    public Player? player;
    public SceneObject? autoButtons;
    public SceneObject? autoOn;
    public SceneObject? autoOff;
    public SceneObject? autoTextPanel;

    bool auto;
    Routine? patrol;

    /// <summary>Whether auto battle is on.</summary>
    public bool IsOn => auto;

    protected override void Started()
    {
        autoButtons?.SetActive(false);
        playerMove = PlayerMove.Instance;
        player = Player.Instance;
    }

    /// <summary>Shows the auto-battle controls with the start control up (entering the training ground).</summary>
    public void AutoKey()
    {
        if (autoButtons == null) return;
        autoButtons.SetActive(true);
        if (autoButtons.ChildCount > 0) autoButtons.GetChild(0).SetActive(true);
        if (autoButtons.ChildCount > 1) autoButtons.GetChild(1).SetActive(false);
    }

    public void AutoStart()
    {
        var db = Database.Instance;
        if (auto || db == null || db.Level < RequiredLevel)
        {
            StartRoutine(Notice());
            return;
        }
        auto = true;
        patrol = StartRoutine(Patrol());
        autoOn?.SetActive(false);
        autoOff?.SetActive(true);
    }

    public void AutoEnd()
    {
        if (!auto) return;
        auto = false;
        StopRoutine(patrol);
        patrol = null;
        if (playerMove != null)
        {
            playerMove.inputRight = false;
            playerMove.inputLeft = false;
            playerMove.inputAttack = false;
        }
        autoOn?.SetActive(true);
        autoOff?.SetActive(false);
    }

    IEnumerator<Wait> Notice()
    {
        autoTextPanel?.SetActive(true);
        yield return Wait.Seconds(NoticeSeconds);
        autoTextPanel?.SetActive(false);
    }

    /// <summary>The four legs of a lap: which way each walks and the log line at its start.</summary>
    static readonly (bool Right, string Note)[] Legs = [(true, "1우"), (false, "2좌"), (false, "3좌"), (true, "4우")];

    // One iterator for as long as auto battle is on: the steps, legs and strikes are written out
    // in it rather than as nested iterators, so a lap allocates nothing.
    IEnumerator<Wait> Patrol()
    {
        while (true)
        {
            // Start of a lap.
            if (!auto) yield break;
            for (int leg = 0; leg < Legs.Length; leg++)
            {
                bool right = Legs[leg].Right;
                Log.Write(Legs[leg].Note);
                // A step, then the leg: a strike after each step, three strikes in all.
                Walk(right);
                yield return Wait.Seconds(StepSeconds);
                int x = 0;
                while (true)
                {
                    // Strike: let go of the direction just walked, hold the attack for 0.1 s, then 0.4 s more.
                    StrikeDown(right);
                    yield return Wait.Seconds(AttackHoldSeconds);
                    if (playerMove != null) playerMove.inputAttack = false;
                    yield return Wait.Seconds(AfterAttackSeconds);
                    x++;
                    if (x >= StrikesPerLeg) break;
                    Walk(right);
                    yield return Wait.Seconds(StepSeconds);
                }
            }

            // Back to the centre. A position of exactly ±0.18 counts as centred, so every pass
            // either finishes or waits one pulse.
            while (true)
            {
                float p = player?.Object.LocalPosition.X ?? 0f;
                if (p >= -CentreTolerance && p <= CentreTolerance)
                {
                    Log.Write("위치조정 완료");
                    SetInputs(left: false, right: false);
                    yield return Wait.Seconds(LapPauseSeconds);
                    break;
                }
                if (p > CentreTolerance)
                {
                    SetInputs(left: true, right: false);
                    Log.Write("좌로 위치조정");
                }
                else
                {
                    SetInputs(left: false, right: true);
                    Log.Write("우로 위치조정");
                }
                yield return Wait.Seconds(CentringPulseSeconds);
            }
        }
    }

    /// <summary>A step begins: the direction held (for 0.6 s).</summary>
    void Walk(bool right)
    {
        if (playerMove == null) return;
        if (right) playerMove.inputRight = true;
        else playerMove.inputLeft = true;
    }

    /// <summary>A strike begins: the direction just walked let go, the attack pressed.</summary>
    void StrikeDown(bool right)
    {
        if (playerMove == null) return;
        if (right) playerMove.inputRight = false;
        else playerMove.inputLeft = false;
        playerMove.inputAttack = true;
    }

    void SetInputs(bool left, bool right)
    {
        if (playerMove == null) return;
        playerMove.inputLeft = left;
        playerMove.inputRight = right;
    }
}
