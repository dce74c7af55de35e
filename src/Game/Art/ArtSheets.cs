namespace EmberQuest.Game.Art;

/// <summary>
/// Which atlas sheet a picture is packed on, by its folder: pictures drawn together in a frame
/// share pages, so a frame switches textures seldom, and pictures drawn in different places are
/// on different pages, so that only the pages of the places visited are ever painted and kept.
/// The interface is one family (pictures added later, like the menu's, go there too); each
/// place's backdrop, ground and fixtures another sheet of the places' family (what every place
/// shows, the tiles and portals, one sheet of their own); the player with its pets and auras a
/// sheet (the title shows them); skills, effects and drops a sheet; the monsters a sheet; each
/// boss, drawn only where it appears, a sheet of its own.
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
    /// split, the part of it ("Places/Map10", "Places/Common", "Actors/Player", "Bosses/7").</summary>
    public static string SheetOf(string path)
    {
        string second = Folder(path, 1), third = Folder(path, 2);
        return Of(path) switch
        {
            Places => second == "Background" ? "Places/" + third : second == "World" && third is "Stall" or "Villager" ? "Places/Village" : "Places/Common",
            Actors => second switch
            {
                "Monster" => "Actors/Monsters",
                "Player" or "Pet" or "Aura" => "Actors/Player",
                _ => "Actors/Common",
            },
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
