using Mirufon.Engine;
using Mirufon.Engine.Hosting;
using Mirufon.Game;
using Mirufon.Game.Quiz;

namespace Mirufon.Bench;

/// <summary>
/// The real quiz in the headless host: layout alone and a whole idle frame (update and layout, as the
/// window runs them) on the select screen and on a riddle's game screen, and the bytes an idle frame allocates.
/// </summary>
public static class QuizScreenBenchmark
{
    public static void Run(TextWriter output)
    {
        var dataDir = Directory.CreateTempSubdirectory("mirufon-bench-quiz-").FullName;
        try
        {
            using var host = new HeadlessHost(RepoRoot.Assets, dataDir, rt => GameSetup.Start(rt, SceneNames.Quiz));
            host.FramesUntil(() =>
            {
                if (host.IsShown("ScenarioRunner/Dialogue")) host.PressKey(Key.Enter);
                return host.Runtime.Find(QuizManager.ObjectName)?.GetComponent<QuizManager>() is { pageStatus: "select" } quiz
                    && quiz.selectPanel.ActiveInHierarchy;
            }, 3000);
            host.Seconds(1); // let the screen's entrance settle
            Measure(output, host, "select");
            host.Tap(QuizManager.ObjectName + "/SelectPanel/QuizPanels8/Panels/Panel1/Question");
            host.Seconds(1);
            Measure(output, host, "game");
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static void Measure(TextWriter output, HeadlessHost host, string screen)
    {
        var runtime = host.Runtime;
        void Frame()
        {
            runtime.Frame(HeadlessHost.FrameTime);
            runtime.Ui.Layout();
        }
        output.WriteLine(Stats.Summary($"quiz.{screen}.layout_ms", Timing.Sample(runtime.Ui.Layout, 500)));
        output.WriteLine(Stats.Summary($"quiz.{screen}.frame_ms", Timing.Sample(Frame, 500)));
        output.WriteLine(FormattableString.Invariant($"quiz.{screen}.frame_bytes={Timing.AllocatedPerRun(Frame, 60)}"));
    }
}
