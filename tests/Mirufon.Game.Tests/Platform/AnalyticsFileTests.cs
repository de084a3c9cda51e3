/*
 * Plays the quiz and the title with a real AnalyticsFile writing to a temporary folder, then reads
 * the file back to see which events were written and how often. Each started game gets its own
 * AnalyticsFile over the same folder, so lines from a restart follow those of the run before. The
 * manual clock fixes the time stamps and the login bonus period, and _allowed stands for the
 * player's tracking answer.
 */
using System.Text.Json;
using Mirufon.Engine;
using Mirufon.Engine.Hosting;
using Mirufon.Game.Platform;
using Mirufon.Game.Tests.Quiz;

namespace Mirufon.Game.Tests.Platform;

public sealed class AnalyticsFileTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("mirufon-analytics-");
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 1, 9, 30, 0));
    private bool _allowed = true;

    private string FilePath => Path.Combine(_dir.FullName, AnalyticsFile.FileName);

    /// <summary>
    /// The permission is passed as a lambda over the field, so a test can change _allowed without
    /// building the writer differently.
    /// </summary>
    private void Register(Runtime runtime) =>
        runtime.Services.Register<IAnalytics>(new AnalyticsFile(_dir.FullName, _clock, () => _allowed));

    [Fact]
    public void Playing_the_first_stage_writes_each_quiz_event_once_as_one_json_line()
    {
        // Not a using variable, because the restart assigns a new game to it; the finally block
        // disposes whichever is current.
        var play = QuizPlay.Fresh(Register);
        try
        {
            Assert.Equal([("main_start", "main_start")], Events());
            for (var n = 1; n <= 8; n++) play.Solve(n);
            play.Host.Tap(QuizPlay.Select + "/HighLevelButton");
            play.Enter(play.Quiz.HQuestions!.answer);
            play.Host.Tap(QuizPlay.Judge);
            Assert.Equal([("main_start", "main_start"), ("chara_11", "chara_11")], Events());

            play = play.Restart();
            // A restart adds another main_start, but the stage cleared earlier is not reported
            // again.
            Assert.Equal([("main_start", "main_start"), ("chara_11", "chara_11"), ("main_start", "main_start")], Events());
        }
        finally
        {
            play.Dispose();
        }
        var first = File.ReadLines(FilePath).First();
        Assert.Equal("""{"time":"2026-03-01T09:30:00","event":"main_start","values":{"main_start":1}}""", first);
    }

    [Fact]
    public void The_title_writes_the_bonus_once_per_period_and_its_second_grant_once()
    {
        using (var host = StartTitle())
        {
            Assert.Equal([("login_bonus", "login_bonus")], Events());
            host.Tap("Canvas/LoginBonusConfPanel/Window/GetButton");
            host.Frames(2);
        }
        // From 09:30 this reaches 11:30, still before noon, so the second start must not write
        // login_bonus again.
        _clock.Advance(TimeSpan.FromHours(2)); // the same noon-to-noon period
        using (StartTitle())
        {
        }
        Assert.Equal([("login_bonus", "login_bonus"), ("login_bonus_up", "login_bonus_up")], Events());
    }

    /// <summary>
    /// Both starts keep their save in the same title folder, so the second knows of the bonus
    /// already taken.
    /// </summary>
    private HeadlessHost StartTitle()
    {
        var host = new HeadlessHost(RepoPaths.Assets, Path.Combine(_dir.FullName, "title"), rt =>
        {
            Register(rt);
            GameSetup.Start(rt);
        }, clock: _clock);
        host.FramesUntil(() => host.Runtime.Scenes.ActiveSceneName == SceneNames.Title);
        host.Frames(2);
        return host;
    }

    [Fact]
    public void A_player_who_declined_tracking_gets_nothing_written()
    {
        // Set before the game starts, so even the main_start event of a fresh game must be held
        // back.
        _allowed = false;
        using (QuizPlay.Fresh(Register))
        {
        }
        Assert.False(File.Exists(FilePath));
    }

    // Each line's event name and its one value's key, after checking that value is the number 1.
    private List<(string Event, string Key)> Events() =>
        File.ReadLines(FilePath).Select(line =>
        {
            using var json = JsonDocument.Parse(line);
            var values = json.RootElement.GetProperty("values").EnumerateObject().ToList();
            // Fails unless the line carries exactly one value, and returns that value for the
            // checks below.
            var only = Assert.Single(values);
            Assert.Equal(1, only.Value.GetInt32());
            return (json.RootElement.GetProperty("event").GetString()!, only.Name);
        }).ToList();

    /// <summary>
    /// xUnit builds a new instance for each test case, so this removes only that case's folder.
    /// </summary>
    public void Dispose() => _dir.Delete(recursive: true);
}
