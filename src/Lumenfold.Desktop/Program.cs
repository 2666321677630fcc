using Lumenfold;
using Lumenfold.Desktop;
using Lumenfold.Desktop.Windowing;

var game = new LumenfoldGame();
var userFolder = UserFolder.Of(game.Name);
using var log = new SerilogSink(userFolder);
Log.Sink = log;

// Only now, so that a warning it gives lands in the log.
Precompiler.Start(typeof(Host).Assembly, typeof(LumenfoldGame).Assembly, typeof(DesktopHost).Assembly);

try
{
    using var host = new DesktopHost(game, userFolder, args);
    host.Run();
    return 0;
}
catch (StartupException exception)
{
    string message = $"{game.Name} cannot start: {exception.Message}";
    Log.Error(message);

    // Windows gives the game no console to read the log in.
    if (OperatingSystem.IsWindows())
        SdlWindow.ShowError(game.Name, message);

    return 1;
}
