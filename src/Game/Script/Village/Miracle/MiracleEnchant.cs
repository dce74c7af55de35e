using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// One miracle attempt on the selected piece: it spends one miracle powder and raises the grade by
/// one on success (a failure only costs the powder), showing a result panel. Every frame it keeps
/// each slot's grade stat equal to the stat of its grade.
/// </summary>
public sealed class MiracleEnchant : Component
{
    const float ResultSeconds = 1.5f;
    const float RefusalSeconds = 2f;
    const int QuestAttempts = 100;
    const string LogSelect = "아이템을 선택하세요";
    const string LogTop = "등급최대치입니다.";
    const string LogNegative = "끝";
    const string LogNoStock = "자원부족";
    const string LogSuccess = "강화성공";
    const string LogFail = "강화실패";

    static readonly EquipSlot[] StatOrder =
        [EquipSlot.Necklace, EquipSlot.Glove, EquipSlot.Helmet, EquipSlot.Shield, EquipSlot.Shose, EquipSlot.Armor, EquipSlot.Weapon];

    public Database? db;
    public EquipState? equipState;
    /// <summary>The miracle panel's own view; its flags serve only when the forge's view is missing.</summary>
    public EquipState2? equipState2;
    public Sfx? sfx;
    public SceneObject? success, fail, notEnough;

    /// <summary>The roll of an attempt, 1..1000; the world's random generator unless replaced.</summary>
    public Func<int>? roll;

    bool _paid;

    protected override void Started()
    {
        db ??= Database.Instance;
        equipState ??= EquipState.Instance;
        equipState2 ??= EquipState2.Instance;
        sfx ??= Sfx.Instance;
    }

    protected override void Frame()
    {
        if (db == null) return;
        foreach (var slot in StatOrder)
            EquipSlots.SetGradeStat(db, slot, MiracleStat(EquipSlots.Grade(db, slot)));
    }

    /// <summary>The grade stat of <paramref name="grade"/>: 1, 5, 10, 15, 20, 30, 50; 0 outside the table.</summary>
    public static int MiracleStat(int grade) => EquipGrades.Stat(grade);

    /// <summary>One attempt on the selected piece; with none selected only a log line.</summary>
    public void MiracleClick()
    {
        if (db == null) return;
        var selected = equipState != null ? equipState.Selected : equipState2?.Selected;
        if (selected is not { } slot)
        {
            World.Log.Write(LogSelect);
            return;
        }
        _paid = false;
        var grade = MiracleRate(EquipSlots.Grade(db, slot));
        EquipSlots.SetGrade(db, slot, grade);
        // The result panel saved while the old grade was still stored: save again with the new
        // grade and its stat, so a quit right after a paid attempt keeps what was paid for.
        if (_paid)
        {
            EquipSlots.SetGradeStat(db, slot, MiracleStat(grade));
            db.DataSave();
        }
    }

    /// <summary>Pays, rolls and shows the result; returns the new grade (unchanged when refused).</summary>
    public int MiracleRate(int grade)
    {
        if (db == null) return grade;
        if (grade > MiracleRules.HighestRaisable || db.MiraclePowder < 1)
        {
            if (grade > MiracleRules.HighestRaisable) World.Log.Write(LogTop);
            else if (db.MiraclePowder != 0) World.Log.Write(LogNegative);
            else
            {
                World.Log.Write(LogNoStock);
                StartRoutine(NotEnough());
            }
            return grade;
        }
        db.MiraclePowder -= 1;
        _paid = true;
        if (db.Quest6 < QuestAttempts)
        {
            db.Quest6 += 1;
            TextUpdater.Instance?.QuestText();
        }
        int r = roll?.Invoke() ?? World.Random.Whole(1, MiracleRules.RollSides);
        return MiracleRules.Succeeds(grade, r) ? MiracleSuccess(grade) : MiracleFail(grade);
    }

    public int MiracleSuccess(int grade)
    {
        World.Log.Write(LogSuccess);
        sfx?.PlaySuccess();
        StartRoutine(Success());
        return grade + 1;
    }

    public int MiracleFail(int grade)
    {
        World.Log.Write(LogFail);
        sfx?.PlayFail();
        StartRoutine(Fail());
        return grade;
    }

    public IEnumerator<Wait> Success() => TimedPanel.Shown(success, ResultSeconds, db);

    public IEnumerator<Wait> Fail() => TimedPanel.Shown(fail, ResultSeconds, db);

    public IEnumerator<Wait> NotEnough() => TimedPanel.Shown(notEnough, RefusalSeconds);
}
