using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game.Art;

namespace EmberQuest.Game;

/// <summary>A villager standing beside a stall, idling (the last frame of the idle is a blink),
/// with a speech bubble over the head that now and then shows one of the villager's lines.</summary>
public static class VillagerBuilder
{
    public static SceneObject Build(SceneObject stall, VillagerSpot spot, Rgba outfit, VillagePictures pictures)
    {
        var villager = stall.AddChild(new SceneObject(spot.Art));
        villager.LocalPosition = new Vector3(spot.OffsetX, VillageLayout.VillagerMiddle, 0f);
        var idle = GameClips.Villager(pictures.Catalog, spot.Art);
        var first = idle.Frames.Count > 0 ? idle.Frames[0].Picture : pictures.VillagerStandIn(spot.Art, outfit);
        var sprite = villager.Add(new Sprite { Picture = first, Order = VillageDrawOrder.Villager, FlipX = spot.FacesLeft });
        if (idle.Frames.Count > 1) villager.Add(new Animator { States = AnimationStateTable.Single(idle), Target = sprite });
        VillagerLines.AttachTo(SpeechBubble.Build(villager, VillageLayout.BubbleAboveVillager, pictures.Catalog), spot.Art);
        return villager;
    }
}
