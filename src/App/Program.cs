using EmberQuest.App;
using EmberQuest.App.Startup;

var early = new EarlyWork();
early.PaintPictures();
// The title's picture is painted from the first moment too; a run without a window ignores it.
var titleStill = TitleStill.Begin();
// The usual command lines are read at once; help, mistakes and unusual forms go to the full parser.
return QuickCommandLine.TryRead(args) is { } quick ? Start(quick) : AppCommandLine.Run(args, Start);

int Start(AppOptions options)
{
    EarlyWork.DeferSounds(options);
    var still = EarlyWork.IsPlayerRun(options) ? titleStill : null;
    if (still == null) early.WindowOpen();
    return new GameBootstrap(options, DefaultScenes.Register)
    {
        Texts = DefaultScenes.TextsWhenRead(),
        WhileLoading = still == null ? null : (window, log) =>
        {
            early.WindowOpen();
            still.Show(window, log);
        },
        AfterFirstFrame = early.AfterFirstFrame,
    }.Run();
}
