using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The lobby of the field: one long floor with the portals along it, from left to right the way
/// back to the village, the training ground (entered at once), the hunting maps, the boss raid,
/// the infinite dungeon and the ancient raid. The four panel portals open their panels, which are
/// built into <c>canvas</c>. The player arrives in the middle, between the maps and the raid.
/// </summary>
public static class LobbyBuilder
{
    public const float VillageX = -25f;
    public const float TrainingX = -16f;
    public const float MapsX = -7f;
    public const float RaidX = 7f;
    public const float InfiniteX = 16f;
    public const float AncientX = 25f;

    static readonly Rgba VillageTint = new(0.85f, 1f, 0.85f);
    static readonly Rgba TrainingTint = new(1f, 0.95f, 0.8f);
    static readonly Rgba MapsTint = Rgba.White;
    static readonly Rgba RaidTint = new(1f, 0.7f, 0.65f);
    static readonly Rgba InfiniteTint = new(0.85f, 0.75f, 1f);
    static readonly Rgba AncientTint = new(1f, 0.9f, 0.55f);

    public static SceneObject Build(GameWorld world, FieldManager manager, SceneObject canvas)
    {
        bool korean = world.Device.IsKorean;
        var lobby = AreaBuilder.Build(world, AreaLayouts.Lobby);
        lobby.SetActive(true);
        AddVillagePortal(world, lobby);

        var (training, trainingZone) = LobbyPortalBuilder.Build(world, FieldNames.TrainingPortal, TrainingX, FieldTexts.TrainingTitle(korean), TrainingTint);
        trainingZone.open = manager.TrainingPortal;
        lobby.AddChild(training);

        var maps = Portal(world, lobby, FieldNames.MapPortal, MapsX, FieldTexts.MapPanelTitle(korean), MapsTint);
        var portal2 = maps.portal.Add<Portal2>();
        maps.zone.open = portal2.PortalOpen;
        MapPanelBuilder.Build(world, canvas, manager, portal2);

        var raid = Portal(world, lobby, FieldNames.RaidPortal, RaidX, FieldTexts.RaidPanelTitle(korean), RaidTint);
        var bossPortal = raid.portal.Add<BossPortal>();
        raid.zone.open = bossPortal.PortalOpen;
        RaidPanelBuilder.Build(world, canvas, manager, bossPortal);

        var infinite = Portal(world, lobby, FieldNames.InfinitePortal, InfiniteX, FieldTexts.InfiniteTitle(korean), InfiniteTint);
        var infinitePortal = infinite.portal.Add<Portal_Infinite>();
        infinite.zone.open = infinitePortal.PortalOpen;
        SinglePanelBuilder.Infinite(world, canvas, manager, infinitePortal);

        var ancient = Portal(world, lobby, FieldNames.AncientPortal, AncientX, FieldTexts.AncientTitle(korean), AncientTint);
        var ancientPortal = ancient.portal.Add<AncientPortal>();
        ancient.zone.open = ancientPortal.PortalOpen;
        SinglePanelBuilder.Ancient(world, canvas, manager, ancientPortal);
        return lobby;
    }

    static (SceneObject portal, StallZone zone) Portal(GameWorld world, SceneObject lobby, string name, float x, string title, Rgba tint)
    {
        var built = LobbyPortalBuilder.Build(world, name, x, title, tint);
        lobby.AddChild(built.portal);
        return built;
    }

    /// <summary>The way back to the village: a <see cref="VillagePortal"/>, which stops the music,
    /// starts the village's and leaves through the village's loading screen.</summary>
    public static SceneObject AddVillagePortal(GameWorld world, SceneObject lobby)
    {
        var (portal, _) = LobbyPortalBuilder.Build<VillagePortal>(world, FieldNames.VillagePortal, VillageX,
            FieldTexts.VillageTitle(world.Device.IsKorean), VillageTint);
        return lobby.AddChild(portal);
    }
}
