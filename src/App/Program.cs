using EmberQuest.App;

var commandLine = new AppCommandLine();
commandLine.Command.SetAction(parsed =>
    new GameBootstrap(commandLine.ToOptions(parsed), DefaultScenes.Register) { Texts = DefaultScenes.Texts }.Run());
return commandLine.Parse(args).Invoke();
