using System.Globalization;
using EmberQuest.Tools.KillHarness;

// Kill harness: kills processes that save the game record in a loop and checks the save file
// after every kill.
//   EmberQuest.KillHarness [--kills N] [--lanes N] [--seed N] [--folder DIR]
// The save loop itself runs as "EmberQuest.KillHarness child SAVE-PATH LAST-STATE".

if (args.Length == 3 && args[0] == ChildCommand.ChildVerb)
    return SaveLoop.Run(args[1], long.Parse(args[2], CultureInfo.InvariantCulture), Console.Out);

int kills = 1000, lanes = Math.Max(1, Environment.ProcessorCount / 2), seed = Environment.TickCount;
string? folder = null;
for (int i = 0; i < args.Length; i++)
{
    string? value = i + 1 < args.Length ? args[i + 1] : null;
    bool known = args[i] switch
    {
        "--kills" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out kills) && kills > 0,
        "--lanes" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out lanes) && lanes > 0,
        "--seed" => int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed),
        "--folder" => (folder = value) is { Length: > 0 },
        _ => false,
    };
    if (!known)
    {
        Console.Error.WriteLine($"Bad option '{args[i]}'. Options: --kills N (1 or more), --lanes N, --seed N, --folder DIR.");
        return 2;
    }
    i++;
}

folder ??= Path.Combine(Path.GetTempPath(), "ember-kill-harness", Guid.NewGuid().ToString("N"));
Console.WriteLine($"Kill harness: {kills} kills in {lanes} lane(s), seed {seed}, files in {folder}");
var report = new KillRun(new KillRunOptions { Kills = kills, Lanes = lanes, Seed = seed, Folder = folder }, Console.Out).Run();
Console.WriteLine(report);
foreach (var fault in report.Faults) Console.WriteLine("FAULT " + fault);
return report.Passed ? 0 : 1;
