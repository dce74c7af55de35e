using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>
/// The pieces every menu panel is made of: a canvas with a dim backdrop, a framed window with
/// its title and a round close button, pressable buttons (pressed picture while held, caption
/// sinking), icon tiles, icons and texts in the device's language. Positions are reference
/// units, y up; <c>at</c> shifts a part from its anchor.
/// </summary>
public static class MenuParts
{
    const float CloseSize = 56f;
    const float CloseInset = 10f;
    const float CloseIconShare = 0.62f;
    const float TitleTop = 16f;
    const float TitleHeight = 52f;
    const float TileIconSize = 96f;
    const float TileIconTop = 18f;
    const float TileCaptionBottom = 16f;
    const float TileCaptionHeight = 34f;

    /// <summary>A hidden screen canvas under <paramref name="parent"/> holding a backdrop that takes
    /// every press; <paramref name="onBackdrop"/> runs when the backdrop is clicked.</summary>
    public static SceneObject PanelCanvas(SceneObject parent, string name, int order, Action? onBackdrop)
    {
        var canvas = parent.AddChild(Canvas(name, order));
        var dim = Backing(canvas, name + "Dim", MenuStyle.Dim);
        var button = dim.Object.Add<UiButton>();
        button.HoverTint = button.PressedTint = Rgba.White;
        if (onBackdrop != null) button.Clicked.Add(onBackdrop);
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>A framed window centred on the canvas, with its title; the close button (named
    /// <paramref name="name"/> + "Close") runs <paramref name="onClose"/>.</summary>
    public static SceneObject Window(GameWorld world, SceneObject canvas, string name, Vector2 size, string english, string korean,
        Action? onClose, Vector2 at = default)
    {
        var window = Node(canvas, name, Center, size, at, Center);
        Framed(world, window, MenuArt.Panel, MenuArt.PanelBorder, MenuStyle.WindowFill, blocksPointer: true);
        Text(world, window, name + "Title", Top, new Vector2(size.X - 2f * (CloseSize + CloseInset), TitleHeight),
            english, korean, MenuStyle.TitleSize, MenuStyle.Title, at: new Vector2(0f, -TitleTop));
        if (onClose != null) CloseButton(world, window, name + "Close", onClose);
        return window;
    }

    /// <summary>A round close button in the window's upper-right corner.</summary>
    public static UiButton CloseButton(GameWorld world, SceneObject window, string name, Action onClose)
    {
        var obj = Node(window, name, TopRight, new Vector2(CloseSize), new Vector2(-CloseInset, -CloseInset));
        var round = world.Pictures.Find("Image/Ui/RoundButton");
        obj.Add(new UiImage { Picture = round, Color = round != null ? Rgba.White : MenuStyle.KeyBoxFill });
        var button = obj.Add<UiButton>();
        button.Clicked.Add(onClose);
        Icon(world, obj, MenuArt.CloseIcon, CloseSize * CloseIconShare, "X");
        return button;
    }

    /// <summary>An orange push button with a caption; it shows its pressed picture while held.</summary>
    public static UiButton PushButton(GameWorld world, SceneObject parent, string name, Vector2 anchor, Vector2 size,
        string english, string korean, Action? onClick, Vector2 at = default, float fontSize = MenuStyle.ButtonTextSize)
    {
        var obj = Node(parent, name, anchor, size, at);
        var image = Framed(world, obj, MenuArt.Button, MenuArt.ButtonBorder, MenuStyle.ButtonFill, blocksPointer: true);
        var button = obj.Add<UiButton>();
        if (onClick != null) button.Clicked.Add(onClick);
        var caption = Fill(obj, name + "Caption");
        caption.Add(new UiLabel
        {
            Text = world.Device.IsKorean ? korean : english, FontSize = fontSize,
            AlignX = TextAlignX.Center, AlignY = TextAlignY.Middle, Color = MenuStyle.Text,
        });
        Pressable(world, obj, image, caption);
        return button;
    }

    /// <summary>A tile of the menu: a framed face, a large icon and a caption under it.</summary>
    public static UiButton Tile(GameWorld world, SceneObject parent, string name, Vector2 size, Vector2 at, string icon,
        string english, string korean, Action onClick)
    {
        var obj = Node(parent, name, TopLeft, size, at);
        Framed(world, obj, MenuArt.Panel, MenuArt.PanelBorder, MenuStyle.KeyBoxFill, blocksPointer: true);
        var button = obj.Add<UiButton>();
        button.Clicked.Add(onClick);
        var content = Fill(obj, name + "Content");
        var iconHolder = Node(content, name + "IconSpot", Top, new Vector2(TileIconSize), new Vector2(0f, -TileIconTop));
        Icon(world, iconHolder, icon, TileIconSize, null);
        var caption = Node(content, name + "Caption", Bottom, new Vector2(size.X - 12f, TileCaptionHeight), new Vector2(0f, TileCaptionBottom));
        caption.Add(new UiLabel
        {
            Text = world.Device.IsKorean ? korean : english, FontSize = MenuStyle.TileTextSize,
            AlignX = TextAlignX.Center, AlignY = TextAlignY.Middle, Color = MenuStyle.Text,
        });
        obj.Add<ButtonFace>(f => f.caption = content);
        return button;
    }

    /// <summary>An icon filling its parent; without the picture a short text stands in.</summary>
    public static UiImage? Icon(GameWorld world, SceneObject parent, string path, float size, string? standIn)
    {
        var picture = world.Pictures.Find(path);
        var obj = Node(parent, "Icon", Center, new Vector2(size), pivot: Center);
        if (picture != null) return obj.Add(new UiImage { Picture = picture, BlocksPointer = false });
        if (standIn != null)
            obj.Add(new UiLabel { Text = standIn, FontSize = size * 0.6f, AlignX = TextAlignX.Center, AlignY = TextAlignY.Middle });
        return null;
    }

    /// <summary>A label in the device's language.</summary>
    public static UiLabel Text(GameWorld world, SceneObject parent, string name, Vector2 anchor, Vector2 size, string english, string korean,
        float fontSize, Rgba? color = null, TextAlignX alignX = TextAlignX.Center, Vector2 at = default) =>
        Label(parent, name, anchor, size, world.Device.IsKorean ? korean : english, fontSize, color ?? MenuStyle.Text, alignX,
            TextAlignY.Middle, at);

    /// <summary>An image of a sliced shared picture, or a trimmed plain colour without it.</summary>
    public static UiImage Framed(GameWorld world, SceneObject obj, string path, float border, Rgba fallback, bool blocksPointer) =>
        VillageUiArt.Framed(obj, world.Pictures, path, border, fallback, MenuStyle.Edge, blocksPointer);

    /// <summary>Swaps in the pressed button picture while held and sinks the caption.</summary>
    static void Pressable(GameWorld world, SceneObject obj, UiImage image, SceneObject caption)
    {
        var pressed = world.Pictures.Find(MenuArt.ButtonPressed);
        obj.Add<ButtonFace>(f =>
        {
            f.normal = image.Picture;
            f.pressed = image.Picture != null ? pressed : null;
            f.caption = caption;
        });
    }
}
