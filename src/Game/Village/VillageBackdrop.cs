using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The village's backdrop: the sky with the far ridge, scaled to stand above the highest view
/// the street gives, and the hills with their cottages and the near ridge when the art has them,
/// each a row of copies wide enough for the whole street and each following the camera sideways
/// by a smaller share than the one behind it.
/// </summary>
public static class VillageBackdrop
{
    public const string Name = "Backdrop";

    const float BackFollow = 0.9f, MidFollow = 0.6f, NearFollow = 0.3f;
    /// <summary>The back layer stands this tall from just below the floor: above the view even
    /// with the player on the higher platform.</summary>
    const float BackHeight = 12f;
    const float BackBelowFloor = 0.5f;
    /// <summary>The nearer ridges stand on the floor line, their feet hidden behind it.</summary>
    const float LayerBelowFloor = 0.25f;
    const float ViewHalfWidth = Camera.DefaultViewHeight * Camera.Aspect / 2f;
    const float StreetHalfWidth = (VillageLayout.StreetRight - VillageLayout.StreetLeft) / 2f;

    public static SceneObject Build(Scene scene, VillagePictures pictures)
    {
        var root = scene.Create(Name);
        var catalog = pictures.Catalog;
        var back = MapTiles.Background(catalog, VillagePictures.BackdropArt);
        Layer(root, "Back", back, BackHeight / back.WorldSize.Y, VillageLayout.FloorTop - BackBelowFloor, BackFollow, VillageDrawOrder.Sky);
        if (MapTiles.Layer(catalog, VillagePictures.BackdropArt, "Mid") is { } mid)
            Layer(root, "Mid", mid, 1f, VillageLayout.FloorTop - LayerBelowFloor, MidFollow, VillageDrawOrder.Mid);
        if (MapTiles.Layer(catalog, VillagePictures.BackdropArt, "Near") is { } near)
            Layer(root, "Near", near, 1f, VillageLayout.FloorTop - LayerBelowFloor, NearFollow, VillageDrawOrder.Near);
        return root;
    }

    static void Layer(SceneObject root, string name, Picture picture, float scale, float bottom, float follow, int order)
    {
        var layer = root.AddChild(new SceneObject(name));
        layer.Add(new ParallaxLayer { follow = follow });

        Vector2 size = picture.WorldSize * scale;
        // The picture's centre, whatever its pivot, lands on the row's centre line.
        var pivotShift = new Vector2((0.5f - picture.Pivot.X) * size.X, (0.5f - picture.Pivot.Y) * size.Y);
        // Enough copies either side that the view never reaches the row's end on the street.
        int half = (int)MathF.Ceiling((ViewHalfWidth + (1f - follow) * StreetHalfWidth) / size.X);
        for (int i = -half; i <= half; i++)
        {
            var copy = layer.AddChild(new SceneObject($"{name}{i + half}"));
            copy.LocalPosition = new Vector3(new Vector2(i * size.X, bottom + size.Y / 2f) - pivotShift, 0f);
            copy.LocalScale = new Vector3(scale, scale, 1f);
            copy.Add(new Sprite { Picture = picture, Order = order });
        }
    }
}
