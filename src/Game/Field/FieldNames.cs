using System.Globalization;

namespace EmberQuest.Game;

/// <summary>Names of the field scene's objects, by which scripts and tests find them.</summary>
public static class FieldNames
{
    public const string Manager = "FieldManager";
    public const string Lobby = "Lobby";
    public const string TrainingGround = "TrainingGround";
    public const string BossRaid = "BossRaid";
    public const string Ancient = "Ancient1";
    public const string Infinite = "Infinite";

    public const string TrainingSpawner = FieldManager.TrainingSpawnerName;
    public const string RaidSpawner = RaidGen.ObjectName;
    public const string AncientSpawner = "AncientRegen";
    public const string InfiniteSpawner = "IRegen";
    public const string FloorCounter = "Regens";

    public const string TrainingPortal = "TrainingPortal";
    public const string MapPortal = "MapPortal";
    public const string RaidPortal = "RaidPortal";
    public const string InfinitePortal = "InfinitePortal";
    public const string AncientPortal = "AncientPortal";
    public const string VillagePortal = "VillagePortal";

    /// <summary>The lobby's panel canvas: hidden with every panel in it when an area opens.</summary>
    public const string PortalCanvas = "PortalCanvas";
    public const string MapPanel = "MapPanel";
    public const string RaidPanel = "RaidPanel";
    public const string InfinitePanel = "InfinitePanel";
    public const string AncientPanel = "AncientPanel";
    public const string CloseSuffix = "Close";
    public const string LockSuffix = "Lock";
    public const string RaidTicketText = "RaidTicketText";
    public const string NotEnough = "NotEnough";
    public const string NotEnoughOk = "NotEnoughOk";
    public const string InfiniteTitle = "InfiniteTitle";
    public const string InfiniteEnter = "InfiniteEnter";
    public const string AncientEnter = "AncientEnter";

    public const string ExitCanvas = "FieldExitCanvas";
    public const string BackButton = "BackButton";

    /// <summary>"Map1" … "Map11": the map buttons of the map panel (the hunting maps share the names).</summary>
    public static string MapButton(int map) => "Map" + Number(map);

    /// <summary>"Boss10" … "Boss110": raid boss j's button, whose name picks the template "Prefeb/Boss/BMonsterBoss{10j}".</summary>
    public static string RaidButton(int raid) => "Boss" + Number(raid * 10);

    /// <summary>The lock cover drawn over an entry button.</summary>
    public static string LockOf(string button) => button + LockSuffix;

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
