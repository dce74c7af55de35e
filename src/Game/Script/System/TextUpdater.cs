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

    /// <summary>Target suffix of each quest label and the value above which it turns green.</summary>
    static readonly (string Suffix, int GreenAbove)[] QuestTargets =
    [
        ("/ 300)", 299),
        ("/ 500)", 499),
        ("/ 1)", 0),
        ("/ 10000)", 9999),
        ("/ 5)", 4),
        ("/ 1)", 0),
        ("/ 100)", 99),
        ("/ 1000)", 999),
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
    public UiLabel? text1;
    public UiLabel? text2;
    public UiLabel? text3;
    public UiLabel? text4;
    public UiLabel? text5;
    public UiLabel? text6;
    public UiLabel? text7;
    public UiLabel? text8;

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
        ReadOnlySpan<int> values = [db.Quest1, db.Quest2, db.Quest3, db.Quest4, db.Quest5, db.Quest6, db.Quest7, db.Quest8];
        ReadOnlySpan<UiLabel?> labels = [text1, text2, text3, text4, text5, text6, text7, text8];
        Span<char> buffer = stackalloc char[ShortTextLength];
        for (int i = 0; i < QuestTargets.Length; i++)
        {
            if (labels[i] is not { } label) continue;
            bool green = values[i] > QuestTargets[i].GreenAbove;
            var text = new TextSpanWriter(buffer);
            text.Add(green ? GreenOpen : "(");
            text.Add(values[i]);
            text.Add(QuestTargets[i].Suffix);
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
