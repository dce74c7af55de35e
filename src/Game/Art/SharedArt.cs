using EmberQuest.Engine;
using EmberQuest.Game.Art;

namespace EmberQuest.Game;

/// <summary>The game's pictures, painted once per process on first use and shared by every run of
/// the game in it (finished art is never repainted).</summary>
public static class SharedArt
{
    static readonly Lazy<PictureCatalog> Catalog = new(() =>
    {
        var pictures = new PictureCatalog();
        GameArt.Install(pictures);
        return pictures;
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    public static PictureCatalog Get() => Catalog.Value;
}
