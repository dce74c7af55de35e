/*
 * Builds two windows of the same size and layout, one for the infinite dungeon and one for the
 * ancient raid. Both methods go through the same steps: window, title, close button, description,
 * enter button, lock cover. They differ in texts, in the FieldManager method that the enter button
 * calls, and in the portal fields they fill.
 */
using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>The panels with one entry: the infinite dungeon's (<see cref="Portal_Infinite"/>)
/// and the ancient raid's (<see cref="AncientPortal"/>): a title, a few words, the enter button
/// and its lock cover.</summary>
public static class SinglePanelBuilder
{
    static readonly Vector2 BoxSize = new(600f, 330f);
    static readonly Vector2 AboutSize = new(540f, 90f);
    const float AboutTop = 92f;
    /// <summary>
    /// Measured from the box's bottom edge: the button reaches 34 + 86 = 120 up, which is 210 below
    /// the top of the 330 box. The description ends at 92 + 90 = 182, leaving 28 between them.
    /// </summary>
    static readonly Slot EnterSlot = new(Bottom, new Vector2(240f, 86f), new Vector2(0f, 34f));

    public static SceneObject Infinite(GameWorld world, SceneObject canvas, FieldManager manager, Portal_Infinite portal)
    {
        bool korean = world.Device.IsKorean;
        var (panel, box) = PanelParts.Window(world, canvas, FieldNames.InfinitePanel, BoxSize);
        // The title label is kept in the portal here, unlike in Ancient, where it is dropped.
        portal.text = PanelParts.Title(box, FieldNames.InfiniteTitle, FieldTexts.InfiniteTitle(korean));
        PanelParts.Close(world, box, FieldNames.InfinitePanel + FieldNames.CloseSuffix, portal.PortalClose);
        About(box, FieldTexts.InfiniteAbout(korean));
        PanelParts.Entry(world, box, FieldNames.InfiniteEnter, EnterSlot, FieldTexts.Enter(korean), FieldTexts.InfiniteTitle(korean), manager.Infinite);
        // Added after the enter button in the same slot, so it lies over it. The stage array must
        // already have an element 0.
        portal.stage[0] = PanelParts.LockCover(world, box, FieldNames.InfiniteEnter, EnterSlot, FieldTexts.Enter(korean), FieldTexts.InfiniteLock(korean));
        portal.portal = panel;
        return panel;
    }

    public static SceneObject Ancient(GameWorld world, SceneObject canvas, FieldManager manager, AncientPortal portal)
    {
        bool korean = world.Device.IsKorean;
        var (panel, box) = PanelParts.Window(world, canvas, FieldNames.AncientPanel, BoxSize);
        PanelParts.Title(box, "AncientTitle", FieldTexts.AncientTitle(korean));
        PanelParts.Close(world, box, FieldNames.AncientPanel + FieldNames.CloseSuffix, portal.PortalClose);
        About(box, FieldTexts.AncientAbout(korean));
        PanelParts.Entry(world, box, FieldNames.AncientEnter, EnterSlot, FieldTexts.Enter(korean), FieldTexts.AncientTitle(korean), manager.Ancient1);
        // A single field holds this cover, where the infinite portal uses an array.
        portal.unlock = PanelParts.LockCover(world, box, FieldNames.AncientEnter, EnterSlot, FieldTexts.Enter(korean), FieldTexts.AncientLock(korean));
        portal.portal = panel;
        return panel;
    }

    static void About(SceneObject box, string text) =>
        PanelParts.Text(box, "About", Top, AboutSize, new Vector2(0f, -AboutTop), text);
}
