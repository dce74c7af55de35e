namespace EmberQuest.Engine;

// PLACEHOLDER: the drawing helper completes this file.
public sealed class Picture
{
    public Picture(string path, int width, int height)
    {
        Path = path;
        Width = width;
        Height = height;
    }
    public string Path { get; }
    public int Width { get; }
    public int Height { get; }
}
