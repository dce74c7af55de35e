namespace EmberQuest.Game.Art;

/// <summary>
/// Which atlas sheet a picture is packed on, by its folder: pictures drawn together in a frame
/// share pages, so a frame switches textures seldom, and pictures drawn in different places are
/// on different pages, so that only the pages of the places visited are ever painted and kept.
/// The interface is one sheet (pictures added later, like the menu's, go there too); each
/// place's backdrop and fixtures a sheet of its own; the player, pets, monsters, skills,
/// effects and drops one sheet, with what every place shows (the ground's tiles, the portals);
/// each boss, drawn only where it appears, a sheet of its own. A fight draws from three pages:
/// the interface's, its place's and the actors'.
/// </summary>
public static class ArtSheets
{
    public const int Interface = 0;
    public const int Places = 1;
    public const int Actors = 2;
    public const int Bosses = 3;

    /// <summary>The family of sheets a picture belongs to.</summary>
    public static int Of(string path)
    {
        string folder = Folder(path, 1);
        return folder switch
        {
            "Background" or "Tile" or "World" => Places,
            "Player" or "Monster" or "Pet" or "Skill" or "Effect" or "Item" or "Aura" => Actors,
            "Boss" => Bosses,
            _ => Interface,
        };
    }

    /// <summary>The sheet a picture is packed on, named: its family and, where the family is
    /// split, the part of it ("Interface", "Places/Map10", "Actors", "Bosses/7").</summary>
    public static string SheetOf(string path)
    {
        string second = Folder(path, 1), third = Folder(path, 2);
        return Of(path) switch
        {
            // The ground's tiles and the portals stand in every place: they go with the actors,
            // which every place draws too, so a place's frame draws from one page of its own.
            Places => second == "Background" ? "Places/" + third : second == "World" && third is "Stall" or "Villager" ? "Places/Village" : "Actors",
            Actors => "Actors",
            Bosses => "Bosses/" + third,
            _ => "Interface",
        };
    }

    /// <summary>The packing order within a sheet: nothing but the height (a place's layers are on
    /// a sheet of their own).</summary>
    public static string GroupWithin(string path) => Of(path) == Places ? Folder(path, 2) : "";

    static string Folder(string path, int depth)
    {
        var parts = path.Split('/');
        return parts.Length > depth ? parts[depth] : "";
    }
}
