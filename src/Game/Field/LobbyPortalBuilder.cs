using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game.Art;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>
/// A portal of the lobby: a trigger zone on the Zone layer with a stall zone (a plain
/// <see cref="StallZone"/> whose open action the caller sets, or a portal that is a stall zone
/// itself), the swirling gate drawn standing on the floor and a sign with its name above it.
/// </summary>
public static class LobbyPortalBuilder
{
    const string FallbackPath = "Fallback/World/Portal";
    const int FallbackWidth = 120, FallbackHeight = 168;
    static readonly Vector2 ZoneSize = new(1.6f, 2.4f);
    const int GateOrder = 5;
    const float SignGap = 0.25f;
    /// <summary>World units per sign canvas unit.</summary>
    const float SignScale = 0.01f;
    static readonly Vector2 SignSize = new(300f, 56f);
    const float SignFontSize = 30f;
    const int SignOrder = 40;
    // A wooden plate with a gold trim, as the village's signs.
    static readonly Rgba SignPlate = new(0.40f, 0.25f, 0.13f, 0.95f);
    static readonly Rgba SignTrim = new(0.95f, 0.78f, 0.35f);
    static readonly Rgba SignLetters = new(1f, 0.95f, 0.82f);
    const float SignTrimWidth = 2f;
    static readonly Rgba FallbackRim = Rgba.FromBytes(120, 104, 150);
    static readonly Rgba FallbackSwirl = Rgba.FromBytes(150, 110, 255, 220);

    /// <summary>The portal object at floor position <paramref name="x"/>, its zone centred on the gate.</summary>
    public static (SceneObject portal, StallZone zone) Build(GameWorld world, string name, float x, string title, Rgba tint) =>
        Build<StallZone>(world, name, x, title, tint);

    public static (SceneObject portal, TZone zone) Build<TZone>(GameWorld world, string name, float x, string title, Rgba tint)
        where TZone : StallZone, new()
    {
        var portal = new SceneObject(name)
        {
            Layer = GameLayers.Zone,
            LocalPosition = new Vector3(x, HuntingMaps.GroundTop + ZoneSize.Y / 2f, 0f),
        };
        portal.Add(new BoxCollider { Size = ZoneSize, IsTrigger = true });
        var zone = portal.Add<TZone>();

        var frames = GameClips.Collect(world.Pictures, PortalArt.Root);
        var first = frames.Count > 0 ? frames[0] : Fallback(world.Pictures);
        var gate = portal.AddChild(new SceneObject("Gate") { LocalPosition = new Vector3(0f, -ZoneSize.Y / 2f, 0f) });
        var sprite = gate.Add(new Sprite { Picture = first, Tint = tint, Order = GateOrder });
        if (frames.Count > 1)
            gate.Add(new Animator { States = AnimationStateTable.Single(GameClips.Portal(world.Pictures)), Target = sprite });

        float gateTop = first.WorldSize.Y * (1f - first.Pivot.Y) - ZoneSize.Y / 2f;
        portal.AddChild(Sign(title, gateTop + SignGap));
        return (portal, zone);
    }

    static SceneObject Sign(string title, float y)
    {
        var sign = new SceneObject("Sign")
        {
            LocalPosition = new Vector3(0f, y, 0f),
            LocalScale = new Vector3(SignScale, SignScale, 1f),
        };
        sign.Add(new UiCanvas { Space = CanvasSpace.World, Size = SignSize, Pivot = new Vector2(0.5f, 0f), Order = SignOrder });
        sign.Add<UiRect>().Stretch();
        sign.Add(new UiImage { Color = SignPlate, OutlineColor = SignTrim, OutlineWidth = SignTrimWidth, BlocksPointer = false });
        Label(sign, "Text", Center, SignSize, title, SignFontSize, SignLetters);
        return sign;
    }

    /// <summary>A plain arch standing on its bottom edge, painted once, while the portal art is missing.</summary>
    static Picture Fallback(PictureCatalog pictures) =>
        pictures.Find(FallbackPath) ?? pictures.Paint(FallbackPath, FallbackWidth, FallbackHeight, c =>
        {
            c.Ellipse(FallbackWidth / 2f, FallbackHeight / 2f, FallbackWidth / 2f - 4f, FallbackHeight / 2f - 4f, FallbackRim);
            c.Ellipse(FallbackWidth / 2f, FallbackHeight / 2f, FallbackWidth / 2f - 16f, FallbackHeight / 2f - 16f, FallbackSwirl);
        }, pivot: new Vector2(0.5f, 0f));
}
