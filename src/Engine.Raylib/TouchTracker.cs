using System.Numerics;

namespace EmberQuest.Engine.Raylib;

/// <summary>Turns the touch points seen each frame into pointer updates: ids from 1 (0 is the
/// mouse), and a release for every touch that was there last frame and is gone now.</summary>
public sealed class TouchTracker
{
    readonly Dictionary<int, Vector2> _last = new();
    readonly Dictionary<int, Vector2> _now = new();

    /// <summary>Pointer id of a platform touch id (negative platform ids fall back to the slot).</summary>
    public static int PointerId(int platformId, int slot) => (platformId >= 0 ? platformId : slot) + 1;

    /// <summary>Records one touch seen this frame.</summary>
    public void Seen(int pointerId, Vector2 position) => _now[pointerId] = position;

    /// <summary>Writes this frame's touches into <paramref name="input"/> and starts the next frame.</summary>
    public void Apply(InputState input)
    {
        foreach (var (id, position) in _now) input.SetPointer(id, position, true);
        foreach (var (id, position) in _last)
            if (!_now.ContainsKey(id)) input.SetPointer(id, position, false);
        _last.Clear();
        foreach (var pair in _now) _last.Add(pair.Key, pair.Value);
        _now.Clear();
    }
}
