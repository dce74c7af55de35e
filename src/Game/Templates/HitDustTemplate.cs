using EmberQuest.Engine;
using EmberQuest.Game.Art;

namespace EmberQuest.Game;

/// <summary>
/// "Prefeb/Effect/Dust": the puff of dust a knocked-back monster kicks up at its feet, played
/// once and removed (it is left where it rose, under the monster's parent). Every knock-back
/// makes one, so destroyed ones are kept and shown again.
/// </summary>
public static class HitDustTemplate
{
    public const string Path = "Prefeb/Effect/Dust";
    /// <summary>Over the monsters, under the hit flashes.</summary>
    const int DustOrder = 58;
    const float Length = 0.3f;
    /// <summary>Puffs made at the first use: one under every monster of a crowd.</summary>
    const int CrowdPuffs = 32;

    public static void Register(GameWorld world)
    {
        AnimationStateTable? states = null;
        world.Templates.Register(Path, () =>
        {
            states ??= AnimationStateTable.Single(FrameClips.Once("Dust", FrameClips.Run(world.Pictures, DustArt.Root), Length, null));
            var o = new SceneObject();
            o.Add(new Sprite { Order = DustOrder });
            o.Add(new Animator { States = states });
            o.Add(new Effect());
            return o;
        }).KeepClones(prepared: CrowdPuffs);
    }
}
