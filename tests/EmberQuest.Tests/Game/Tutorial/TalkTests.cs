using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

// Named in the plural so that the namespace never hides the game's Tutorial component.
namespace EmberQuest.Tests.Game.Tutorials;

/// <summary>The villagers' speech bubbles: when they show, for how long, and what they say.</summary>
public class TalkTests
{
    static readonly VillagerTalk Lines = new("A", "B", "C", "가", "나", "다");

    /// <summary>A villager with a speech bubble speaking <see cref="Lines"/>.</summary>
    static (GameWorld World, Talk Talk, SceneObject Villager) Villager(bool korean = false, int seed = 1)
    {
        var device = new DeviceInfo { Language = korean ? GameLanguage.Korean : GameLanguage.English };
        var world = new GameWorld(new WorldOptions { Seed = seed, Device = device });
        world.OnComponentFault = (c, e) => throw new InvalidOperationException($"{c.GetType().Name} failed", e);
        Talk? talk = null;
        world.Scenes.Register("T", scene =>
        {
            var villager = scene.Create("Smith");
            villager.LocalPosition = new Vector3(0f, 1f, 0f);
            talk = Lines.AttachTo(SpeechBubble.Build(villager, 1.5f, world.Pictures));
        });
        world.Scenes.Begin("T");
        return (world, talk!, world.Find("Smith")!);
    }

    /// <summary>Plays <paramref name="seconds"/> and returns the lengths of the shown and hidden
    /// stretches (whole frames, in seconds) and the lines that were shown.</summary>
    static (List<float> Shown, List<float> Hidden, List<string> Said) Watch(GameWorld world, Talk talk, float seconds)
    {
        var shown = new List<float>();
        var hidden = new List<float>();
        var said = new List<string>();
        bool speaking = talk.IsSpeaking;
        int run = 0;
        for (int frame = 0; frame < seconds * 60f; frame++)
        {
            world.RunFrame(TestWorld.Frame);
            if (talk.IsSpeaking == speaking) { run++; continue; }
            (speaking ? shown : hidden).Add(run / 60f);
            if (talk.IsSpeaking) said.Add(talk.Label!.Text);
            speaking = talk.IsSpeaking;
            run = 1;
        }
        return (shown, hidden, said);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_bubble_stays_up_for_2_5_seconds_and_the_pauses_last_1_to_10(int seed)
    {
        var (world, talk, _) = Villager(seed: seed);
        Assert.False(talk.IsSpeaking);
        var (shown, hidden, said) = Watch(world, talk, 300f);

        Assert.True(shown.Count >= 20, $"only {shown.Count} bubbles in 300 s");
        const float frame = 1f / 60f;
        Assert.All(shown, s => Assert.InRange(s, Talk.ShowTime, Talk.ShowTime + 2 * frame));
        // The first pause is counted from the start; every pause between two bubbles too.
        Assert.All(hidden, h => Assert.InRange(h, Talk.ShortestPause - frame, Talk.LongestPause + 2 * frame));
        // The three lines come evenly: each of them, and nothing else, over a long chatter.
        Assert.Equal(["A", "B", "C"], said.Distinct().Order());
        Assert.All(said.GroupBy(l => l), g => Assert.InRange(g.Count(), said.Count / 6, said.Count));
    }

    [Fact]
    public void A_Korean_device_hears_the_Korean_lines()
    {
        var (world, talk, _) = Villager(korean: true);
        var (_, _, said) = Watch(world, talk, 120f);
        Assert.NotEmpty(said);
        Assert.All(said, l => Assert.Contains(l, new[] { "가", "나", "다" }));
    }

    [Fact]
    public void A_villager_switched_off_mid_line_comes_back_silent_and_chatters_again()
    {
        var (world, talk, villager) = Villager();
        while (!talk.IsSpeaking) world.RunFrame(TestWorld.Frame);
        villager.SetActive(false);
        villager.SetActive(true);
        Assert.False(talk.IsSpeaking);
        var (shown, _, _) = Watch(world, talk, 30f);
        Assert.NotEmpty(shown);
    }

    [Fact]
    public void Every_villager_of_the_village_speaks_three_lines_in_each_language()
    {
        var game = new EmberQuest.Tests.Game.Village.VillageGame();
        var villagers = VillageStalls.All.Where(s => s.Villager != null).Select(s => (s.ObjectName, s.Villager!.Art)).ToList();
        Assert.Equal(villagers.Select(v => v.Art).Order(), VillagerLines.ByVillager.Keys.Order());
        foreach (var (stall, art) in villagers)
        {
            var talk = game.Object($"{stall}/{art}/{SpeechBubble.Name}").Get<Talk>();
            Assert.NotNull(talk);
            string[] lines = [talk.english_A, talk.english_B, talk.english_C, talk.korean_A, talk.korean_B, talk.korean_C];
            Assert.All(lines, l => Assert.False(string.IsNullOrWhiteSpace(l), $"{art} has an empty line"));
            Assert.Equal(6, lines.Distinct().Count());
            // A bubble holds two lines: a Korean line breaks at most once, at a space of its own.
            Assert.All(lines, l => Assert.True(l.Count(c => c == '\n') <= 1, $"{art}: {l}"));
        }
    }
}
