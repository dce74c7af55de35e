using EmberQuest.App;
using EmberQuest.App.Startup;

EarlyWork.PaintPictures();
var commandLine = new AppCommandLine();
commandLine.Command.SetAction(parsed =>
{
    var options = commandLine.ToOptions(parsed);
    EarlyWork.DeferSounds(options);
    return new GameBootstrap(options, DefaultScenes.Register)
    {
        Texts = DefaultScenes.TextsWhenRead(),
        AfterFirstFrame = EarlyWork.AfterFirstFrame,
    }.Run();
});
return commandLine.Parse(args).Invoke();
