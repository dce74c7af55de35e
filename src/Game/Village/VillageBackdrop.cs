using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The village's backdrop: the sky with the far ridge, the hills with their cottages and the near
/// ridge, each a row of copies of its picture wide enough for the whole street, each taking a
/// smaller share of the camera's motion than the one behind it. The sky keeps to the view
/// vertically; the hills stand on the floor.
/// </summary>
public static class VillageBackdrop
{
    public const string Name = "Backdrop";

    const float SkyFollow = 0.9f, MidFollow = 0.6f, NearFollow = 0.3f;
    /// <summary>Layer bottoms sit this far under the floor's top, hidden behind the ground.</summary>
    const float SkySink = 0.5f, HillSink = 0.25f;
    const float ViewHalfWidth = Camera.DefaultViewHeight * Camera.Aspect / 2f;
    const float StreetHalfWidth = (VillageLayout.StreetRight - VillageLayout.StreetLeft) / 2f;

    public static SceneObject Build(Scene scene, VillagePictures pictures)
    {
        var root = scene.Create(Name);
        var sky = pictures.Sky;
        float skyStretch = pictures.SkyIsStandIn ? Camera.DefaultViewHeight * Camera.Aspect / sky.WorldSize.X : 1f;
        Layer(root, "Sky", sky, skyStretch, VillageDrawOrder.Sky, new Vector2(SkyFollow, 1f), SkySink);
        Layer(root, "Mid", pictures.Mid, 1f, VillageDrawOrder.Mid, new Vector2(MidFollow, 0f), HillSink);
        if (pictures.Near is { } near) Layer(root, "Near", near, 1f, VillageDrawOrder.Near, new Vector2(NearFollow, 0f), HillSink);
        return root;
    }

    static void Layer(SceneObject root, string name, Picture picture, float stretch, int order, Vector2 follow, float sink)
    {
        var layer = root.AddChild(new SceneObject(name));
        layer.Add<ParallaxLayer>(p =>
        {
            p.follow = follow;
            p.rest = new Vector2(0f, VillageLayout.FloorTop - sink);
            p.restCamera = new Vector2(0f, VillageLayout.RestCameraY);
        });
        layer.LocalPosition = new Vector3(0f, VillageLayout.FloorTop - sink, 0f);

        float width = picture.WorldSize.X * stretch;
        // Enough copies either side that the view never reaches the row's end on the street.
        int half = (int)MathF.Ceiling((ViewHalfWidth + (1f - follow.X) * StreetHalfWidth) / width);
        for (int i = -half; i <= half; i++)
        {
            var copy = layer.AddChild(new SceneObject($"{name}{i + half}"));
            copy.LocalPosition = new Vector3(i * width, 0f, 0f);
            copy.LocalScale = new Vector3(stretch, 1f, 1f);
            copy.Add(new Sprite { Picture = picture, Order = order });
        }
    }
}
