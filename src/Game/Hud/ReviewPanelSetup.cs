using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>
/// The review request raised once at level 12 (the game is paused while it shows). Its button
/// closes it the way the store link does: the time scale back to 1, 100 gems, the panel hidden.
/// </summary>
public static class ReviewPanelSetup
{
    public const int CanvasOrder = 250;
    public const int ReviewReward = 100;
    const int MaxCash = 999_999;

    public static SceneObject Build(GameWorld world, SceneObject gameManagerObject)
    {
        bool korean = world.Device.IsKorean;
        var canvas = gameManagerObject.AddChild(Canvas("ReviewPanel", CanvasOrder));
        Backing(canvas, "Shade", new Rgba(0f, 0f, 0f, 0.6f));
        var panel = Node(canvas, "Window", Center, new Vector2(640, 320));
        var framePicture = world.Pictures.Find("Image/Ui/Panel");
        panel.Add(new UiImage { Picture = framePicture, Color = framePicture != null ? Rgba.White : new Rgba(0.16f, 0.14f, 0.26f), SliceBorder = new Vector4(24) });
        Label(panel, "Title", Top, new Vector2(560, 60), korean ? "엠버 퀘스트가 마음에 드시나요?" : "Enjoying Ember Quest?", 34,
            new Rgba(1f, 0.85f, 0.45f), at: new Vector2(0, -30));
        Label(panel, "Message", Center, new Vector2(560, 80),
            korean ? "리뷰를 남겨 주시면 보석 100개를 드립니다." : "Leave a review and receive 100 gems.", 24);
        var review = Button(panel, "ReviewButton", Bottom, new Vector2(260, 70), korean ? "리뷰 남기기" : "Review",
            null, world.Pictures.Find("Image/Ui/Button"), fontSize: 28, at: new Vector2(0, 30));
        review.Clicked.Add(() => Close(world, canvas));
        canvas.SetActive(false);
        return canvas;
    }

    static void Close(GameWorld world, SceneObject canvas)
    {
        if (!canvas.ActiveSelf) return;
        world.Clock.TimeScale = 1f;
        var db = Database.Instance;
        // The reward stops at the cash ceiling, as every other way of gaining cash does.
        if (db != null && db.Cash < MaxCash) db.Cash = (int)Math.Min((long)db.Cash + ReviewReward, MaxCash);
        canvas.SetActive(false);
    }
}
