using System.Globalization;

namespace Mirufon.Bench;

/// <summary>
/// The game in its real window (run the bench under xvfb-run or on a desktop): start-up against a bare Raylib-cs
/// window loading the same face, played as the README plays it and as a player's published build, and for each
/// real screen the frame CPU time and the process's peak memory from the game's own --frame-report. Every figure is the median of several runs, printed with the machine's load.
/// </summary>
public static class WindowBenchmark
{
    private const string Skip = "tap ScenarioRunner/Dialogue/SkipButton";
    private const string Riddle1 = "tap QuizManager/SelectPanel/QuizPanels8/Panels/Panel1/Question";
    private const string Game = "QuizManager/GamePanel";
    private const string Tiles = Game + "/Options/Word";
    private const string Tutorial = "QuizManager/TutorialPanel";
    private const string Book = "QuizManager/BookPanel";

    // Each screen: the scene it starts in, the script that brings it up and plays it, and the frames to run.
    private static readonly (string Name, string Scene, string[] Script, int Frames)[] Screens =
    [
        ("title", "TitleScene", ["wait 600"], 600),
        ("select", "Main", ["wait 60", Skip, "wait 120", "tap QuizManager/TutorialPanel/Step1/Card/NextButton", "wait 420"], 700),
        ("game", "Main", ["wait 60", Skip, "wait 120", Riddle1, "wait 120",
            .. Enumerable.Range(1, 6).SelectMany(i => new[] { $"tap {Tiles}{i}", "wait 20" }), "wait 240"], 700),
        // A riddle's tools on a fresh save: the tutorial's steps there, a hint, the memo pad written on, the right answer.
        ("riddle-tools", "Main", ["wait 60", Skip, "wait 120", Riddle1, "wait 60",
            .. Enumerable.Range(2, 3).SelectMany(i => new[] { $"tap {Tutorial}/Step{i}/Card/NextButton", "wait 20" }),
            $"tap {Game}/HintButtons/Hint1CheckButton", "wait 40", "tap QuizManager/HintConfPanel/Window/Hint1Button", "wait 60",
            "tap QuizManager/HintTextPanel/Window/CloseButton", "wait 40", $"tap {Game}/MemoPad/MemoButton", "wait 40",
            $"press {Game}/MemoPad/Pad/Paper", "move 300 1300", "move 400 1350", "move 500 1300", "move 600 1400", "release", "wait 30",
            $"tap {Game}/MemoPad/Pad/CloseButton", "wait 40", "type さかな", "wait 30", $"tap {Game}/JudgeButton", "wait 240"], 900),
        // The character book, the riddle book turned a few pages (each turn saves), and back.
        ("books", "Main", ["wait 60", Skip, "wait 120", $"tap {Tutorial}/Step1/Card/NextButton", "wait 60",
            "tap QuizManager/Header/BookTab/Off", "wait 120", $"tap {Book}/QuestionTab/Off", "wait 60",
            .. Enumerable.Repeat(new[] { $"tap {Book}/QuestionArea/MoveButton", "wait 30" }, 3).SelectMany(step => step),
            $"tap {Book}/QuestionArea/BackButton", "wait 30", $"tap {Book}/CharaTab/Off", "wait 120"], 720),
        ("claw", "Scene1", ["wait 180", "tap Canvas/StartButton", "hold Canvas/PlayButtonArea/ClawButton1 50",
            "hold Canvas/PlayButtonArea/ClawButton2 60", "wait 600"], 1000),
    ];

