using EmberQuest.App;
using EmberQuest.App.Startup;
using EmberQuest.Engine.Raylib;

// The display is probed, and the pictures and the title's still are painted, from the first
// moment, all set going from a start-up thread: this one goes straight on to the window.
var display = new DisplayProbe.Ahead();
var early = EarlyWork.Begin(first: display.Run);
// The usual command lines are read at once; help, mistakes and unusual forms go to the full parser.
return QuickCommandLine.TryRead(args) is { } quick ? Start(quick) : AppCommandLine.Run(args, Start);

int Start(AppOptions options)
{
    EarlyWork.DeferSounds(options);
    var still = EarlyWork.IsPlayerRun(options) ? early.TitleStill : null;
    if (still == null) early.WindowOpen();
    return new GameBootstrap(options, DefaultScenes.Register)
    {
        Texts = DefaultScenes.TextsWhenRead(),
        ProbeAhead = display,
        WhileLoading = still == null ? null : (window, log) =>
        {
            still.Show(window, log);
            // The rest of the processors join the painting once the still is up: drawing it
            // wants the processors too (the software renderer's threads).
            early.WindowOpen();
        },
        AfterFirstFrame = early.AfterFirstFrame,
    }.Run();
}
