using Mirufon.Desktop.Platform;
using Mirufon.Engine;
using Mirufon.Engine.Hosting;
using Mirufon.Game;

namespace Mirufon.Desktop.CommandLine;

/// <summary>
/// What both hosts need from the command line, checked before anything starts: where assets and
/// the save live, the script to play, and the scene to begin in.
/// </summary>
internal sealed class GameLaunch : IDisposable
{
    // The thread the game's frames run on: the one that read the command line, whichever thread sets the game up.
    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private DesktopServices? _services;
    private ScriptRunner? _runner;

    private GameLaunch(LaunchOptions options, string dataDir, IReadOnlyList<ScriptCommand>? script)
    {
        Options = options;
        DataDir = dataDir;
        Script = script;
    }

    public LaunchOptions Options { get; }

    /// <summary>Assets are shipped next to the executable.</summary>
    public static string AssetRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public string DataDir { get; }

    public IReadOnlyList<ScriptCommand>? Script { get; }

    public static GameLaunch From(LaunchOptions options)
    {
        IReadOnlyList<ScriptCommand>? script = null;
        if (options.Script is { } path)
        {
            var lines = PathArguments.ScriptLines(path);
            try
            {
                script = ScriptParser.Parse(lines, path);
            }
            catch (FormatException e)
            {
                throw new UsageException(e.Message);
            }
            foreach (var shot in script.Where(c => c.Verb == "screenshot"))
                PathArguments.Screenshot($"{path}:{shot.LineNumber}: screenshot", shot.Argument);
        }
        if (options.Screenshot is { } screenshot) PathArguments.Screenshot("--screenshot", screenshot);
        // Checked before any window or sound opens, so a wrong name is the only line printed.
        if (options.Scene is { } scene && !GameSetup.Scenes.ContainsKey(scene))
            throw new UsageException($"no scene named '{scene}' (scenes: {string.Join(", ", GameSetup.Scenes.Keys.Order(StringComparer.Ordinal))})");
        var dataDir = options.DataDir is { } given ? PathArguments.DataDir(given) : DataDirectory.Default();
        return new GameLaunch(options, dataDir, script);
    }

    /// <summary>The platform services, opened on first use: once the save folder is ours.</summary>
    public DesktopServices Services => _services ??= DesktopServices.Open(DataDir);

    /// <summary>
    /// Registers the platform services and the game, and loads its first scene; with <paramref name="riddlesBehind"/>
    /// before the riddles are read (see <see cref="GameSetup.Start"/>).
    /// </summary>
    public void Start(Runtime runtime, bool riddlesBehind = false)
    {
        Services.Register(runtime, _mainThread);
        if ((Options.CrashTest || Options.CrashTestWorker) && Services.Crash is { } crash)
            CrashTestTrigger.Add(runtime, crash, onWorker: Options.CrashTestWorker);
        GameSetup.Start(runtime, Options.Scene, riddlesBehind);
    }

    /// <summary>
    /// A script runner whose failures name the script line. It begins once boot has handed over
    /// to the first real scene, so a script's first line can already reach that scene's objects.
    /// </summary>
    public Func<Runtime, bool>? ScriptStep(Action<string> screenshot)
    {
        if (Script is null) return null;
        var runner = _runner = new ScriptRunner(Script, screenshot);
        return runtime =>
        {
            if (runtime.Scenes.ActiveSceneName == SceneNames.Boot) return true;
            try
            {
                return runner.BeforeFrame(runtime);
            }
            catch (InvalidOperationException e)
            {
                throw new ScriptFailedException(e.Message, e);
            }
        };
    }

    /// <summary>The script ended with <c>quit</c>: the run stops as if the window were closed.</summary>
    public bool ScriptQuit => _runner?.QuitRequested == true;

    public void Dispose() => _services?.Dispose();
}
