using Mirufon.Engine;
using Mirufon.Game.Platform;

namespace Mirufon.Game.Title;

/// <summary>Brings the crash reporter up once and lives on across every scene of the run.</summary>
public sealed class CrashReporterStartup : Component
{
    public const string DependencyErrorMessage = "クラッシュレポーターの依存関係をすべて解決できませんでした";

    protected override void Awake() => Runtime.DontDestroyOnLoad(GameObject);

    protected override void Start()
    {
        if (Runtime.Services.Get<ICrashReporter>() is not { } reporter) return;
        var log = Runtime.Services.Get<IGameLog>();
        // The check finishes on a worker; the step after it touches only the reporter and the log.
        reporter.CheckAndFixDependenciesAsync().ContinueWith(
            check => Complete(reporter, log, check.IsCompletedSuccessfully ? check.Result : CrashReporterStatus.UnavailableOther),
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private static void Complete(ICrashReporter reporter, IGameLog? log, CrashReporterStatus status)
    {
        if (status == CrashReporterStatus.Available)
            reporter.ObtainDefaultInstance();
        else
            log?.Write($"error: {DependencyErrorMessage}: {status}");
    }
}
