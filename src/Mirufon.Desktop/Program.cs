/*
 * Turns the command line into one run of the program and an exit code. Main parses the options,
 * then takes the first mode that matches: help, content check, reminder, or a launched game. The
 * first three return before GameLaunch.From is called. Known failures arrive as exceptions from
 * any of these steps and become a message on standard error with a non-zero code.
 */
using Mirufon.Desktop.CommandLine;
using Mirufon.Desktop.Platform;
using Mirufon.Desktop.Window;
using Mirufon.Engine.Persistence;
using Mirufon.Game.Content;

namespace Mirufon.Desktop;

internal static class Program
{
    private const int UsageError = 64;
    private const int RunError = 1;

    private static int Main(string[] args)
    {
        // Declared outside the try so the last handler can read it; it stays null if parsing
        // throws.
        LaunchOptions? options = null;
        try
        {
            options = LaunchOptions.Parse(args);
            if (options.Help)
            {
                Console.WriteLine(LaunchOptions.Usage);
                return 0;
            }
            if (options.CheckContent)
                return ContentCheck.Run(GameLaunch.ContentRoot, GameLaunch.AssetRoot, Console.Out, ContentOptions.Complete(GameLaunch.AssetRoot));
            // A data folder given in the options wins over the default one.
            if (options.Remind)
                return ReminderCommand.Run(options.DataDir ?? DataDirectory.Default(), DateTime.Now, DesktopNotifications.Session(), Console.Error);
            // Disposed on every way out of the try block, after the chosen run has produced its
            // exit code.
            using var launch = GameLaunch.From(options);
            // Tested before Headless, so a run with both options set goes to the claw bot.
            if (options.ClawBot is { } plays) return ClawBotRun.Run(launch, plays);
            return options.Headless ? HeadlessRun.Run(launch) : DesktopHost.Run(launch);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"mirufon: {e.Message} (see --help)");
            return UsageError;
        }
        catch (MissingAssetException e)
        {
            Console.Error.WriteLine($"mirufon: {e.Message}");
            return RunError;
        }
        catch (ContentException e)
        {
            // Broken content stops the game with the list of problems, never a stack trace.
            Console.Error.WriteLine($"mirufon: the game's content has problems:\n{e.Message}");
            return RunError;
        }
        catch (ScriptFailedException e)
        {
            Console.Error.WriteLine($"mirufon: {e.Message}");
            return RunError;
        }
        catch (SaveFolderInUseException e)
        {
            Console.Error.WriteLine($"mirufon: {e.Message}");
            return RunError;
        }
        catch (SaveFolderException e)
        {
            // A folder named on the command line is the command line's fault; the default one is the system's.
            Console.Error.WriteLine($"mirufon: {e.Message}");
            // With a data folder named, the code is 64; without one it is 1.
            return options?.DataDir is null ? RunError : UsageError;
        }
    }
}
