using Lumenfold;
using Lumenfold.Desktop;

Precompiler.Start(typeof(Host).Assembly, typeof(LumenfoldGame).Assembly, typeof(DesktopHost).Assembly);

var game = new LumenfoldGame();
var userFolder = UserFolder.Of(game.Name);
using var log = new SerilogSink(userFolder);
Log.Sink = log;

try
{
    using var host = new DesktopHost(game, userFolder, args);
    host.Run();
    return 0;
}
catch (StartupException exception)
{
    Log.Error("{0} cannot start: {1}", game.Name, exception.Message);
    return 1;
}
