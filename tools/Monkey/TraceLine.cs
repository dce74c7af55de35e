/*
 * Builds the trace output of a single session. Every returns a callback for
 * MonkeySession.AfterFrame, which writes the line made by Of at a fixed spacing of frames.
 */
using System.Globalization;
using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.Tools.Monkey;

/// <summary>A line about the state of play, for following one session: the frame, the scene,
/// where the player is and what holds the screen.</summary>
public static class TraceLine
{
    public static Action<long, GameWorld> Every(double seconds, TextWriter output)
    {
        // 0.5 s gives 30 frames; 0.01 s truncates to 0 and is raised to 1, since the modulo below
        // would throw on zero.
        long every = Math.Max(1, (long)(seconds * MonkeySession.FramesPerSecond));
        return (frame, world) =>
        {
            if (frame % every != 0) return;
            output.WriteLine(Of(frame, world));
        };
    }

    /// <summary>
    /// Without an active player the position falls back to its default, and null values format as
    /// empty text.
    /// </summary>
    public static string Of(long frame, GameWorld world)
    {
        var inv = CultureInfo.InvariantCulture;
        var move = world.FindActive<PlayerMove>();
        var record = world.FindActive<Database>();
        var p = move?.Object.Position ?? default;
        // Takes active direct children of any active root, canvas or not, and stops at twelve.
        var shownCanvases = world.Scenes.Active.Roots.Where(o => o.ActiveSelf).SelectMany(o => o.Children.Where(c => c.ActiveSelf).Select(c => o.Name + "/" + c.Name)).Take(12);
        return string.Format(inv, "frame {0} scene {1} timescale {2} player ({3:0.0}, {4:0.0}) die {5} hp {6} level {7} coin {8} focus {9} canvases [{10}]",
            frame, world.Scenes.Active.Name, world.Clock.TimeScale, p.X, p.Y, move?.die, record?.Hp, record?.Level, record?.Coin,
            world.Ui.Focused?.Object.Name ?? "-", string.Join(",", shownCanvases));
    }
}
