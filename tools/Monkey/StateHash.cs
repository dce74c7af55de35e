using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.Tools.Monkey;

/// <summary>
/// A 64-bit digest of the game's state: every field of the record, the active scene's name, the
/// game time and every live object of the loaded scenes (name, activity, position bits). Two runs
/// that agree on it have agreed on everything that shows.
/// </summary>
public static class StateHash
{
    const ulong OffsetBasis = 14695981039346656037UL;
    const ulong Prime = 1099511628211UL;

    public static ulong OfRecord(Database record)
    {
        ulong h = OffsetBasis;
        foreach (var f in Database.Fields) h = Mix(h, (uint)f.Read(record));
        return h;
    }

    public static ulong Of(GameWorld world, Database record)
    {
        ulong h = OfRecord(record);
        h = Mix(h, world.Scenes.Active.Name);
        h = Mix(h, (ulong)BitConverter.DoubleToInt64Bits(world.Clock.Time));
        foreach (var scene in world.Scenes.Loaded)
            foreach (var o in scene.Everything())
            {
                h = Mix(h, o.Name);
                h = Mix(h, o.ActiveInHierarchy ? 1UL : 0UL);
                var p = o.Position;
                h = Mix(h, BitConverter.SingleToUInt32Bits(p.X));
                h = Mix(h, BitConverter.SingleToUInt32Bits(p.Y));
            }
        return h;
    }

    static ulong Mix(ulong h, ulong value)
    {
        for (int i = 0; i < 8; i++)
        {
            h ^= (value >> (i * 8)) & 0xFF;
            h *= Prime;
        }
        return h;
    }

    static ulong Mix(ulong h, string text)
    {
        foreach (char c in text) h = Mix(h, c);
        return Mix(h, 0xFFFFUL);
    }
}
