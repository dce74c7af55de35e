using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Small builders of HUD pieces on detached scene objects: placed rectangles, backings that take
/// their picture when it exists, labels, captions in the device's language, bars and buttons.
/// Positions are canvas units of the parent's rectangle, y up.
/// </summary>
public static class HudParts
{
    /// <summary>Inset of a bar's fill inside its frame.</summary>
    const float BarFillInset = 3f;
    /// <summary>Space between a bar's edge and its caption.</summary>
    const float BarCaptionInset = 8f;

    /// <summary>A child whose rectangle has the given size and whose pivot sits at
    /// <paramref name="offset"/> from the anchor point of the parent.</summary>
    public static SceneObject Place(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.Add<UiRect>(r =>
        {
            r.AnchorLowerLeft = r.AnchorUpperRight = anchor;
            r.Pivot = pivot;
            r.LowerLeftOffset = offset - size * pivot;
            r.UpperRightOffset = offset + size * (Vector2.One - pivot);
        });
        parent.AddChild(obj);
        return obj;
    }

    /// <summary>A child filling the parent, each side moved in by <paramref name="inset"/>.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float inset = 0f)
    {
        var obj = new SceneObject(name);
        obj.Add<UiRect>(r => r.Stretch(new Vector2(inset), new Vector2(-inset)));
        parent.AddChild(obj);
        return obj;
    }

    /// <summary>A child spanning the parent's width at a fixed height below its top edge.</summary>
    public static SceneObject Row(SceneObject parent, string name, float top, float height, float left = 0f, float right = 0f)
    {
        var obj = new SceneObject(name);
        obj.Add<UiRect>(r =>
        {
            r.AnchorLowerLeft = new Vector2(0f, 1f);
            r.AnchorUpperRight = Vector2.One;
            r.Pivot = new Vector2(0.5f, 1f);
            r.LowerLeftOffset = new Vector2(left, -top - height);
            r.UpperRightOffset = new Vector2(-right, -top);
        });
        parent.AddChild(obj);
        return obj;
    }

    /// <summary>An image in <paramref name="fallback"/> colour that switches to the picture at
    /// <paramref name="picture"/> once it is painted. Decorations let presses through.</summary>
    public static UiImage Backing(SceneObject obj, string? picture, Rgba fallback, bool sliced = true, bool blocksPointer = false)
    {
        var image = obj.Add<UiImage>(i =>
        {
            i.Color = fallback;
            i.BlocksPointer = blocksPointer;
        });
        if (picture != null)
            obj.Add<HudPicture>(p =>
            {
                p.path = picture;
                p.sliced = sliced;
            });
        return image;
    }

    public static UiLabel Label(SceneObject obj, float size, Rgba color, TextAlignX alignX, TextAlignY alignY = TextAlignY.Middle) =>
        obj.Add<UiLabel>(l =>
        {
            l.FontSize = size;
            l.Color = color;
            l.AlignX = alignX;
            l.AlignY = alignY;
        });

    /// <summary>A fixed text in English or Korean, chosen by the device's language.</summary>
    public static UiLabel Caption(SceneObject obj, string english, string korean, float size, Rgba color, TextAlignX alignX)
    {
        var label = Label(obj, size, color, alignX);
        obj.Add<HudCaption>(c =>
        {
            c.english = english;
            c.korean = korean;
        });
        return label;
    }

    /// <summary>Makes <paramref name="bar"/> a slider: a frame, a fill image the slider drives,
    /// a caption at its left and a centred number label named <paramref name="textName"/>.</summary>
    public static UiSlider Bar(SceneObject bar, string fillPicture, Rgba fillColor, string textName, string? caption, float textSize)
    {
        var frame = Fill(bar, bar.Name + "Frame");
        Backing(frame, HudArt.BarFrame, HudStyle.BarTrack);
        var fill = Fill(bar, bar.Name + "Fill", BarFillInset);
        var fillImage = Backing(fill, fillPicture, fillColor, sliced: false);
        if (caption != null)
        {
            var c = Fill(bar, bar.Name + "Caption", 0f);
            c.Get<UiRect>()!.LowerLeftOffset = new Vector2(BarCaptionInset, 0f);
            var l = Label(c, HudStyle.CaptionSize, HudStyle.Value, TextAlignX.Left);
            l.Text = caption;
        }
        Label(Fill(bar, textName), textSize, HudStyle.Value, TextAlignX.Center);
        return bar.Add<UiSlider>(s => s.FillImage = fillImage);
    }

    /// <summary>A button with a backing and a caption, <paramref name="padding"/> in from its sides.</summary>
    public static UiButton Button(SceneObject obj, string english, string korean, float size,
        TextAlignX alignX = TextAlignX.Center, float padding = 0f)
    {
        var image = Backing(obj, HudArt.Panel, HudStyle.ButtonFill, blocksPointer: true);
        image.OutlineColor = HudStyle.Edge;
        image.OutlineWidth = 1.5f;
        var button = obj.Add<UiButton>();
        Caption(Span(obj, obj.Name + "Caption", padding, padding), english, korean, size, HudStyle.Value, alignX);
        return button;
    }

    /// <summary>A small square icon at the left of a row, vertically centred.</summary>
    public static UiImage Icon(SceneObject row, string name, string picture, Rgba fallback, float size, float left)
    {
        var icon = Place(row, name, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(left, 0f), new Vector2(size));
        return Backing(icon, picture, fallback, sliced: false);
    }

    /// <summary>A text spanning a part of a row's width (from <paramref name="left"/> to
    /// <paramref name="right"/> units in from the row's edges).</summary>
    public static SceneObject Span(SceneObject row, string name, float left, float right)
    {
        var obj = Fill(row, name);
        var r = obj.Get<UiRect>()!;
        r.LowerLeftOffset = new Vector2(left, 0f);
        r.UpperRightOffset = new Vector2(-right, 0f);
        return obj;
    }
}
