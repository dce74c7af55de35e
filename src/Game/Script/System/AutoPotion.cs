using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The automatic potions. Owning the first pet shows the HP switch panel and lets the automatic
/// HP potion work; owning the second does the same for MP. Each switch (off, 70 %, 50 %, 30 %,
/// kept in the record as 0 to 3) drinks a potion in the frame after the value falls below that
/// share of the maximum, and another a frame later if one was not enough. The selected switch
/// image is white, the other three black.
/// </summary>
public sealed class AutoPotion : Singleton<AutoPotion>
{
    public const int Off = 0, At70 = 1, At50 = 2, At30 = 3;

    public Player? player;
    public Database? db;
    public HpPotion? hpPotion;
    public MpPotion? mpPotion;
    public SceneObject? hpPanel, mpPanel;
    public SceneObject? hpSw70, hpSw50, hpSw30, hpSwOff;
    public SceneObject? mpSw70, mpSw50, mpSw30, mpSwOff;

    protected override void Started()
    {
        player = Player.Instance;
        db = Database.Instance;
        hpPotion = HpPotion.Instance;
        mpPotion = MpPotion.Instance;
    }

    protected override void Frame()
    {
        if (db == null) return;
        if (db.Pet1 == 1)
        {
            hpPanel?.SetActive(true);
            HpAuto();
            Sw(db.autoPotion, hpSw70, hpSw50, hpSw30, hpSwOff);
        }
        else hpPanel?.SetActive(false);

        if (db.Pet2 == 1)
        {
            mpPanel?.SetActive(true);
            MpAuto();
            Sw(db.autoPotion2, mpSw70, mpSw50, mpSw30, mpSwOff);
        }
        else mpPanel?.SetActive(false);
    }

    public void HpAuto()
    {
        if (db == null || player == null) return;
        if (db.Hp < Threshold(player.hp_m, db.autoPotion)) hpPotion?.HpPotions();
    }

    public void MpAuto()
    {
        if (db == null || player == null) return;
        if (db.Mp < Threshold(player.mp_m, db.autoPotion2)) mpPotion?.MpPotions();
    }

    /// <summary>int(maximum ÷ 100 × P) in single precision, P the switch's share; with the switch
    /// off (or an unknown value) no value is below it.</summary>
    public static int Threshold(int maximum, int switchValue)
    {
        float percent;
        switch (switchValue)
        {
            case At70: percent = 70f; break;
            case At50: percent = 50f; break;
            case At30: percent = 30f; break;
            default: return int.MinValue;
        }
        float max = maximum;
        float hundredth = max / 100f;
        float share = hundredth * percent;
        return (int)share;
    }

    /// <summary>Colours one panel's switch images: the selected one white, the others black; an
    /// unknown switch value leaves them as they are.</summary>
    public static void Sw(int switchValue, SceneObject? sw70, SceneObject? sw50, SceneObject? sw30, SceneObject? swOff)
    {
        if (switchValue is < Off or > At30) return;
        Paint(sw70, switchValue == At70);
        Paint(sw50, switchValue == At50);
        Paint(sw30, switchValue == At30);
        Paint(swOff, switchValue == Off);
    }

    static void Paint(SceneObject? switchObject, bool selected)
    {
        var image = switchObject?.Get<UiImage>();
        if (image != null) image.Color = selected ? Rgba.White : Rgba.Black;
    }

    // The eight switch buttons. They change the record in memory only; it is saved with the game.
    public void HpSw70() => SetHp(At70);
    public void HpSw50() => SetHp(At50);
    public void HpSw30() => SetHp(At30);
    public void HpSwOff() => SetHp(Off);
    public void MpSw70() => SetMp(At70);
    public void MpSw50() => SetMp(At50);
    public void MpSw30() => SetMp(At30);
    public void MpSwOff() => SetMp(Off);

    void SetHp(int value)
    {
        var record = db ?? Database.Instance;
        if (record != null) record.autoPotion = value;
    }

    void SetMp(int value)
    {
        var record = db ?? Database.Instance;
        if (record != null) record.autoPotion2 = value;
    }
}
