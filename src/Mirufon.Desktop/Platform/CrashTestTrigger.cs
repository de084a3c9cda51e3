using Mirufon.Engine;
using Mirufon.Game;

namespace Mirufon.Desktop.Platform;

/// <summary>
/// --crash-test: once the title has run a moment with the crash reporter up, throws on purpose, on the
/// main thread or on a worker, so the whole crash path can be tried from a shell.
/// </summary>
internal sealed class CrashTestTrigger : Component
{
    private const int FramesOnTitle = 20;

    private LocalCrashReporter _reporter = null!;
    private bool _onWorker;
    private int _frames;
    private bool _thrown;

    public static void Add(Runtime runtime, LocalCrashReporter reporter, bool onWorker)
    {
        runtime.Build(() =>
        {
            var go = new GameObject(runtime, "CrashTest");
            var trigger = go.AddComponent<CrashTestTrigger>();
            trigger._reporter = reporter;
            trigger._onWorker = onWorker;
            runtime.DontDestroyOnLoad(go);
        });
    }

    protected override void Update()
    {
        if (_thrown || SceneManager.ActiveSceneName != SceneNames.Title || !_reporter.IsUp) return;
        if (++_frames < FramesOnTitle) return;
        _thrown = true;
        if (!_onWorker) throw new CrashTestException("a crash on purpose (--crash-test)");
        new Thread(() => throw new CrashTestException("a crash on purpose on a worker (--crash-test-worker)"))
        { IsBackground = true, Name = "crash-test" }.Start();
        // A headless run could otherwise finish its frames before the worker has even thrown.
        SpinWait.SpinUntil(() => _reporter.ReportPath is not null, TimeSpan.FromSeconds(10));
    }
}
