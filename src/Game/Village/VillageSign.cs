using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>A wooden name plate hanging in the world above a stall or the portal, lettered in
/// the device's language.</summary>
public static class VillageSign
{
    public const string Name = "Sign";

    /// <summary>One canvas unit is one reference pixel at the default view (72 pixels a unit).</summary>
    const float UnitsPerCanvasUnit = 1f / 72f;
    static readonly Vector2 Size = new(176f, 40f);
    const float FontSize = 24f;
    static readonly Rgba Plate = new(0.40f, 0.25f, 0.13f, 0.95f);
    static readonly Rgba Trim = new(0.95f, 0.78f, 0.35f);
    static readonly Rgba Letters = new(1f, 0.95f, 0.82f);

    public static SceneObject Build(SceneObject parent, string text, float height)
    {
        var sign = parent.AddChild(new SceneObject(Name));
        sign.LocalPosition = new Vector3(0f, height, 0f);
        sign.LocalScale = new Vector3(UnitsPerCanvasUnit, UnitsPerCanvasUnit, 1f);
        sign.Add(new UiCanvas { Space = CanvasSpace.World, Size = Size, Order = VillageDrawOrder.Sign });
        var plate = Backing(sign, "Plate", Plate);
        plate.OutlineColor = Trim;
        plate.OutlineWidth = 2f;
        plate.BlocksPointer = false;
        Label(sign, "Text", Center, Size, text, FontSize, Letters);
        return sign;
    }
}