    public static void Startup(TextWriter output, int runs)
    {
        ArgumentNullException.ThrowIfNull(output);
        WindowRun.Build(WindowRun.Game);
        WindowRun.Build(WindowRun.BareWindow);
        var font = Path.Combine(RepoRoot.Assets, "fonts", "NotoSansCJKjp-Regular.otf");
        using var save = new SaveFolder();
        WindowRun.Run(WindowRun.Game, ["--data-dir", save.Path, "--frames", "3"]); // the first start makes the save
        var bare = new List<double>();
        var game = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            // Side by side, so both see the same load.
            bare.Add(WindowRun.Figure(WindowRun.Run(WindowRun.BareWindow, [font]), "bare.first_frame_ms"));
            game.Add(WindowRun.Figure(WindowRun.Run(WindowRun.Game, ["--data-dir", save.Path, "--frames", "3", "--startup-report"]), "startup.first_frame_ms"));
        }
        var (b, g) = (WindowRun.Median(bare), WindowRun.Median(game));
        output.WriteLine(Invariant($"window.startup.bare_ms median={b:F0} runs=[{string.Join(' ', bare)}]"));
        output.WriteLine(Invariant($"window.startup.game_ms median={g:F0} runs=[{string.Join(' ', game)}]"));
        output.WriteLine(Invariant($"window.startup.ratio={g / b:F2} ({WindowRun.Load()})"));

        // The same against the build players run, whose code is compiled ahead instead of on the way to the first frame.
        var player = WindowRun.PublishPlayerBuild();
        try
        {
            var bareAgain = new List<double>();
            var built = new List<double>();
            for (var i = 0; i < runs; i++)
            {
                bareAgain.Add(WindowRun.Figure(WindowRun.Run(WindowRun.BareWindow, [font]), "bare.first_frame_ms"));
                built.Add(WindowRun.Figure(WindowRun.RunPlayerBuild(player, ["--data-dir", save.Path, "--frames", "3", "--startup-report"]), "startup.first_frame_ms"));
            }
            var (b2, p) = (WindowRun.Median(bareAgain), WindowRun.Median(built));
            output.WriteLine(Invariant($"window.startup.player_build_ms median={p:F0} runs=[{string.Join(' ', built)}] bare median={b2:F0}"));
            output.WriteLine(Invariant($"window.startup.player_build_ratio={p / b2:F2} ({WindowRun.Load()})"));
        }
        finally
        {
            Directory.Delete(player, recursive: true);
        }
    }

    public static void RunScreens(TextWriter output, int runs, string? only)
    {
        ArgumentNullException.ThrowIfNull(output);
        WindowRun.Build(WindowRun.Game);
        foreach (var (name, scene, script, frames) in Screens)
        {
            if (only is not null && only != name) continue;
            var medians = new List<double>();
            var p99s = new List<double>();
            var peaks = new List<double>();
            var bytes = new List<double>();
            for (var i = 0; i < runs; i++)
            {
                using var save = new SaveFolder();
                // The title's first start pays the bonus the claw machine's play needs.
                WindowRun.Run(WindowRun.Game, ["--data-dir", save.Path, "--frames", "3"]);
                var scriptFile = System.IO.Path.Combine(save.Path, "bench-script.txt");
                File.WriteAllLines(scriptFile, script);
                var report = WindowRun.Run(WindowRun.Game, ["--data-dir", save.Path, "--scene", scene, "--script", scriptFile, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--frame-report"]);
                var (median, p99, allocated) = WindowRun.FrameCpu(report, scene);
                medians.Add(median);
                p99s.Add(p99);
                bytes.Add(allocated);
                peaks.Add(WindowRun.Figure(report, "memory.peak_resident_mib"));
            }
            output.WriteLine(Invariant($"window.{name}.frame_cpu_ms median={WindowRun.Median(medians):F3} p99={WindowRun.Median(p99s):F3} p99s=[{string.Join(' ', p99s.Select(p => p.ToString("F2", CultureInfo.InvariantCulture)))}] allocated_bytes median={WindowRun.Median(bytes):F0}"));
            output.WriteLine(Invariant($"window.{name}.peak_resident_mib median={WindowRun.Median(peaks):F1} runs=[{string.Join(' ', peaks)}] ({WindowRun.Load()})"));
        }
    }

    private static string Invariant(FormattableString s) => FormattableString.Invariant(s);

    private sealed class SaveFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("mirufon-bench-window-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
