using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The first-time help. Every departure from the title screen, until the help has been closed
/// once, gives 30 HP and 30 MP potions and opens the three-page help panel on its first page.
/// Closing it marks it seen (the record's <c>tutorial</c> field) and saves the record.
/// </summary>
public sealed class Tutorial : Singleton<Tutorial>
{
    public const int StarterPotions = 30;
    /// <summary>Potions are never given beyond the stock limit of every consumable.</summary>
    public const int PotionCap = 999;
    public const int Seen = 1;

    public Database? db;
    public SceneObject? tutorialPanel;
    public SceneObject? tutorial1;
    public SceneObject? tutorial2;
    public SceneObject? tutorial3;

    bool _opened;


    protected override void Started()
    {
        db ??= Database.Instance;
        // A check made before this start (a start button pressed in the very first frame) has
        // already opened the help: it stays open.
        if (!_opened) tutorialPanel?.SetActive(false);
    }

    /// <summary>Called when the title screen is left: a player who has never closed the help
    /// gets the starting potions and sees the help.</summary>
    public void TutorialCheck()
    {
        db ??= Database.Instance;
        if (db == null || db.tutorial != 0) return;
        db.HpPotion = WithStarterPotions(db.HpPotion);
        db.MpPotion = WithStarterPotions(db.MpPotion);
        TutorialOpen();
    }

    /// <summary>Shows the help on its first page. Already open, it comes up afresh, so that its
    /// navigation starts over from the first page too.</summary>
    public void TutorialOpen()
    {
        _opened = true;
        tutorialPanel?.SetActive(false);
        tutorial1?.SetActive(true);
        tutorial2?.SetActive(false);
        tutorial3?.SetActive(false);
        tutorialPanel?.SetActive(true);
    }

    /// <summary>Hides the help and marks it seen. The flag is set before the save, so the save
    /// itself carries it: a game closed right after this never gives the starting potions twice.</summary>
    public void TutorialClose()
    {
        _opened = false;
        tutorialPanel?.SetActive(false);
        db ??= Database.Instance;
        if (db == null) return;
        db.tutorial = Seen;
        db.DataSave();
    }

    static int WithStarterPotions(int stock) =>
        stock >= PotionCap ? stock : Math.Min(PotionCap, stock + StarterPotions);
}
