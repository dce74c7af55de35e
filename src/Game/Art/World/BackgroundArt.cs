namespace EmberQuest.Game.Art;

/// <summary>
/// Backgrounds, three parallax layers per place, each tiling sideways and placed by the middle of
/// its bottom edge (lay the bottoms on the bottom of the view):
/// "Image/Background/{Place}" the back layer (sky, sun or moon, clouds, far ridge), a whole
/// 1281×720 view stored at art resolution (24 pixels a unit) and drawn enlarged, softly;
/// "Image/Background/{Place}/Mid" the middle ridge with its scenery, a crisp strip transparent
/// above; "Image/Background/{Place}/Near" the near ridge, the bottom 168 rows.
/// Places: Village, Lobby, Training, Map1…Map11, BossRaid, Ancient, Infinite, Title.
/// </summary>
public static class BackgroundArt
{
    public const string Root = "Image/Background";

    public static void AddTo(ArtBook book)
    {
        foreach (var look in BackgroundLooks.All)
        {
            var l = look;
            int w = BackgroundPainter.Width, h = BackgroundPainter.Height, midTop = BackgroundPainter.MidTop(l);
            book.Add($"{Root}/{l.Name}", w, h, w / 2f, h, c => BackgroundPainter.PaintBack(c, l), scale: 1);
            book.Add($"{Root}/{l.Name}/Mid", w, h - midTop, w / 2f, h - midTop, c => BackgroundPainter.PaintMid(c, l), scale: 1);
            book.Add($"{Root}/{l.Name}/Near", BackgroundPainter.Width, BackgroundPainter.NearHeight,
                BackgroundPainter.Width / 2f, BackgroundPainter.NearHeight, c => BackgroundPainter.PaintNear(c, l));
        }
    }
}
