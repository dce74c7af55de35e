using EmberQuest.Engine;
using EmberQuest.Game.Art;

namespace EmberQuest.Tests.Game.Art;

/// <summary>The game's art installed once for the tests of a class.</summary>
public sealed class InstalledArt
{
    public InstalledArt()
    {
        Pictures = new PictureCatalog();
        GameArt.Install(Pictures);
    }

    public PictureCatalog Pictures { get; }
}
