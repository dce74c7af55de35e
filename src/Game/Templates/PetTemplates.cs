using EmberQuest.Engine;
using EmberQuest.Game.Art;

namespace EmberQuest.Game;

/// <summary>
/// The three pets ("Prefeb/Pet/Pet1" … "Pet3"): a hovering picture ("Image/Pet/PetN/…", looping)
/// drawn just in front of the player, and the <see cref="Pet"/> follower. Until the art exists a small
/// coloured ball stands in. Clips are made at the first clone, so art installed after the
/// templates is still used.
/// </summary>
public static class PetTemplates
{
    public const int Count = 3;
    /// <summary>Just in front of the player, over its aura.</summary>
    const int PetOrder = PlayerTemplates.PlayerOrder + 1;
    const int StandInSize = 8;
    const float StandInPixelsPerUnit = 10f;
    const string StandInRoot = "StandIn/Pet";

    static readonly Rgba[] StandInColours =
    {
        new(0.55f, 0.95f, 0.75f), new(0.95f, 0.55f, 0.35f), new(1f, 0.8f, 0.3f),
    };

    public static string PetPath(int number) => $"Prefeb/Pet/Pet{number}";

    /// <summary>The name the clone of pet <paramref name="number"/> goes by ("Pet1(Clone)").</summary>
    public static string CloneName(int number) => $"Pet{number}(Clone)";

    public static void Register(GameWorld world)
    {
        for (int n = 1; n <= Count; n++) RegisterPet(world, n);
    }

    static void RegisterPet(GameWorld world, int number)
    {
        AnimationClip? clip = null;
        AnimationStateTable? states = null;
        world.Templates.Register(PetPath(number), () =>
        {
            clip ??= GameClips.Pet(world.Pictures, $"Pet{number}");
            var o = new SceneObject();
            if (clip.Frames.Count > 0)
            {
                states ??= AnimationStateTable.Single(clip);
                o.Add(new Sprite { Picture = clip.Frames[0].Picture, Order = PetOrder });
                o.Add(new Animator { States = states });
            }
            else o.Add(new Sprite { Picture = StandIn(world.Pictures, number), Order = PetOrder });
            o.Add<Pet>();
            return o;
        });
    }

    static Picture StandIn(PictureCatalog pictures, int number)
    {
        string path = $"{StandInRoot}{number}";
        var colour = StandInColours[number - 1];
        return pictures.Find(path) ?? pictures.Paint(path, StandInSize, StandInSize, c => c
            .Circle(StandInSize / 2f, StandInSize / 2f, StandInSize / 2f, colour)
            .Circle(StandInSize / 2f + 1f, StandInSize / 2f + 1f, 1f, Rgba.Black), pixelsPerUnit: StandInPixelsPerUnit);
    }
}
