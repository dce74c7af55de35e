using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Framed interface pictures of the village (panels, buttons, speech bubbles) with their
/// nine-slice borders, or a plain colour with a trim while the art is not painted.
/// </summary>
public static class VillageUiArt
{
    public const string Panel = "Image/Ui/Panel";
    public const string Button = "Image/Ui/Button";
    public const string Bubble = "Image/Ui/Bubble";
    public const string BubbleTail = "Image/Ui/BubbleTail";

    /// <summary>Border widths of the framed pictures, in picture pixels.</summary>
    public const float PanelBorder = 24f, ButtonBorder = 15f, BubbleBorder = 18f;

    const float TrimWidth = 2f;

    /// <summary>An image on <paramref name="obj"/> showing the picture at <paramref name="path"/>
    /// sliced by <paramref name="border"/> (0: stretched whole), or <paramref name="fallback"/>
    /// trimmed with <paramref name="trim"/> when the picture is missing.</summary>
    public static UiImage Framed(SceneObject obj, PictureCatalog pictures, string path, float border, Rgba fallback, Rgba trim,
        bool blocksPointer = false)
    {
        var picture = pictures.Find(path);
        var image = new UiImage { BlocksPointer = blocksPointer };
        if (picture != null)
        {
            image.Picture = picture;
            image.SliceBorder = new Vector4(border);
        }
        else
        {
            image.Color = fallback;
            image.OutlineColor = trim;
            image.OutlineWidth = TrimWidth;
        }
        return obj.Add(image);
    }
}
