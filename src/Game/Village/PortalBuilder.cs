using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The field portal: a swirling gate where the player arrives from the field, whose
/// trigger box is the portal's stall zone, with a name plate over it.</summary>
public static class PortalBuilder
{
    public const string Name = "FieldPortal";
    public const string GateName = "Gate";
    const float GateFrame = 0.1f;

    public static SceneObject Build(Scene scene, VillagePictures pictures, bool korean)
    {
        var portal = new SceneObject(Name) { Layer = GameLayers.Zone };
        portal.LocalPosition = new Vector3(VillageLayout.FromFieldX, VillageLayout.FloorTop, 0f);
        var zone = VillageLayout.PortalZoneSize;
        portal.Add(new BoxCollider { Size = zone, Offset = new Vector2(0f, zone.Y / 2f), IsTrigger = true });
        portal.Add<FieldPortal>();

        var gate = portal.AddChild(new SceneObject(GateName));
        var frames = pictures.PortalFrames();
        var sprite = gate.Add(new Sprite { Picture = frames[0], Order = VillageDrawOrder.Portal });
        if (frames.Count > 1)
        {
            var swirl = new AnimationClip("Swirl", loop: true);
            foreach (var frame in frames) swirl.AddFrame(frame, GateFrame);
            gate.Add(new Animator { States = AnimationStateTable.Single(swirl), Target = sprite });
        }
        VillageSign.Build(portal, korean ? "필드" : "Field", VillageLayout.PortalSignHeight);
        scene.Add(portal);
        return portal;
    }
}
