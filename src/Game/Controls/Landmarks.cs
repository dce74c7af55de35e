using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Where on the screen the things a player walks to lie: the signs over stalls and
/// portals (world canvases named "Sign") and the zones of the stalls and portals themselves.</summary>
public sealed class Landmarks
{
    public const string SignName = "Sign";

    // The zones are looked for once a scene comes (the areas of a scene are its switched-off parts).
    readonly List<BoxCollider> _zones = new();
    Scene? _scannedScene;

    /// <summary>Fills <paramref name="into"/> with their screen rectangles (reference pixels, y down)
    /// as the active camera sees them now; nothing without a camera.</summary>
    public void ScreenRects(GameWorld world, List<RectF> into)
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
        if (!ReferenceEquals(_scannedScene, world.Scenes.Active)) Scan(world);
        foreach (var box in _zones)
        {
            if (!box.IsAlive || !box.Enabled || !box.Object.ActiveInHierarchy) continue;
            RectF b = box.Bounds;
            Vector2 a = view.WorldToScreen(new Vector3(b.X, b.Y, 0f));
            Vector2 d = view.WorldToScreen(new Vector3(b.Right, b.Bottom, 0f));
            into.Add(new RectF(MathF.Min(a.X, d.X), MathF.Min(a.Y, d.Y), MathF.Abs(d.X - a.X), MathF.Abs(d.Y - a.Y)));
        }
    }

    void Scan(GameWorld world)
    {
        _scannedScene = world.Scenes.Active;
        _zones.Clear();
        foreach (var scene in world.Scenes.Loaded)
            foreach (var obj in scene.Everything())
                if (obj.Has<StallZone>() && obj.Get<BoxCollider>() is { } box) _zones.Add(box);
    }

    public static bool Overlaps(RectF a, RectF b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
