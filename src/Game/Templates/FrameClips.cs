using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Turns a numbered run of pictures ("…/0", "…/1", … up to the first missing one) into
/// a clip played once over a chosen length, or a one-picture clip of a fallback when the run is
/// missing, so a template works before its art exists.</summary>
public static class FrameClips
{
    const int MaxFrames = 64;

    public static IReadOnlyList<Picture> Run(PictureCatalog pictures, string path)
    {
        var frames = new List<Picture>();
        for (int i = 0; i < MaxFrames; i++)
        {
            var picture = pictures.Find($"{path}/{i}");
            if (picture == null) break;
            frames.Add(picture);
        }
        return frames;
    }

    public static AnimationClip Once(string name, IReadOnlyList<Picture> frames, float length, Picture? fallback)
    {
        var clip = new AnimationClip(name, loop: false);
        if (frames.Count == 0) return clip.AddFrame(fallback, length);
        float each = length / frames.Count;
        foreach (var frame in frames) clip.AddFrame(frame, each);
        return clip;
    }
}
