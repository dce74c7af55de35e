using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>A villager standing beside a stall, idling (the last frame of the idle is a blink),
/// with a hidden speech bubble over the head.</summary>
public static class VillagerBuilder
{
    const float IdleFrame = 0.35f;
    const float BlinkFrame = 0.12f;

    public static SceneObject Build(SceneObject stall, VillagerSpot spot, Rgba outfit, VillagePictures pictures)
    {
        var villager = stall.AddChild(new SceneObject(spot.Art));
        villager.LocalPosition = new Vector3(spot.OffsetX, VillageLayout.VillagerMiddle, 0f);
        var frames = pictures.VillagerFrames(spot.Art, outfit);
        var sprite = villager.Add(new Sprite { Picture = frames[0], Order = VillageDrawOrder.Villager, FlipX = spot.FacesLeft });
        if (frames.Count > 1)
        {
            var idle = new AnimationClip("Idle", loop: true);
            for (int i = 0; i < frames.Count; i++) idle.AddFrame(frames[i], i == frames.Count - 1 ? BlinkFrame : IdleFrame);
            villager.Add(new Animator { States = AnimationStateTable.Single(idle), Target = sprite });
        }
        SpeechBubble.Build(villager, VillageLayout.BubbleAboveVillager, pictures.Catalog);
        return villager;
    }
}
