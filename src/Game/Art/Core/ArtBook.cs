using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>The list of pictures the game's art families contribute, in a fixed order.</summary>
public sealed class ArtBook
{
    readonly List<ArtJob> _jobs = new();

    public IReadOnlyList<ArtJob> Jobs => _jobs;

    /// <summary>A picture whose placing point is the given art pixel (x, y from the top left).</summary>
    public void Add(string path, int width, int height, float pivotX, float pivotY, Action<PixelCanvas> paint, int scale = ArtPixels.Scale) =>
        _jobs.Add(new ArtJob(path, width, height, pivotX, pivotY, paint, scale));

    /// <summary>A picture placed by its centre.</summary>
    public void Add(string path, int width, int height, Action<PixelCanvas> paint) =>
        Add(path, width, height, width / 2f, height / 2f, paint);

    /// <summary>The frames "path/0" … "path/count-1" of an animation; the painter gets the frame index.</summary>
    public void AddFrames(string path, int count, int width, int height, float pivotX, float pivotY, Action<PixelCanvas, int> paint)
    {
        for (int i = 0; i < count; i++)
        {
            int frame = i;
            Add($"{path}/{frame}", width, height, pivotX, pivotY, c => paint(c, frame));
        }
    }

    public void AddFrames(string path, int count, int width, int height, Action<PixelCanvas, int> paint) =>
        AddFrames(path, count, width, height, width / 2f, height / 2f, paint);
}
