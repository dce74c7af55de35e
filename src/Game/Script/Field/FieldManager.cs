using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Switches the field between its lobby and one of its areas (training ground, eleven hunting maps,
/// boss raid, ancient raid, infinite dungeon): places the player, starts the area's music, timers and
/// labels, saves at once and then every 5 seconds while the area is open, charges the raid ticket,
/// and takes the player back to a fresh lobby.
/// </summary>
public sealed class FieldManager : Singleton<FieldManager>
{
    public const float SaveInterval = 5f;
    public const string PlayerName = "Player(Clone)";
    public const string TrainingSpawnerName = "Training";
    public static readonly Vector3 Arrival = new(0f, -LoadingTarget.ArrivalHeight, 0f);
    public static readonly Vector3 RaidArrival = new(-7.18f, -LoadingTarget.ArrivalHeight, 0f);

    public Player? player;
    public Bgm? bgm;
    public bool exit;
    public SceneObject? lobby;
    public SceneObject? portal;
    public SceneObject? trainingMap;
    public SceneObject? map1, map2, map3, map4, map5, map6, map7, map8, map9, map10, map11;
    public SceneObject? bossRaid;
    public string buttonName = "";
    public SceneObject? ancient1;
    public SceneObject? infinite;


    protected override void Started()
    {
        player = Player.Instance;
        bgm = Bgm.Instance;
        Auto.Instance?.autoButtons?.SetActive(false);
        lobby?.SetActive(true);
        foreach (var area in Areas()) area?.SetActive(false);
    }

    IEnumerable<SceneObject?> Areas()
    {
        yield return trainingMap;
        yield return map1; yield return map2; yield return map3; yield return map4; yield return map5; yield return map6;
        yield return map7; yield return map8; yield return map9; yield return map10; yield return map11;
        yield return bossRaid; yield return ancient1; yield return infinite;
    }

    Bgm? Music => bgm is { IsAlive: true } ? bgm : bgm = Bgm.Instance;

    // ------------------------------------------------------------ entries

    /// <summary>The common part of every entry.</summary>
    void GroundReset()
    {
        StartRoutine(PeriodicSave());
        Music?.StopAllSound();
        portal?.SetActive(false);
        lobby?.SetActive(false);
        var buttons = UIButtonManager.Instance;
        buttons?.attackButton?.SetActive(true);
        buttons?.talkButton?.SetActive(false);
        FieldExitButton.Instance?.ExitButtonOn();
    }

    /// <summary>Saves at once, then after every wait of 5 seconds until the return has begun.</summary>
    IEnumerator<Wait> PeriodicSave()
    {
        while (true)
        {
            Database.Instance?.DataSave();
            yield return Wait.Seconds(SaveInterval);
            if (exit) yield break;
        }
    }

    /// <summary>A hunting map: the common part, its music, the map, the arrival, the boss countdown.</summary>
    void EnterMap(SceneObject? map, Action<Bgm> music)
    {
        GroundReset();
        if (Music is { } b) music(b);
        map?.SetActive(true);
        PlacePlayer(Arrival);
        SetLabel(Timer.Instance, true);
    }

    public void TrainingPortal()
    {
        TextUpdater.Instance?.TrainingStart();
        GroundReset();
        Auto.Instance?.AutoKey();
        Music?.PlayMap1();
        trainingMap?.SetActive(true);
        PlacePlayer(Arrival);
        TextUpdater.Instance?.TrainingText();
    }

    public void Map1() => EnterMap(map1, b => b.PlayMap1());
    public void Map2() => EnterMap(map2, b => b.PlayMap1());
    public void Map3() => EnterMap(map3, b => b.PlayMap1());
    public void Map4() => EnterMap(map4, b => b.PlayMap2());
    public void Map5() => EnterMap(map5, b => b.PlayMap2());
    public void Map6() => EnterMap(map6, b => b.PlayMap3());
    public void Map7() => EnterMap(map7, b => b.PlayMap3());
    public void Map8() => EnterMap(map8, b => b.PlayMap4());
    public void Map9() => EnterMap(map9, b => b.PlayMap4());
    public void Map10() => EnterMap(map10, b => b.PlayMap5());
    public void Map11() => EnterMap(map11, b => b.PlayMap5());

    /// <summary>Costs one raid ticket; without one the boss portal's notice shows and nothing else changes.</summary>
    public void BossRaid()
    {
        var db = Database.Instance;
        if (db == null) return;
        if (db.RaidTicket <= 0)
        {
            BossPortal.Instance?.notEnough?.SetActive(true);
            return;
        }
        db.RaidTicket -= 1;
        GroundReset();
        Music?.PlayBoss1();
        bossRaid?.SetActive(true);
        PlacePlayer(RaidArrival);
        RaidGen.Instance?.Gen();
    }

    public void Ancient1()
    {
        GroundReset();
        Music?.PlayAncient1();
        ancient1?.SetActive(true);
        PlacePlayer(Arrival);
    }

    /// <summary>Every entry starts again at floor 1.</summary>
    public void Infinite()
    {
        if (Database.Instance is { } db)
        {
            db.Stage = 1;
            if (db.BestStage < db.Stage) db.BestStage = db.Stage;
            db.DataSave();
        }
        GroundReset();
        Music?.PlayInfinite();
        infinite?.SetActive(true);
        PlacePlayer(Arrival);
        SetLabel(Timer_2.Instance, true);
    }

    void PlacePlayer(Vector3 at)
    {
        var p = player is { IsAlive: true } ? player.Object : World.Find(PlayerName);
        if (p != null) p.LocalPosition = at;
    }

    static void SetLabel(Component? onLabel, bool enabled)
    {
        if (onLabel?.Get<UiLabel>() is { } label) label.Enabled = enabled;
    }

    // ------------------------------------------------------------ return

    /// <summary>Back to a fresh lobby, after leaving an area or dying.</summary>
    public void VillageReturn()
    {
        var db = Database.Instance;
        if (db != null && db.Package_Ads == 0) Ads.Instance?.ShowInterstitialAd();
        db?.DataSave();
        exit = true;
        Music?.StopAllSound();
        Music?.PlayLobby();
        if (PlayerMove.Instance is { } move)
        {
            move.die = false;
            move.ladderUp = false;
        }
        var auto = Auto.Instance;
        auto?.autoButtons?.SetActive(false);
        auto?.AutoEnd();
        var countdown = Timer.Instance;
        if (countdown != null) countdown.time = Timer.StartSeconds;
        SetLabel(countdown, false);
        SetLabel(Timer_2.Instance, false);
        if (trainingMap is { ActiveSelf: true })
        {
            World.Find(TrainingSpawnerName)?.SetActive(false);
            // The training panel belongs to the training ground: without this it stayed on the
            // kept HUD in the lobby and every other area.
            TextUpdater.instance?.TrainingEnd();
        }
        World.Scenes.Load(LoadingScenes.ToField);
    }
}
