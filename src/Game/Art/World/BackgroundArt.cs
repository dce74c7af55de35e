namespace EmberQuest.Game.Art;

/// <summary>
/// Backgrounds, one per place: "Image/Background/{Place}" (sky, far and middle ridges; a full
/// 1281×720 view that tiles sideways) and "Image/Background/{Place}/Near" (the near ridge, a
/// strip of the bottom 168 rows, transparent above, for a faster parallax in front of the
/// background). Places: Village, Lobby, Training, Map1…Map11, BossRaid, Ancient, Infinite, Title.
/// </summary>
public static class BackgroundArt
{
    public const string Root = "Image/Background";

    public static void AddTo(ArtBook book)
    {
        foreach (var look in BackgroundLooks.All)
        {
            var l = look;
            book.Add($"{Root}/{l.Name}", BackgroundPainter.Width, BackgroundPainter.Height, c => BackgroundPainter.PaintBack(c, l));
            book.Add($"{Root}/{l.Name}/Near", BackgroundPainter.Width, BackgroundPainter.NearHeight,
                BackgroundPainter.Width / 2f, BackgroundPainter.NearHeight, c => BackgroundPainter.PaintNear(c, l));
        }
    }
}
