/*
 * Turns an engine colour into raylib's by passing on its four ToBytes channels unchanged.
 */
using Raylib_cs;

namespace EmberQuest.Engine.Raylib;

public static class RaylibColor
{
    public static Color From(Rgba c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }
}
