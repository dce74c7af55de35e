namespace EmberQuest.MemoryBench;

/// <summary>The scenario the game plays: a returning level-100 player in strong gear goes from
/// the title through the lobby to hunting map 10, switches auto battle on and presses every skill
/// button in turn, once a second each round, for as long as asked.</summary>
public static class BusyScript
{
    /// <summary>Seconds on the title before the start button is pressed (the threads are counted then).</summary>
    public const double TitleSeconds = 3;
    /// <summary>Seconds from the process start to the fight, roughly (title, loading, lobby, map).</summary>
    public const double ToFightSeconds = TitleSeconds + 9;
    const int SkillButtons = 8;

    public static string Write(string folder, double fightSeconds)
    {
        var lines = new List<string>
        {
            "set level 100", "set e_Weapon 38", "set e_Shose 38", "set e_Shield 28", "set e_Necklace 28",
            "set e_Helmet 28", "set e_Glove 28", "set e_Armor 25", "set hpPotion 999", "set mpPotion 999",
            "set unlock10 1", "set package_Ads 1", "set tutorial 1", "set review 1",
            $"wait {TitleSeconds}", "click Start", "wait 2",
            "call FieldPortal.Lobby", "wait 3", "call FieldManager.Map10", "wait 3", "call Auto.AutoStart",
        };
        for (int second = 0; second < (int)Math.Ceiling(fightSeconds); second++)
        {
            for (int n = 1; n <= SkillButtons; n++)
            {
                lines.Add($"click SkillButton{n}");
                lines.Add("wait 0.1");
            }
            lines.Add("wait 0.2");
        }
        lines.Add("quit");
        string path = Path.Combine(folder, "busy-map10.txt");
        File.WriteAllLines(path, lines);
        return path;
    }
}
