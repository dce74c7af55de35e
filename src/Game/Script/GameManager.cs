using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Start-up and the title screen: clones the player and the camera beneath itself (they live for
/// the whole run), starts the title music, writes the version line, keeps the HUD clear of the
/// banner, and leaves the title for the village. Every frame it opens the first hunting map above
/// level 6 and raises the review request once at level 12.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    public const int FirstMapLevel = 6;
    public const int ReviewLevel = 12;
    public const string FirstSceneAfterTitle = "LoadingVillage";
    /// <summary>Height of the GameManager object in the world. The player is its child and every
    /// arrival point is local to it (y −8.691557), so this puts an arriving player at y −1.635508 in
    /// the world: the height a teleport down onto the main floor gives, just above that floor.</summary>
    public const float Height = 7.056049f;

    public Template? player;
    public Template? platerCamera;
    public SceneObject? diePanel;
    public SceneObject? stateCanvas;
    public Database? db;
    public Bgm? bgm;
    public SceneObject? main;
    public SceneObject? review;
    public UiLabel? versionText;
    public bool isAdsBannerSet;

    /// <summary>Where the start button leads: the village's loading screen.</summary>
    public string sceneAfterTitle = FirstSceneAfterTitle;

    protected override void Created()
    {
        World.Clone(player, Object);
        World.Clone(platerCamera, Object);
    }

    protected override void Started()
    {
        main?.SetActive(true);
        db = Database.Instance;
        bgm = Bgm.Instance;
        bgm?.PlayTitle();
        World.Device.KeepAwake = true;
        TextUpdater.instance?.TrainingEnd();
        if (versionText != null)
            versionText.Text = (World.Device.IsKorean ? "버전 " : "Version ") + World.Device.AppVersion;
        if (stateCanvas != null && stateCanvas.ChildCount > 0 && db != null)
            BannerInset.ApplyTo(stateCanvas.GetChild(0).Get<UiRect>(), World);
        if (db != null && db.Cash < 0) db.Cash = 0;
    }

    protected override void Frame()
    {
        if (db == null) return;
        if (db.Level > FirstMapLevel) db.Unlock1 = 1;
        if (db.Level == ReviewLevel && db.Review == 0)
        {
            World.Clock.TimeScale = 0f;
            review?.SetActive(true);
            db.Review = 1;
        }
    }

    /// <summary>Every owned pet joins the run beneath this object; the loading screens place it.</summary>
    void ClonePets()
    {
        var record = db ?? Database.Instance;
        if (record == null) return;
        if (record.Pet1 == 1) World.Clone(PetTemplates.PetPath(1), Object);
        if (record.Pet2 == 1) World.Clone(PetTemplates.PetPath(2), Object);
        if (record.Pet3 == 1) World.Clone(PetTemplates.PetPath(3), Object);
    }

    /// <summary>Bound to the title screen's start button.</summary>
    public void StartButton() => SceneChange();

    /// <summary>Leaves the title screen for the village.</summary>
    public void SceneChange()
    {
        if (!isAdsBannerSet && (db ?? Database.Instance) is { Package_Ads: 0 }) Ads.Instance?.ShowBannerAd();
        bgm ??= Bgm.Instance;
        bgm?.StopAllSound();
        bgm?.PlayVillage();
        Tutorial.Instance?.TutorialCheck();
        main?.SetActive(false);
        ClonePets();
        World.Scenes.Load(sceneAfterTitle);
    }
}
