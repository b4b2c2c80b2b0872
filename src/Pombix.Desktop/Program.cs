/*
 * Starts the game for one profile, or posts the launch link to that profile's inbox when another
 * process owns it. Ownership comes first, then the warm-ups, the desktop connection, the host and
 * its main loop. Missing displays and file errors end in exit code 1.
 */
using Pombix.Desktop;

var link = args.FirstOrDefault();

try
{
    if (Profile.TryOwn(Profile.DefaultFolder) is not { } profile)
    {
        Inbox.Post(Profile.DefaultFolder, link);
        Console.Error.WriteLine("Pombix is already running.");
        return 0;
    }

    CodeProfile.Start(profile.Folder);
    Sprites.StartWarmUp();
    TemplateWarmUp.Start();

    using var quit = new QuitSignals();
    SdlDesktop.Connect();
    DesktopEntry.Register();
    await using var host = new GameHost(profile, new HostOptions
    {
        Language = Languages.FromLocale(SdlDesktop.Locale),
        LaunchLink = link,
        Clipboard = new SdlClipboard(),
        Launch = SdlDesktop.Launch,
    });
    try
    {
        MainLoop.Run(host, quit);
        return 0;
    }
    catch (Exception error) when (error is not NoDisplayException)
    {
        // By the time that it counts as unhandled, the host and its crash log are gone.
        Log.Crash(error);
        // An IOException rethrown here is still caught below, so it is both logged and reported
        // with exit code 1.
        throw;
    }
}
catch (Exception error) when (error is NoDisplayException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Pombix cannot run. {error.Message}");
    return 1;
}
