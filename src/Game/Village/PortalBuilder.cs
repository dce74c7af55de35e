using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game.Art;

namespace EmberQuest.Game;

/// <summary>The field portal: a swirling gate where the player arrives from the field, whose
/// trigger box is the portal's stall zone, with a name plate over it.</summary>
public static class PortalBuilder
{
    public const string Name = "FieldPortal";
    public const string GateName = "Gate";

    public static SceneObject Build(Scene scene, VillagePictures pictures, bool korean)
    {
        var portal = new SceneObject(Name) { Layer = GameLayers.Zone };
        portal.LocalPosition = new Vector3(VillageLayout.FromFieldX, VillageLayout.FloorTop, 0f);
        var zone = VillageLayout.PortalZoneSize;
        portal.Add(new BoxCollider { Size = zone, Offset = new Vector2(0f, zone.Y / 2f), IsTrigger = true });
        portal.Add<FieldPortal>();

        var gate = portal.AddChild(new SceneObject(GateName));
        var swirl = GameClips.Portal(pictures.Catalog);
        var first = swirl.Frames.Count > 0 ? swirl.Frames[0].Picture : pictures.PortalStandIn;
        var sprite = gate.Add(new Sprite { Picture = first, Order = VillageDrawOrder.Portal });
        if (swirl.Frames.Count > 1) gate.Add(new Animator { States = AnimationStateTable.Single(swirl), Target = sprite });
        VillageSign.Build(portal, korean ? "필드" : "Field", VillageLayout.PortalSignHeight);
        scene.Add(portal);
        return portal;
    }
}
