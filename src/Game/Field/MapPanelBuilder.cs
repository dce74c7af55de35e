/*
 * Builds the hidden map panel in the lobby canvas and wires it to its portal. Each map gets an
 * entry button that calls the field manager and a lock cover in the same slot; the covers and the
 * panel are then handed to the portal.
 */
using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>The map panel of <see cref="Portal2"/>: the eleven map buttons "Map1" … "Map11",
/// each calling its entry of the field manager, each under its lock cover.</summary>
public static class MapPanelBuilder
{
    static readonly Vector2 BoxSize = new(880f, 430f);
    /// <summary>
    /// Eleven cells make three rows, 810 by 286 in all, which below GridTop leaves 52 units free at
    /// the bottom of the box.
    /// </summary>
    static readonly EntryGrid Grid = new(Columns: 4, Count: Portal2.MapCount, Cell: new Vector2(192f, 86f), Gap: 14f);
    const float GridTop = 92f;

    public static SceneObject Build(GameWorld world, SceneObject canvas, FieldManager manager, Portal2 portal)
    {
        bool korean = world.Device.IsKorean;
        var (panel, box) = PanelParts.Window(world, canvas, FieldNames.MapPanel, BoxSize);
        PanelParts.Title(box, "MapTitle", FieldTexts.MapPanelTitle(korean));
        PanelParts.Close(world, box, FieldNames.MapPanel + FieldNames.CloseSuffix, portal.PortalClose);

        var grid = Node(box, "MapGrid", Top, Grid.Size, new Vector2(0f, -GridTop));
        for (int map = 1; map <= Portal2.MapCount; map++)
        {
            string name = FieldNames.MapButton(map);
            var slot = Grid.SlotOf(map - 1);
            PanelParts.Entry(world, grid, name, slot, FieldTexts.MapName(map, korean), FieldTexts.MapLevels(map), EntryOf(manager, map));
            // The cover must be added after its button, since later siblings draw on top and take
            // the press. The portal stores it at map minus one.
            portal.stage[map - 1] = PanelParts.LockCover(world, grid, name, slot, FieldTexts.MapName(map, korean), FieldTexts.MapLock(map, korean));
        }
        portal.portal = panel;
        return panel;
    }

    /// <summary>
    /// The last arm takes 11 and anything unlisted, so a further map needs its own arm.
    /// </summary>
    static Action EntryOf(FieldManager m, int map) => map switch
    {
        1 => m.Map1,
        2 => m.Map2,
        3 => m.Map3,
        4 => m.Map4,
        5 => m.Map5,
        6 => m.Map6,
        7 => m.Map7,
        8 => m.Map8,
        9 => m.Map9,
        10 => m.Map10,
        _ => m.Map11,
    };
}
