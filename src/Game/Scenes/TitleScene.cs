/*
 * Assembles the title scene in one pass, in an order that matters. The record and the sound
 * objects come first, then the title canvas, then the manager object with its panels and
 * components. The canvas precedes the manager because the manager is given the title panel and its
 * version label, and the Start button is then linked back to the manager. Both trees join the
 * scene last, once they are wired together.
 */
using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>
/// The first scene: the record, the music and sound players, and the GameManager object (kept for
/// the whole run, with the player, the camera and the HUD beneath it), plus the title screen itself.
/// </summary>
public static class TitleScene
{
    public const string Name = "Title";
    const int TitleCanvasOrder = 100;

    public static void Build(Scene scene)
    {
        var world = scene.World;

        // The record first: everything after it reads a loaded record.
        scene.Create("Database").Add<Database>();

        var bgm = scene.Create("Bgm").Add<Bgm>();

        var sfxObject = scene.Create("Sfx");
        var sfx = sfxObject.Add<Sfx>();
        sfx.myAudio = sfxObject.Add(new AudioSource { Group = AudioGroup.Effects });
        // Takes both players, so it comes after the two components and the effects' audio source
        // exist.
        SoundsArrival.Give(bgm, sfx);

        var titleCanvas = Canvas("TitleCanvas", TitleCanvasOrder);
        var main = Fill(titleCanvas, "Main");
        BuildTitlePanel(world, main);

        // Made outside the scene and added at the end of Build; until then the setup calls below
        // hang their parts on a detached object.
        var managerObject = new SceneObject("GameManager") { LocalPosition = new Vector3(0f, GameManager.Height, 0f) };
        // Keeps this object across scene loads. If an earlier kept one is still alive, the new
        // object destroys itself instead.
        managerObject.Add<Always>();
        var hud = HudSetup.Build(world, managerObject);
        ControlsSetup.Build(world, managerObject);
        SkillSetup.Build(world, managerObject);
        HelpersSetup.Build(world, managerObject);
        AuraPanelBuilder.Build(world, managerObject);
        TutorialSetup.Build(world, managerObject);
        AdsSetup.Build(world, managerObject);
        managerObject.Add<ScreenshotKeys>();
        managerObject.Add<DesktopSettings>();
        var manager = managerObject.Add<GameManager>(m =>
        {
            m.player = world.Templates.Find(GameTemplates.PlayerPath);
            m.platerCamera = world.Templates.Find(GameTemplates.CameraPath);
            m.main = main;
            m.stateCanvas = hud;
            m.review = ReviewPanelSetup.Build(world, managerObject);
            m.diePanel = DiePanelSetup.Build(world, managerObject);
            // Found by name among the children BuildTitlePanel made; if the label is renamed
            // there, this quietly becomes null.
            m.versionText = main.FindChild("Version")?.Get<UiLabel>();
        });
        // Unlike the version label, the Start button is required: a missing or renamed one throws
        // here. The link waits until now because the handler belongs to the manager just created.
        main.FindChild("Start")!.Get<UiButton>()!.Clicked.Add(manager.StartButton);
        TestPanelBuilder.Build(world, main);
        MenuSetup.Build(world, managerObject);
        SaveTroubleLine.Build(world, managerObject);

        scene.Add(managerObject);
        scene.Add(titleCanvas);
    }

    static void BuildTitlePanel(GameWorld world, SceneObject main)
    {
        bool korean = world.Device.IsKorean;
        // The tint depends on the picture: white leaves the title picture's own colours, while the
        // plain white substitute is darkened to a deep violet, so a missing picture does not give
        // a glaring white screen.
        Backing(main, "Background", Rgba.White, world.Pictures.Find("Image/Background/Title") ?? world.Pictures.White)
            .Color = world.Pictures.Contains("Image/Background/Title") ? Rgba.White : new Rgba(0.16f, 0.12f, 0.22f);

        // The logo bobs between 120 and 135 units above the middle of the screen.
        var logo = Node(main, "Logo", Center, new Vector2(720, 200));
        logo.Add<Title>();
        var logoPicture = world.Pictures.Find("Image/Ui/Logo");
        // Without a logo picture the game's name is written in its place, on the same bobbing
        // object.
        if (logoPicture != null) logo.Add(new UiImage { Picture = logoPicture });
        else logo.Add(new UiLabel { Text = "Ember Quest", FontSize = 96, AlignX = TextAlignX.Center, AlignY = TextAlignY.Middle, Color = new Rgba(1f, 0.72f, 0.3f) });

        // No click handler yet, since the manager does not exist at this point; Build finds the
        // button by this name and attaches it.
        Button(main, "Start", Bottom, new Vector2(320, 88), korean ? "시작하기" : "Start", null,
            world.Pictures.Find("Image/Ui/Button"), fontSize: 36, at: new Vector2(0, 150));
        SaveNoticeLine.Build(world, main);
        // Starts empty; Build passes this label to the manager as versionText.
        Label(main, "Version", BottomRight, new Vector2(360, 40), "", 20, new Rgba(1, 1, 1, 0.8f),
            TextAlignX.Right, TextAlignY.Bottom, at: new Vector2(-16, 12));
    }
}
