using EmberQuest.App;
using EmberQuest.App.Startup;

var early = new EarlyWork();
early.PaintPictures();
var commandLine = new AppCommandLine();
commandLine.Command.SetAction(parsed =>
{
    var options = commandLine.ToOptions(parsed);
    EarlyWork.DeferSounds(options);
    var still = EarlyWork.IsPlayerRun(options) ? TitleStill.Begin() : null;
    return new GameBootstrap(options, DefaultScenes.Register)
    {
        Texts = DefaultScenes.TextsWhenRead(),
        WhileLoading = still == null ? null : (window, log) => still.Show(window, log),
        AfterFirstFrame = early.AfterFirstFrame,
    }.Run();
});
return commandLine.Parse(args).Invoke();
