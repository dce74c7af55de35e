using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// One enchant attempt on the selected piece: it pays 1000 × (level + 1) coins and one enchanting
/// material, rolls against the chance, and shows a result panel (success, failure — plain or
/// protected — too little, or already at +300). Two switches spend a booster (+10 points) or a
/// protection (no level lost) with the attempt; a switch goes off by itself once its stock is gone.
/// While a piece is selected it shows the price and chance of the next attempt.
/// </summary>
public sealed class Enchant : Component
{
    const float ResultSeconds = 1.5f;
    const float RefusalSeconds = 2f;
    const int QuestAttempts = 500;
    const string LogSelect = "아이템을 선택하세요";
    const string LogSuccess = "강화성공";
    const string LogProtected = "실패하였으나 보호";
    const string LogFail = "강화실패";
    const string LogNoStock = "자원부족";
    /// <summary>Index, inside the failure panel's first child, of the plain and the protected failure picture.</summary>
    const int PlainFailChild = 1, ProtectedFailChild = 2;

    public Database? db;
    public EquipState? equipState;
    public Sfx? sfx;
    public UiLabel? cost, rate;
    public SceneObject? success, fail, notEnough, enchantFull;
    public bool EnchantIncreaseSw;
    public SceneObject? EnchantIncreaseOn, EnchantIncreaseOff;
    public bool EnchantShieldSw;
    public SceneObject? EnchantShieldOn, EnchantShieldOff;

    /// <summary>The roll of an attempt, 1..100; the world's random generator unless replaced.</summary>
    public Func<int>? roll;

    bool _paid;

    protected override void Started()
    {
        db ??= Database.Instance;
        equipState ??= EquipState.Instance;
        sfx ??= Sfx.Instance;
        EnchantIncreaseOn?.SetActive(true);
        EnchantIncreaseOff?.SetActive(false);
        EnchantIncreaseSw = false;
        EnchantShieldSw = false;
    }

    protected override void Frame()
    {
        if (db == null) return;
        SwitchesFollowStock();
        if (equipState?.Selected is { } slot) TextUpdate(EquipSlots.Enchant(db, slot));
        else
        {
            EquipState.SetText(cost, "");
            EquipState.SetText(rate, "");
        }
    }

    /// <summary>A switch whose stock is gone goes off, wherever the stock went (sold at the black
    /// trader, spent by the last attempt), so the shown chance is always the one the attempt gets.</summary>
    void SwitchesFollowStock()
    {
        if (EnchantIncreaseSw && db!.EnchantIncrease <= 0) EnchantIncreaseClickOff();
        if (EnchantShieldSw && db!.EnchantShield <= 0) EnchantShieldClickOff();
    }

    /// <summary>Price and chance of the next attempt at level <paramref name="level"/>.</summary>
    public void TextUpdate(int level)
    {
        EquipState.SetText(cost, NumberText.Grouped(EnchantRules.Cost(level)));
        EquipState.SetText(rate, EnchantRules.RateLabel(EnchantRules.Chance(level, EnchantIncreaseSw, db?.RelicsEnchant ?? 0)));
    }

    /// <summary>One attempt on the selected piece; with none selected only a log line.</summary>
    public void EnchantClick()
    {
        if (db == null) return;
        if (equipState?.Selected is not { } slot)
        {
            World.Log.Write(LogSelect);
            return;
        }
        _paid = false;
        var level = EnchantingRate(EquipSlots.Enchant(db, slot));
        EquipSlots.SetEnchant(db, slot, level);
        // The result panel saved while the old level was still stored: save again with the new
        // level, so a quit right after a paid attempt keeps what was paid for.
        if (_paid) db.DataSave();
    }

