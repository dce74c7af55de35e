using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The HUD refresh surface: the components that change a value the HUD shows call the matching
/// refresh right after the change. Values come from the record and from the player's derived
/// stats; without a record (or, for the operations that need it, a player) a refresh does
/// nothing, and a label or bar that is not set is skipped.
/// </summary>
public sealed class TextUpdater : Singleton<TextUpdater>
{
    public const string LevelPicturePrefix = "Image/Level/";
    /// <summary>From this training level on the training labels carry the maximum suffix.</summary>
    public const int TrainingMaxLevel = 100;
    public const string TrainingMaxKorean = "(최대치)";
    public const string TrainingMaxEnglish = "(Max)";
    const string GreenOpen = "<color=green>(";
    const string ColorClose = "</color>";

    /// <summary>The quests in label order: the record's counter, the target suffix of its label and
    /// the value above which the label turns green.</summary>
    static readonly (RecordField Counter, string Suffix, int GreenAbove)[] Quests =
    [
        (Database.Field("quest1"), "/ 300)", 299),
        (Database.Field("quest2"), "/ 500)", 499),
        (Database.Field("quest3"), "/ 1)", 0),
        (Database.Field("quest4"), "/ 10000)", 9999),
        (Database.Field("quest5"), "/ 5)", 4),
        (Database.Field("quest6"), "/ 1)", 0),
        (Database.Field("quest7"), "/ 100)", 99),
        (Database.Field("quest8"), "/ 1000)", 999),
    ];

    public UiSlider? hpBar;
    public UiSlider? mpBar;
    public UiSlider? expBar;
    public UiLabel? hpText;
    public UiLabel? mpText;
    public UiLabel? expText;
    public UiLabel? lvText;
    public UiLabel? atkText;
    public UiImage? medal;
    public SceneObject? training;
    public UiLabel? t_LvText;
    public UiLabel? t_ExpText;
    /// <summary>The quest labels in quest order; <c>text1</c> … <c>text8</c> read and write them.</summary>
    readonly UiLabel?[] _questLabels = new UiLabel?[Quests.Length];
    public UiLabel? text1 { get => _questLabels[0]; set => _questLabels[0] = value; }
    public UiLabel? text2 { get => _questLabels[1]; set => _questLabels[1] = value; }
    public UiLabel? text3 { get => _questLabels[2]; set => _questLabels[2] = value; }
    public UiLabel? text4 { get => _questLabels[3]; set => _questLabels[3] = value; }
    public UiLabel? text5 { get => _questLabels[4]; set => _questLabels[4] = value; }
    public UiLabel? text6 { get => _questLabels[5]; set => _questLabels[5] = value; }
    public UiLabel? text7 { get => _questLabels[6]; set => _questLabels[6] = value; }
    public UiLabel? text8 { get => _questLabels[7]; set => _questLabels[7] = value; }

    // The player reads this slot directly, so the HUD fills it itself.

    protected override void Started() => UiUpdater();

    /// <summary>Every label that does not depend on the training ground.</summary>
    public void UiUpdater()
    {
        LevelText();
        HpText();
        MpText();
        ExpText();
        QuestText();
        Level();
    }

    // The player refreshes these labels every frame: each text is written into its label's own
    // buffer (nothing changes when it is the same), so no string is made.
    const int ShortTextLength = 64;
    const string ExpPrefix = "EXP ";
    const string ExpFormat = "N2";

    /// <summary>"value/maximum".</summary>
    static void SetShare(UiLabel? label, int value, int maximum)
    {
        if (label == null) return;
        var text = new TextSpanWriter(stackalloc char[ShortTextLength]);
        text.AddGrouped(value);
        text.Add('/');
        text.AddGrouped(maximum);
        label.SetText(text.Text);
    }

    public void LevelText()
    {
        if (Database.Instance is not { } db) return;
        int level = db.Level;
        lvText?.SetNumber(level);
    }

    public void HpText()
    {
        if (Database.Instance is not { } db || Player.Instance is not { } p) return;
        int hp = db.Hp;
        SetShare(hpText, hp, p.hp_m);
        Fill(hpBar, p.hp_m, hp);
    }

    public void MpText()
    {
        if (Database.Instance is not { } db || Player.Instance is not { } p) return;
        int mp = db.Mp;
        SetShare(mpText, mp, p.mp_m);
        Fill(mpBar, p.mp_m, mp);
    }

    /// <summary>"EXP 12.34%": the share of the need, not clamped. Before the player's stats are
    /// first computed the need is 0 and the label is left as it is.</summary>
    public void ExpText()
    {
        if (Database.Instance is not { } db || Player.Instance is not { } p) return;
        if (p.exp_m == 0) return;
        int exp = db.Exp;
        if (expText != null)
        {
            var text = new TextSpanWriter(stackalloc char[ShortTextLength]);
            text.Add(ExpPrefix);
            text.Add(ExpPercent(exp, p.exp_m), ExpFormat);
            text.Add('%');
            expText.SetText(text.Text);
        }
        Fill(expBar, p.exp_m, exp);
    }

    /// <summary>exp ÷ need × 100 in single precision.</summary>
    public static float ExpPercent(int exp, int need)
    {
        float e = exp;
        float n = need;
        float share = e / n;
        float percent = share * 100f;
        return percent;
    }

    /// <summary>The eight quest labels: plain, or in green once they reached their target.</summary>
    public void QuestText()
    {
        if (Database.Instance is not { } db) return;
        Span<char> buffer = stackalloc char[ShortTextLength];
        for (int i = 0; i < Quests.Length; i++)
        {
            if (_questLabels[i] is not { } label) continue;
            var quest = Quests[i];
            int value = quest.Counter.Read(db);
            bool green = value > quest.GreenAbove;
            var text = new TextSpanWriter(buffer);
            text.Add(green ? GreenOpen : "(");
            text.Add(value);
            text.Add(quest.Suffix);
            if (green) text.Add(ColorClose);
            label.SetText(text.Text);
        }
    }

    /// <summary>The level medal: the picture of the current level; a missing picture keeps the old one.</summary>
    public void Level()
    {
        if (Database.Instance is not { } db || medal == null || Object?.World is not { } world) return;
        var picture = world.Pictures.Find(LevelPicturePrefix + Number(db.Level));
        if (picture == null) return;
        medal.Picture = picture;
        medal.Source = null;
        medal.Color = Rgba.White;
    }

    public void AttackText()
    {
        if (Player.Instance is not { } p) return;
        atkText?.SetGroupedNumber(p.atk);
    }

    /// <summary>Training level and experience (with the maximum suffix from level 100), then
    /// attack, HP and MP, which the training level raises.</summary>
    public void TrainingText()
    {
        if (Database.Instance is not { } db || Player.Instance is not { } p) return;
        string suffix = p.t_level >= TrainingMaxLevel
            ? Object?.World?.Device.IsKorean == true ? TrainingMaxKorean : TrainingMaxEnglish
            : string.Empty;
        Set(t_LvText, Number(p.t_level) + suffix);
        Set(t_ExpText, NumberText.Grouped(db.T_exp) + suffix);
        AttackText();
        HpText();
        MpText();
    }

    public void TrainingStart() => training?.SetActive(true);

    public void TrainingEnd() => training?.SetActive(false);

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static void Set(UiLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    static void Fill(UiSlider? bar, int maximum, int value)
    {
        if (bar == null) return;
        bar.Maximum = maximum;
        bar.Value = value;
    }
}
