using System.Globalization;
using System.Reflection;
using System.Text;
using Mirufon.Game;
using Mirufon.Game.Platform;

namespace Mirufon.Desktop.Platform;

/// <summary>
/// Crash reports kept on this machine: the first unhandled exception, on the main thread or a worker,
/// becomes a text file in the data folder with the time, the game's version, the scene, the exception
/// with its stack trace and the log's last lines. Later ones are left alone: the first is the cause.
/// Nothing is sent anywhere.
/// </summary>
internal sealed class LocalCrashReporter : ICrashReporter
{
    private readonly string _dataDir;
    private readonly FileGameLog _log;
    private readonly Func<string?> _scene;
    private readonly ManualResetEventSlim _workerMayEnd = new(false);
    private readonly int _mainThread;
    private int _reported;
    private volatile bool _up;
    private volatile string? _reportPath;

    /// <param name="mainThread">The thread the game's frames run on, which may not be the one that sets the game up.</param>
    public LocalCrashReporter(string dataDir, FileGameLog log, Func<string?> scene, int mainThread)
    {
        _mainThread = mainThread;
        _dataDir = dataDir;
        _log = log;
        _scene = scene;
    }

    public static string GameVersion =>
        typeof(GameSetup).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameSetup).Assembly.GetName().Version?.ToString() ?? "unknown";

    public bool IsUp => _up;

    /// <summary>The report of this run's crash, once there is one.</summary>
    public string? ReportPath => _reportPath;

    /// <summary>The crash came from a worker whose thread waits for the notice to be read.</summary>
    public bool WorkerCrashed { get; private set; }

    // The one thing it needs is a data folder it may write to.
    public Task<CrashReporterStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        try
        {
            Directory.CreateDirectory(_dataDir);
            var probe = Path.Combine(_dataDir, ".crash-probe");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return CrashReporterStatus.Available;
        }
        catch (UnauthorizedAccessException)
        {
            return CrashReporterStatus.UnavailablePermission;
        }
        catch (IOException)
        {
            return CrashReporterStatus.UnavailableMissing;
        }
    });

    public void ObtainDefaultInstance()
    {
        if (_up) return;
        _up = true;
        AppDomain.CurrentDomain.UnhandledException += OnWorkerCrash;
    }

    /// <summary>Writes the report of the first crash; false when the reporter is not up or already reported one.</summary>
    public bool Report(Exception error, string thread)
    {
        if (!_up || Interlocked.Exchange(ref _reported, 1) == 1) return false;
        var now = DateTime.Now;
        var path = Path.Combine(_dataDir, "crash-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".txt");
        var scene = _scene() ?? "(none)";
        try
        {
            File.WriteAllText(path, Describe(error, thread, now, scene), new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            path = "(" + e.GetType().Name + ")";
        }
        // The report's name only: the folder's path would carry the player's user name.
        _log.Write($"error: the game crashed in {scene} ({error.GetType().Name}); report {Path.GetFileName(path)}");
        _reportPath = path;
        return true;
    }

    /// <summary>Lets a worker that crashed end the process once the player has seen the notice.</summary>
    public void ReleaseWorker() => _workerMayEnd.Set();

    private string Describe(Exception error, string thread, DateTime now, string scene)
    {
        var text = new StringBuilder();
        text.AppendLine("Mirufon crash report");
        text.AppendLine(CultureInfo.InvariantCulture, $"time: {now.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture)}");
        text.AppendLine(CultureInfo.InvariantCulture, $"version: {GameVersion}");
        text.AppendLine(CultureInfo.InvariantCulture, $"scene: {scene}");
        text.AppendLine(CultureInfo.InvariantCulture, $"thread: {thread}");
        text.AppendLine("exception:");
        text.AppendLine(error.ToString());
        text.AppendLine("last log lines:");
        foreach (var line in _log.LastLines()) text.AppendLine(line);
        return text.ToString();
    }

    private void OnWorkerCrash(object sender, UnhandledExceptionEventArgs e)
    {
        if (e.ExceptionObject is not Exception error) return;
        var onMain = Environment.CurrentManagedThreadId == _mainThread;
        if (!Report(error, onMain ? "main" : "worker " + (Thread.CurrentThread.Name ?? Environment.CurrentManagedThreadId.ToString(CultureInfo.InvariantCulture))))
            return;
        // On the main thread nothing could show the notice any more; the report is all there is.
        if (onMain) return;
        WorkerCrashed = true;
        // The process ends when this handler returns; hold it until the window has shown the notice.
        _workerMayEnd.Wait(TimeSpan.FromMinutes(30));
    }
}
