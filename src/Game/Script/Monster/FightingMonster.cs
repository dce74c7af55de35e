using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The monster kinds that fight back (field, boss, infinite-dungeon and ancient-raid monsters):
/// a level shown on an HP bar, an attack that the player's body reads by touch (the public
/// <see cref="atk"/>), the 0.1-second hit window, the chase, the death sequence and a refresh
/// every 0.1 seconds whose steps each kind tells.
/// By default child 1 of the monster is the HP bar panel, its child 0 the level label and its
/// child 1 the slider.
/// </summary>
public abstract class FightingMonster : MonsterBase
{
    public const int HpBarPanelChild = 1;
    public const int LevelLabelChild = 0;
    public const int HpSliderChild = 1;

    const float HitWindowSeconds = 0.1f;
    const float RefreshSeconds = 0.1f;
    const string LevelPrefix = "LV";

    public int lv;
    public int atk;
    public int def;
    public bool isTracing;
    public bool hpShow;
    public Routine? unBeatTime;
    public SceneObject? monsterHpBarPanel;
    public SceneObject? monsterHp;
    public UiLabel? monsterInfoText;
    public int playerlevel1;

    Routine? _refresh;
    readonly HitWindow _hitWindow;
    readonly Refreshing _refreshing;

    protected FightingMonster()
    {
        _hitWindow = new HitWindow(this);
        _refreshing = new Refreshing(this);
    }
    // The bar is refreshed ten times a second; the level text is made again only when the level changes.
    readonly TextMemo _levelMemo = new();

    protected override int Defence => def;

    protected override bool Chasing => isTracing;

    /// <summary>True while the HP bar panel is shown.</summary>
    protected virtual bool ShowsHpBar => hpShow;

    // ------------------------------------------------------------ start-up and return

    /// <summary>Child 1 is the HP bar panel when it holds the slider as its child 1; an object
    /// without one (a bare stand-in) shows no bar and leaves its children alone.</summary>
    protected virtual void TakeHpBar()
    {
        if (Object.ChildCount <= HpBarPanelChild) return;
        var panel = Object.GetChild(HpBarPanelChild);
        if (panel.ChildCount <= HpSliderChild || !panel.GetChild(HpSliderChild).Has<UiSlider>()) return;
        monsterHpBarPanel = panel;
        monsterHp = panel.GetChild(HpSliderChild);
        monsterInfoText = panel.GetChild(LevelLabelChild).Get<UiLabel>();
    }

    protected void StartRefresh() => _refresh = StartRoutine(_refreshing);

    /// <summary>A reactivated monster walks, fades in and refreshes again, one routine of each.</summary>
    protected void ComeBackRefreshing()
    {
        StopRoutine(_refresh);
        ComeBack();
        StartRefresh();
    }

    // ------------------------------------------------------------ HP bar, chase

    public void HpBar()
    {
        var slider = monsterHp?.Get<UiSlider>();
        if (ShowsHpBar)
        {
            monsterHpBarPanel?.SetActive(true);
            if (slider != null)
            {
                slider.Maximum = mHp;
                slider.Value = hp;
            }
            if (monsterInfoText != null)
                monsterInfoText.Text = _levelMemo.Matches(lv) ? _levelMemo.Text
                    : _levelMemo.Remember(LevelPrefix + lv.ToString(CultureInfo.InvariantCulture), lv);
        }
        else
        {
            monsterHpBarPanel?.SetActive(false);
            if (slider != null) slider.Value = hp;
        }
    }

    /// <summary>Colours the level label by the level band of <see cref="lv"/> against the player's.</summary>
    protected void ColourLevelLabel()
    {
        if (monsterInfoText != null) monsterInfoText.Color = LevelBands.Colour(LevelBands.Of(lv, PlayerLevel));
    }

    public void Trace()
    {
        StopRoutine(changeMovement);
        isTracing = true;
        hpShow = true;
    }

    protected override void Struck()
    {
        if (Rules.HitWindow) unBeatTime = StartRoutine(_hitWindow);
        if (Rules.ChaseWhenHit) Trace();
    }

    // ------------------------------------------------------------ death

    public override void Die()
    {
        ShowDeath();
        isTracing = false;
        StopRoutine(unBeatTime);
        if (Box != null) Box.Enabled = false;
        StopRoutine(changeMovement);
        movementFlag = FlagStand;
        Sfx.Instance?.PlayDie1();
        StartFadeOut();
    }

    /// <summary>The end of a faded-out monster's routines; it neither chases nor shows its bar.</summary>
    protected void StopAndHide()
    {
        StopAllRoutines();
        isTracing = false;
        hpShow = false;
    }

    // ------------------------------------------------------------ routines

    /// <summary>The box off for a moment: nothing reaches the monster meanwhile.</summary>
    sealed class HitWindow(FightingMonster m) : RoutineSteps
    {
        protected override bool Step(int step, ref RoutineRunState run, out Wait wait)
        {
            wait = Wait.Seconds(HitWindowSeconds);
            if (m.Box != null) m.Box.Enabled = step > 0;
            return step == 0;
        }
    }

    /// <summary>The refresh: at once, then every 0.1 seconds while the monster lives.</summary>
    sealed class Refreshing(FightingMonster m) : RoutineSteps
    {
        protected override bool Step(int step, ref RoutineRunState run, out Wait wait)
        {
            m.Refresh();
            wait = Wait.Seconds(RefreshSeconds);
            return true;
        }
    }

    /// <summary>One step of the refresh.</summary>
    protected abstract void Refresh();
}
