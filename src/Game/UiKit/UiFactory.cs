using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Short ways to build interface objects, so layouts read as a list of parts. Positions are in the
/// 1280×720 reference, y up: an anchor of (0, 1) is the parent's top-left corner, and the size and
/// pivot place the part there (the pivot defaults to the anchor itself, so a part anchored top-left
/// grows down and right).
/// </summary>
public static class UiFactory
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);

    /// <summary>A detached screen canvas root filling the reference view.</summary>
    public static SceneObject Canvas(string name, int order, CanvasSpace space = CanvasSpace.Screen)
    {
        var o = new SceneObject(name);
        o.Add(new UiCanvas { Space = space, Order = order });
        o.Add<UiRect>().Stretch();
        return o;
    }

    /// <summary>An empty part of a fixed size on an anchor of its parent, offset by <paramref name="at"/>.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 at = default, Vector2? pivot = null)
    {
        var o = parent.AddChild(new SceneObject(name));
        o.Add<UiRect>().Place(anchor, size, pivot ?? anchor);
        o.LocalPosition = new Vector3(at, 0f);
        return o;
    }

    /// <summary>An empty part that fills its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float inset = 0f)
    {
        var o = parent.AddChild(new SceneObject(name));
        o.Add<UiRect>().Stretch(new Vector2(inset, inset), new Vector2(-inset, -inset));
        return o;
    }

    public static UiImage Image(SceneObject parent, string name, Vector2 anchor, Vector2 size, Rgba color, Picture? picture = null, Vector2 at = default)
    {
        var o = Node(parent, name, anchor, size, at);
        return o.Add(new UiImage { Picture = picture, Color = color });
    }

    /// <summary>An image that fills its parent (a backing or a full-screen picture).</summary>
    public static UiImage Backing(SceneObject parent, string name, Rgba color, Picture? picture = null, float inset = 0f)
    {
        var o = Fill(parent, name, inset);
        return o.Add(new UiImage { Picture = picture, Color = color });
    }

    public static UiLabel Label(SceneObject parent, string name, Vector2 anchor, Vector2 size, string text, float fontSize,
        Rgba? color = null, TextAlignX alignX = TextAlignX.Center, TextAlignY alignY = TextAlignY.Middle, Vector2 at = default)
    {
        var o = Node(parent, name, anchor, size, at);
        return o.Add(new UiLabel { Text = text, FontSize = fontSize, Color = color ?? Rgba.White, AlignX = alignX, AlignY = alignY });
    }

    /// <summary>A button with an optional picture and caption; <paramref name="onClick"/> runs on a
    /// press released over it.</summary>
    public static UiButton Button(SceneObject parent, string name, Vector2 anchor, Vector2 size, string? caption, Action? onClick,
        Picture? picture = null, Rgba? color = null, float fontSize = 26f, Vector2 at = default)
    {
        var o = Node(parent, name, anchor, size, at);
        o.Add(new UiImage { Picture = picture, Color = color ?? (picture != null ? Rgba.White : new Rgba(0.2f, 0.22f, 0.3f, 0.92f)) });
        var button = o.Add<UiButton>();
        if (onClick != null) button.Clicked.Add(onClick);
        if (caption != null)
        {
            var text = Fill(o, "Text");
            text.Add(new UiLabel { Text = caption, FontSize = fontSize, AlignX = TextAlignX.Center, AlignY = TextAlignY.Middle });
        }
        return button;
    }
}
