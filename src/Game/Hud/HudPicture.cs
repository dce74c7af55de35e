using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Gives the image on its object the picture at <see cref="path"/> once that picture exists.
/// Until then the image keeps its plain colour, so the HUD works before its art is painted.
/// Checked each time the object is shown.
/// </summary>
public sealed class HudPicture : Component
{
    /// <summary>Nine-slice border of a picture with no known frame; no border exceeds a third of the picture.</summary>
    const int MaxSliceBorder = 12;

    public string path = string.Empty;
    /// <summary>The image's colour while it shows the picture.</summary>
    public Rgba tint = Rgba.White;
    /// <summary>Stretch the picture in nine parts (panels and bar frames), corners unscaled.</summary>
    public bool sliced;

    protected override void Activated()
    {
        var image = Get<UiImage>();
        if (image == null || path.Length == 0) return;
        var picture = World.Pictures.Find(path);
        if (picture == null || ReferenceEquals(image.Picture, picture)) return;
        image.Picture = picture;
        image.Source = null;
        image.Color = tint;
        if (sliced)
        {
            int third = Math.Min(picture.Width, picture.Height) / 3;
            float border = Math.Min(HudArt.SliceBorderOf(path) ?? MaxSliceBorder, third);
            image.SliceBorder = new Vector4(border);
        }
    }
}
