/*
 * Checks how a pet follows the player: it rests within one unit, otherwise flies straight at the
 * player with a jittering speed, and turns to face the player in both cases. PetWorld holds just a
 * named player object and one pet, and its Steps method advances by physics steps because the
 * pet's movement is measured per step. The last test uses the full game content instead, to show
 * which pets appear on leaving the title.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Helpers;

public class PetTests
{
    sealed class PetWorld
    {
        public readonly GameWorld World;
        public readonly SceneObject Player;
        public readonly SceneObject Pet;

        public PetWorld(Vector3 petAt, int seed = 1)
        {
            // Readonly fields cannot be assigned inside a lambda, so the object is caught in a
            // local and copied afterwards.
            SceneObject? player = null;
            World = TestWorld.Make(scene =>
            {
                PetTemplates.Register(scene.World);
                player = scene.Create(EmberQuest.Game.Pet.PlayerName);
            }, seed);
            Player = player!;
            // Cloned once the scene holds the player object, which the pet looks up by name.
            Pet = World.Clone(PetTemplates.PetPath(1), null, petAt)!;
        }

        public float Distance => Vector3.Distance(Player.Position, Pet.Position);

        /// <summary>Runs frames until <paramref name="steps"/> more physics steps have passed.</summary>
        public void Steps(int steps)
        {
            // A frame may contain no physics step or several, so the loop watches the step counter
            // rather than counting frames.
            long until = World.Clock.PhysicsStepCount + steps;
            while (World.Clock.PhysicsStepCount < until) World.RunFrame(TestWorld.Frame);
        }
    }

    [Fact]
    public void A_pet_within_one_unit_stays_where_it_is()
    {
        var pets = new PetWorld(new Vector3(0.9f, 0f, 0f));
        pets.Steps(20);
        Assert.Equal(new Vector3(0.9f, 0f, 0f), pets.Pet.Position);
        Assert.Equal(0f, pets.Pet.Get<EmberQuest.Game.Pet>()!.velocity);
    }

    [Theory]
    [InlineData(1.1f, 0f, 0f)]
    [InlineData(-3f, 2f, 0f)]
    [InlineData(0f, -6f, 0.5f)]  // the direction is taken in depth too; the depth itself is kept
    public void A_pet_farther_than_one_unit_flies_straight_at_the_player_until_within_one(float x, float y, float z)
    {
        var pets = new PetWorld(new Vector3(x, y, z));
        var pet = pets.Pet.Get<EmberQuest.Game.Pet>()!;
        float before = pets.Distance;

        while (before > EmberQuest.Game.Pet.StopDistance)
        {
            var from = pets.Pet.Position;
            // The heading uses all three axes. From (0, -6, 0.5) the distance is about 6.02, so
            // the y share is about 0.997 of the speed, and the depth share is not applied.
            var heading = Vector3.Normalize(pets.Player.Position - from);
            pets.Steps(1);
            var moved = pets.Pet.Position - from;
            Assert.InRange(pet.velocity, 0.05f, 0.08f);
            Assert.Equal(heading.X * pet.velocity, moved.X, 1e-4f);
            Assert.Equal(heading.Y * pet.velocity, moved.Y, 1e-4f);
            Assert.Equal(0f, moved.Z);
            before = pets.Distance;
        }
        // The last step starts beyond one unit and covers at most 0.08, so the pet comes to rest
        // between 0.92 and 1.
        Assert.InRange(before, 1f - 0.08f, 1f);

        var rest = pets.Pet.Position;
        pets.Steps(10);
        Assert.Equal(rest, pets.Pet.Position);
    }

    [Fact]
    public void A_pets_speed_jitters_across_the_whole_band()
    {
        // 400 steps of at most 0.08 cover 32 units, so a pet starting 400 units away is still
        // flying at the end and each step yields a speed.
        var pets = new PetWorld(new Vector3(400f, 0f, 0f));
        var pet = pets.Pet.Get<EmberQuest.Game.Pet>()!;
        var speeds = new List<float>();
        for (int i = 0; i < 400; i++)
        {
            pets.Steps(1);
            speeds.Add(pet.velocity);
        }
        Assert.InRange(speeds.Min(), 0.05f, 0.052f);
        Assert.InRange(speeds.Max(), 0.078f, 0.08f);
    }

    [Theory]
    [InlineData(0f, 2f, 1f)]    // straight above: faces right
    [InlineData(0f, 0.5f, 1f)]
    [InlineData(3f, 0f, -1f)]   // right of the player: faces left
    [InlineData(0.5f, 0f, -1f)] // also while standing
    [InlineData(-3f, 0f, 1f)]
    public void A_pet_faces_the_player(float x, float y, float facing)
    {
        var pets = new PetWorld(new Vector3(x, y, 0f));
        pets.Steps(1);
        // The sign of the x scale carries the facing. Height plays no part, and an equal x counts
        // as facing right.
        Assert.Equal(new Vector3(facing, 1f, 0f), pets.Pet.LocalScale);
    }

    [Fact]
    public void Leaving_the_title_brings_the_owned_pets_beneath_the_game_manager()
    {
        var world = new GameWorld(new WorldOptions { Seed = 1, Store = new MemoryStore() });
        // Turns a fault inside a component into an exception that fails the test.
        world.OnComponentFault = (c, e) => throw new InvalidOperationException($"{c.GetType().Name} failed", e);
        GameContent.Install(world);
        world.Scenes.Begin(GameContent.FirstScene);
        world.Frames(2);
        var db = Database.Instance!;
        db.Pet1 = 1;
        // 2 does not count as owned, so the clones expected below are 1 and 3.
        db.Pet2 = 2;
        db.Pet3 = 1;

        GameManager.Instance!.StartButton();
        world.Frames(2);

        var manager = GameManager.Instance!.Object;
        var pets = manager.Children.Where(c => c.Has<EmberQuest.Game.Pet>()).Select(c => c.Name).ToArray();
        Assert.Equal(new[] { PetTemplates.CloneName(1), PetTemplates.CloneName(3) }, pets);
        Assert.Equal(LoadingScenes.ToVillage, world.Scenes.Active.Name);
        Assert.Same(world.Find("Player(Clone)"), world.Find(PetTemplates.CloneName(1))!.Get<EmberQuest.Game.Pet>()!.target);
    }
}