    /// <summary>Pays, rolls and shows the result; returns the new level (unchanged when refused).</summary>
    public int EnchantingRate(int level)
    {
        if (db == null) return level;
        int price = EnchantRules.Cost(level);
        bool canPay = db.Coin >= price && db.Enchant >= 1;
        if (canPay && level < EnchantRules.MaxLevel)
        {
            // A stock gone since the last frame: the attempt is made without its switch, so no
            // stock goes below zero.
            SwitchesFollowStock();
            db.Coin -= price;
            db.Enchant -= 1;
            _paid = true;
            if (db.Quest5 < QuestAttempts)
            {
                db.Quest5 += 1;
                TextUpdater.Instance?.QuestText();
            }
            if (EnchantIncreaseSw)
            {
                db.EnchantIncrease -= 1;
                EnchantIncreaseOn?.SetActive(true);
                EnchantIncreaseOff?.SetActive(false);
            }
            if (EnchantShieldSw)
            {
                db.EnchantShield -= 1;
                EnchantShieldOn?.SetActive(true);
                EnchantShieldOff?.SetActive(false);
            }
            float chance = EnchantRules.Chance(level, EnchantIncreaseSw, db.RelicsEnchant);
            int r = roll?.Invoke() ?? World.Random.Whole(1, EnchantRules.RollSides);
            return EnchantRules.Succeeds(chance, r) ? EnchantSuccess(level) : EnchantFail(level);
        }
        if (canPay) StartRoutine(EnchantFull());
        else StartRoutine(NotEnough());
        return level;
    }

    public int EnchantSuccess(int level)
    {
        EnchantIncreaseSw = false;
        EnchantShieldSw = false;
        sfx?.PlaySuccess();
        StartRoutine(Success());
        World.Log.Write(LogSuccess);
        return level + 1;
    }

    public int EnchantFail(int level)
    {
        bool shielded = EnchantShieldSw;
        World.Log.Write(shielded ? LogProtected : LogFail);
        sfx?.PlayFail();
        StartRoutine(Fail());
        EnchantIncreaseSw = false;
        EnchantShieldSw = false;
        return EnchantRules.LevelAfterFailure(level, shielded);
    }

    public void EnchantIncreaseClickOn()
    {
        if (db == null) return;
        if (db.EnchantIncrease <= 0) { Refuse(); return; }
        EnchantIncreaseSw = true;
        EnchantIncreaseOn?.SetActive(false);
        EnchantIncreaseOff?.SetActive(true);
    }

    public void EnchantIncreaseClickOff()
    {
        EnchantIncreaseSw = false;
        EnchantIncreaseOn?.SetActive(true);
        EnchantIncreaseOff?.SetActive(false);
    }

    public void EnchantShieldClickOn()
    {
        if (db == null) return;
        if (db.EnchantShield <= 0) { Refuse(); return; }
        EnchantShieldSw = true;
        EnchantShieldOn?.SetActive(false);
        EnchantShieldOff?.SetActive(true);
    }

    public void EnchantShieldClickOff()
    {
        EnchantShieldSw = false;
        EnchantShieldOn?.SetActive(true);
        EnchantShieldOff?.SetActive(false);
    }

    void Refuse()
    {
        World.Log.Write(LogNoStock);
        StartRoutine(NotEnough());
    }

    public IEnumerator<Wait> Success() => TimedPanel.Shown(success, ResultSeconds, db);

    public IEnumerator<Wait> Fail()
    {
        fail?.SetActive(true);
        if (fail is { ChildCount: > 0 } && fail.GetChild(0) is { ChildCount: > ProtectedFailChild } box)
        {
            box.GetChild(PlainFailChild).SetActive(false);
            box.GetChild(ProtectedFailChild).SetActive(false);
            box.GetChild(EnchantShieldSw ? ProtectedFailChild : PlainFailChild).SetActive(true);
        }
        db?.DataSave();
        yield return Wait.Seconds(ResultSeconds);
        fail?.SetActive(false);
    }

    public IEnumerator<Wait> NotEnough() => TimedPanel.Shown(notEnough, RefusalSeconds);

    public IEnumerator<Wait> EnchantFull() => TimedPanel.Shown(enchantFull, RefusalSeconds);
}
