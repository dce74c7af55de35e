namespace EmberQuest.Tools.Monkey;

/// <summary>A rule broken during a session: the seed that replays it, the frame it was seen
/// after (counted over the whole session), the game time, the scene and what was wrong.</summary>
public sealed record MonkeyFault(int Seed, long Frame, double GameSeconds, string Scene, string What)
{
    public override string ToString() =>
        $"seed {Seed}, frame {Frame} ({TimeSpan.FromSeconds(GameSeconds):hh\\:mm\\:ss} of play, scene {Scene}): {What}";
}
