using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>
/// The parts the lobby's panels are made of. A panel is laid out as its portal expects: the
/// panel object, its first child (the window), the window's first child (the frame, whose top
/// edge the banner inset lowers) and in the frame the framed box with a title and a close button.
/// Only the box takes the pointer, so the player can still walk away with a panel open.
/// </summary>
public static class PanelParts
{
    const float TitleHeight = 56f;
    const float TitleTop = 18f;
    const float CloseSize = 50f;
    const float CloseInset = 16f;
    const float CloseIconSize = 30f;
    const float LockIconSize = 26f;
    /// <summary>The lock sits on the cover's upper-right corner like a badge, clear of the caption.</summary>
    const float LockIconOverhang = 9f;
    const float DetailHeight = 26f;
    const float DetailBottom = 8f;
    const float CaptionTop = 10f;

    /// <summary>A hidden panel on the canvas with its framed box of <paramref name="boxSize"/>.</summary>
    public static (SceneObject panel, SceneObject box) Window(GameWorld world, SceneObject canvas, string name, Vector2 boxSize)
    {
        var panel = Fill(canvas, name);
        var window = Fill(panel, name + "Window");
        var frame = Fill(window, name + "Frame");
        var box = Node(frame, name + "Box", Center, boxSize);
        box.Add(Framed(world, FieldStyle.PanelPicture, FieldStyle.PanelBorder, FieldStyle.PlainPanel));
        panel.SetActive(false);
        return (panel, box);
    }

    public static UiLabel Title(SceneObject box, string name, string text)
    {
        float width = box.Get<UiRect>()!.SizeDelta.X - 2f * (CloseSize + CloseInset);
        return Label(box, name, Top, new Vector2(width, TitleHeight), text, FieldStyle.TitleSize, FieldStyle.Title, at: new Vector2(0f, -TitleTop));
    }

    /// <summary>The close button in the box's upper-right corner.</summary>
    public static UiButton Close(GameWorld world, SceneObject box, string name, Action close)
    {
        var picture = world.Pictures.Find(FieldStyle.ButtonPicture);
        var button = Button(box, name, TopRight, new Vector2(CloseSize, CloseSize), null, close,
            picture, ButtonColour(picture), at: new Vector2(-CloseInset, -CloseInset));
        Slice(button.Object, FieldStyle.ButtonBorder);
        if (world.Pictures.Find(FieldStyle.CloseIcon) is { } icon)
            Image(button.Object, "Icon", Center, new Vector2(CloseIconSize, CloseIconSize), Rgba.White, icon).BlocksPointer = false;
        else
            Label(button.Object, "Text", Center, new Vector2(CloseSize, CloseSize), "X", FieldStyle.EntrySize);
        return button;
    }

    /// <summary>An entry button: its caption above, its detail (levels, a short note) below.</summary>
    public static UiButton Entry(GameWorld world, SceneObject parent, string name, Slot slot, string caption, string detail, Action? click)
    {
        var o = Node(parent, name, slot.Anchor, slot.Size, slot.At, slot.Anchor);
        o.Add(Framed(world, FieldStyle.ButtonPicture, FieldStyle.ButtonBorder, FieldStyle.PlainButton));
        var button = o.Add<UiButton>();
        if (click != null) button.Clicked.Add(click);
        float captionHeight = slot.Size.Y - DetailHeight - DetailBottom - CaptionTop;
        Label(o, "Text", Top, new Vector2(slot.Size.X, captionHeight), caption, FieldStyle.EntrySize, at: new Vector2(0f, -CaptionTop));
        Label(o, "Detail", Bottom, new Vector2(slot.Size.X, DetailHeight), detail, FieldStyle.DetailSize, FieldStyle.Detail,
            at: new Vector2(0f, DetailBottom));
        return button;
    }

    /// <summary>The lock cover of an entry: a separate object in the same place, drawn after the
    /// button and so above it, taking every press that would reach the button. It shows the
    /// entry's caption dimmed, a lock in its corner and what opens it. Shown at first.</summary>
    public static SceneObject LockCover(GameWorld world, SceneObject parent, string button, Slot slot, string caption, string hint)
    {
        var cover = Node(parent, FieldNames.LockOf(button), slot.Anchor, slot.Size, slot.At, slot.Anchor);
        var image = cover.Add(Framed(world, FieldStyle.ButtonPicture, FieldStyle.ButtonBorder, FieldStyle.Cover));
        image.Color = FieldStyle.Cover;
        image.BlocksPointer = true;
        float captionHeight = slot.Size.Y - DetailHeight - DetailBottom - CaptionTop;
        Label(cover, "Text", Top, new Vector2(slot.Size.X, captionHeight), caption, FieldStyle.EntrySize, FieldStyle.Locked, at: new Vector2(0f, -CaptionTop));
        var lockPicture = world.Pictures.Find(FieldStyle.LockIcon);
        var icon = Image(cover, "Icon", TopRight, new Vector2(LockIconSize, LockIconSize),
            lockPicture != null ? Rgba.White : FieldStyle.PlainLock, lockPicture, at: new Vector2(LockIconOverhang, LockIconOverhang));
        icon.BlocksPointer = false;
        Label(cover, "Hint", Bottom, new Vector2(slot.Size.X, DetailHeight), hint, FieldStyle.HintSize, FieldStyle.Hint, at: new Vector2(0f, DetailBottom));
        return cover;
    }

    /// <summary>A framed box (a notice inside a panel).</summary>
    public static SceneObject Box(GameWorld world, SceneObject parent, string name, Slot slot)
    {
        var box = Node(parent, name, slot.Anchor, slot.Size, slot.At, slot.Anchor);
        box.Add(Framed(world, FieldStyle.PanelPicture, FieldStyle.PanelBorder, FieldStyle.PlainPanel));
        return box;
    }

    /// <summary>A framed button with a one-line caption.</summary>
    public static UiButton TextButton(GameWorld world, SceneObject parent, string name, Slot slot, string caption, Action click)
    {
        var picture = world.Pictures.Find(FieldStyle.ButtonPicture);
        var button = Button(parent, name, slot.Anchor, slot.Size, caption, click, picture, ButtonColour(picture), FieldStyle.EntrySize, slot.At);
        Slice(button.Object, FieldStyle.ButtonBorder);
        return button;
    }

    /// <summary>A line of text inside a box.</summary>
    public static UiLabel Text(SceneObject box, string name, Vector2 anchor, Vector2 size, Vector2 at, string text, float fontSize = FieldStyle.TextSize,
        TextAlignX alignX = TextAlignX.Center) =>
        Label(box, name, anchor, size, text, fontSize, FieldStyle.Text, alignX, at: at);

    /// <summary>The picture sliced in nine, or a plain colour while the picture is missing.</summary>
    static UiImage Framed(GameWorld world, string path, float border, Rgba plain)
    {
        var picture = world.Pictures.Find(path);
        return picture != null
            ? new UiImage { Picture = picture, SliceBorder = new Vector4(border) }
            : new UiImage { Color = plain };
    }

    /// <summary>The art is drawn as it is; without it the button is a plain colour.</summary>
    static Rgba ButtonColour(Picture? picture) => picture != null ? Rgba.White : FieldStyle.PlainButton;

    static void Slice(SceneObject o, float border)
    {
        if (o.Get<UiImage>() is { Picture: not null } image) image.SliceBorder = new Vector4(border);
    }
}
