using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Small builders shared by the control layouts: parts placed by their centre, round
/// buttons with an icon, overlays, and the binding of a button's press and release.</summary>
public static class ControlParts
{
    /// <summary>An empty part of the given size whose centre sits at <paramref name="centre"/>,
    /// measured from the parent's lower-left corner.</summary>
    public static SceneObject Spot(SceneObject parent, string name, Vector2 centre, Vector2 size) =>
        UiFactory.Node(parent, name, UiFactory.BottomLeft, size, centre, UiFactory.Center);

    /// <summary>A part centred on its parent's centre, shifted by <paramref name="offset"/>.</summary>
    public static SceneObject Centred(SceneObject parent, string name, Vector2 size, Vector2 offset = default) =>
        UiFactory.Node(parent, name, UiFactory.Center, size, offset, UiFactory.Center);

    /// <summary>A round button: the round face in <paramref name="face"/> and, when given, an icon
    /// in its middle (the icon takes no presses: they go to the button).</summary>
    public static UiButton RoundButton(GameWorld world, SceneObject parent, string name, Vector2 centre, float size,
        Rgba face, string? icon)
    {
        var obj = Spot(parent, name, centre, new Vector2(size));
        var round = ControlsArt.Round(world);
        obj.Add(new UiImage { Picture = round.Picture, Color = round.Tinted(face) });
        var button = obj.Add<UiButton>();
        if (icon != null) Icon(world, obj, icon, ControlsStyle.Icon, size * ControlsStyle.IconShare);
        return button;
    }

    /// <summary>An icon centred on its parent.</summary>
    public static UiImage Icon(GameWorld world, SceneObject parent, string icon, Rgba tint, float size, Vector2 offset = default)
    {
        var picture = ControlsArt.Icon(world, icon);
        var obj = Centred(parent, "Icon", new Vector2(size), offset);
        return obj.Add(new UiImage { Picture = picture.Picture, Color = picture.Tinted(tint), BlocksPointer = false });
    }

    /// <summary>An image filling its parent.</summary>
    public static UiImage Overlay(SceneObject parent, string name, Picture? picture, Rgba color, bool blocksPointer)
    {
        var obj = UiFactory.Fill(parent, name);
        return obj.Add(new UiImage { Picture = picture, Color = color, BlocksPointer = blocksPointer });
    }

    /// <summary>Binds a held button: press runs <paramref name="down"/>, release runs
    /// <paramref name="up"/>, and so does hiding the button while it might be held.</summary>
    public static void Hold(UiButton button, Action down, Action up)
    {
        button.Pressed.Add(down);
        button.Released.Add(up);
        button.Object.Add<ReleaseWhenHidden>(r => r.release = up);
    }
}
