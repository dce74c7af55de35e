using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The quest stall: eight repeatable quests whose counters (in the record) are advanced by the
/// counted events. Talking in the stall zone opens the panel; a quest whose counter reached its
/// target shows its claim button, and claiming takes the target off the counter (the surplus
/// counts towards the next claim) and pays one gem plus coins or an enchant scroll.
/// </summary>
public sealed class Quest : StallZone
{
    /// <summary>A claim is refused when <c>cash</c> is above this (it stays at most 999998).</summary>
    public const int CashLimit = 999997;
    /// <summary>Coins a claim may leave at most.</summary>
    public const int CoinCeiling = 2099999998;
    /// <summary>A scroll reward is refused when <c>enchant</c> is above this.</summary>
    public const int EnchantLimit = 998;
    public const float CompleteSeconds = 0.5f;
    public const string GreenOpen = "<color=green>";
    public const string ColorClose = "</color>";

    /// <summary>Target and reward of quests 1 … 8.</summary>
    public static readonly (int Target, int Coin, int Enchant)[] Rules =
    [
        (300, 1000, 0), (500, 3000, 0), (1, 5000, 0), (10000, 0, 1),
        (5, 1000, 0), (1, 5000, 0), (100, 5000, 0), (1000, 1000, 0),
    ];

    public Database? db;
    /// <summary>The quest panel.</summary>
    public SceneObject? quest;
    /// <summary>Progress labels and claim buttons of quests 1 … 8 (index 0 is quest 1).</summary>
    public readonly UiLabel?[] text = new UiLabel?[8];
    public readonly SceneObject?[] button = new SceneObject?[8];
    /// <summary>The refusal panel and the claim-done panel.</summary>
    public SceneObject? full, complete;

    Database? Record => db ??= Database.Instance;

    protected override void Started()
    {
        quest?.SetActive(false);
        if (quest is { ChildCount: > 0 }) BannerInset.ApplyTo(quest.GetChild(0).Get<UiRect>(), World);
    }

    protected override void Open() => QuestOpen();

    public void QuestOpen()
    {
        quest?.SetActive(true);
        QuestProcess();
    }

    public void QuestClose() => quest?.SetActive(false);

    /// <summary>The counter of quest <paramref name="k"/> (1 … 8).</summary>
    public static int Counter(Database db, int k) => k switch
    {
        1 => db.Quest1, 2 => db.Quest2, 3 => db.Quest3, 4 => db.Quest4,
        5 => db.Quest5, 6 => db.Quest6, 7 => db.Quest7, 8 => db.Quest8,
        _ => throw new ArgumentOutOfRangeException(nameof(k)),
    };

    static void SetCounter(Database db, int k, int value)
    {
        switch (k)
        {
            case 1: db.Quest1 = value; break;
            case 2: db.Quest2 = value; break;
            case 3: db.Quest3 = value; break;
            case 4: db.Quest4 = value; break;
            case 5: db.Quest5 = value; break;
            case 6: db.Quest6 = value; break;
            case 7: db.Quest7 = value; break;
            case 8: db.Quest8 = value; break;
            default: throw new ArgumentOutOfRangeException(nameof(k));
        }
    }

    /// <summary>The progress text of a quest: "(12/ 300)", green once the target is reached.</summary>
    public static string ProgressText(int counter, int target)
    {
        string plain = "(" + counter.ToString(CultureInfo.InvariantCulture) + "/ " + target.ToString(CultureInfo.InvariantCulture) + ")";
        return counter >= target ? GreenOpen + plain + ColorClose : plain;
    }

    /// <summary>Rewrites the eight labels and shows exactly the claim buttons whose quest reached its target.</summary>
    public void QuestProcess()
    {
        if (Record is not { } d) return;
        for (int i = 0; i < Rules.Length; i++)
        {
            int counter = Counter(d, i + 1);
            if (text[i] is { } label) label.Text = ProgressText(counter, Rules[i].Target);
            button[i]?.SetActive(counter >= Rules[i].Target);
        }
    }

    /// <summary>Whether quest <paramref name="k"/> may be claimed now: its target reached and no
    /// reward passing its limit.</summary>
    public static bool CanClaim(Database d, int k)
    {
        var rule = Rules[k - 1];
        if (Counter(d, k) < rule.Target) return false;
        if (d.Cash > CashLimit) return false;
        if (rule.Coin > 0 && d.Coin > CoinCeiling - rule.Coin) return false;
        if (rule.Enchant > 0 && d.Enchant > EnchantLimit) return false;
        return true;
    }

    /// <summary>Claims quest <paramref name="k"/> (1 … 8), or shows the refusal panel.</summary>
    public void Claim(int k)
    {
        if (Record is not { } d) return;
        if (!CanClaim(d, k))
        {
            World.Log.Write("Full");
            full?.SetActive(true);
            return;
        }
        var rule = Rules[k - 1];
        SetCounter(d, k, Counter(d, k) - rule.Target);
        d.Cash += 1;
        d.Coin += rule.Coin;
        d.Enchant += rule.Enchant;
        button[k - 1]?.SetActive(false);
        StartRoutine(Complete());
    }

    public void Quest1() => Claim(1);
    public void Quest2() => Claim(2);
    public void Quest3() => Claim(3);
    public void Quest4() => Claim(4);
    public void Quest5() => Claim(5);
    public void Quest6() => Claim(6);
    public void Quest7() => Claim(7);
    public void Quest8() => Claim(8);

    public void FullClose() => full?.SetActive(false);

    /// <summary>The claim-done panel for half a second, after the HUD, sound, panel and save.</summary>
    public IEnumerator<Wait> Complete()
    {
        complete?.SetActive(true);
        TextUpdater.instance?.QuestText();
        Sfx.instance?.PlaySuccess();
        QuestProcess();
        Record?.DataSave();
        yield return Wait.Seconds(CompleteSeconds);
        complete?.SetActive(false);
    }
}
