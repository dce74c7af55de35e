using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Where on the screen the things a player walks to lie: the signs over stalls and
/// portals (world canvases named "Sign") and the zones of the stalls and portals themselves.</summary>
public static class Landmarks
{
    public const string SignName = "Sign";

    /// <summary>Fills <paramref name="into"/> with their screen rectangles (reference pixels, y down)
    /// as the active camera sees them now; nothing without a camera.</summary>
    public static void ScreenRects(GameWorld world, List<RectF> into)
    {
        into.Clear();
        if (world.Drawing.ActiveCamera is not { } camera) return;
        var view = camera.View;
        var canvases = world.Ui.WorldCanvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.Object.Name != SignName || !c.IsActiveAndEnabled) continue;
            into.Add(c.MappingThrough(view).ToScreen(new RectF(0f, 0f, c.Size.X, c.Size.Y)));
        }
        foreach (var scene in world.Scenes.Loaded)
        foreach (var obj in scene.Everything())
        {
            if (!obj.ActiveInHierarchy || !obj.Has<StallZone>() || obj.Get<BoxCollider>() is not { Enabled: true } box) continue;
            RectF b = box.Bounds;
            Vector2 a = view.WorldToScreen(new Vector3(b.X, b.Y, 0f));
            Vector2 d = view.WorldToScreen(new Vector3(b.Right, b.Bottom, 0f));
            into.Add(new RectF(MathF.Min(a.X, d.X), MathF.Min(a.Y, d.Y), MathF.Abs(d.X - a.X), MathF.Abs(d.Y - a.Y)));
        }
    }

    public static bool Overlaps(RectF a, RectF b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
