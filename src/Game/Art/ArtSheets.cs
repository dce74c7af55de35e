namespace EmberQuest.Game.Art;

/// <summary>
/// Which atlas sheet a picture is packed on, by its folder: pictures drawn together in a frame
/// share pages, so a frame switches textures seldom. The interface is sheet 0 (pictures added
/// later, like the menu's, go there too); a place's backdrop, ground and fixtures share a sheet
/// and are packed place by place; the player, monsters, pets, skills, effects and drops another;
/// the bosses, drawn only in their own places, a sheet of their own.
/// </summary>
public static class ArtSheets
{
    public const int Interface = 0;
    public const int Places = 1;
    public const int Actors = 2;
    public const int Bosses = 3;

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

    /// <summary>The packing order within a sheet: a place's layers one after another (so they
    /// land on one page), elsewhere nothing but the height.</summary>
    public static string GroupWithin(string path) => Of(path) == Places ? Folder(path, 2) : "";

    static string Folder(string path, int depth)
    {
        var parts = path.Split('/');
        return parts.Length > depth ? parts[depth] : "";
    }
}
