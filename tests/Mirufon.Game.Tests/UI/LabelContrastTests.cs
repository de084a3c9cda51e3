using Mirufon.Engine;
using Mirufon.Engine.Hosting;
using Mirufon.Engine.Persistence;
using Mirufon.Game.Scenes;
using Mirufon.Game.Tests.Claw;
using Mirufon.Game.Tests.Quiz;
using Mirufon.Game.UI;
using Xunit.Abstractions;

namespace Mirufon.Game.Tests.UI;

public sealed class LabelContrastTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(0.0f, 1.0f, 21.0f)]
    [InlineData(1.0f, 1.0f, 1.0f)]
    [InlineData(0.4666667f, 1.0f, 4.48f)] // #777777 on white, just short of what a label needs
    public void The_ratio_is_the_relative_luminance_one(float grey, float other, float expected) =>
        Assert.Equal(expected, Contrast.Ratio(new Color(grey, grey, grey), new Color(other, other, other)), 2);

    public static TheoryData<string> Tours() => ["title", "quiz", "claw", "notices"];

    /// <summary>
    /// Every label of every screen and popup, as the player meets them, reads at 4.5:1 or better against the face
    /// under its letters: the button picture's own pixels, or the flat colour of a card or button.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tours))]
    public void Every_label_on_a_face_reads_at_four_and_a_half_to_one(string tour)
    {
        var seen = new Dictionary<string, LabelReading>(StringComparer.Ordinal);
        void Read(HeadlessHost host)
        {
            host.Frames(40); // pop-ins and fades settle
            foreach (var r in FaceContrast.Read(host))
            {
                var key = r.Path + "|" + r.Text;
                if (!seen.TryGetValue(key, out var before) || r.Ratio < before.Ratio) seen[key] = r;
            }
        }

        switch (tour)
        {
            case "title": Title(Read); break;
            case "quiz": Quiz(Read); break;
            case "claw": Claw(Read); break;
            case "notices": Notices(Read); break;
        }

        var failing = seen.Values.Where(r => r.Ratio < Needed(r.Text)).OrderBy(r => r.Ratio).ToList();
        output.WriteLine($"{seen.Count} labels read, {failing.Count} below {Contrast.Readable}:1");
        foreach (var r in failing) output.WriteLine("  " + r);
        Assert.True(seen.Count > 5, $"only {seen.Count} labels were found on a face");
        Assert.True(failing.Count == 0, $"{failing.Count} labels read below {Contrast.Readable}:1:\n" + string.Join("\n", failing));
    }

    // A mark with no letter or digit (✓, ▶, +, ★) is a picture drawn in the font: graphics need 3:1.
    private static float Needed(string text) => text.Any(char.IsLetterOrDigit) ? Contrast.Readable : 3f;

    private static void Title(Action<HeadlessHost> read)
    {
        using var game = GameHost.Fresh();
        var host = game.Host;
        host.Runtime.Language.Set("JP");
        read(host); // the login bonus
        host.Tap("Canvas/LoginBonusConfPanel/Window/GetButton");
        host.Frames(3);
        read(host);
        foreach (var panel in new[] { "Canvas/LoginBonusEndPanel", "Canvas/LoginBonusConfPanel" })
        {
            if (host.IsShown(panel)) host.Find(panel).SetActive(false);
        }
        read(host);
        host.Runtime.Notices.Add(new Notice(EngineTextKeys.SaveWriteFailed));
        read(host); // the notice over the title
        host.Seconds(6);
        foreach (var button in new[] { "Canvas/LanguageButton", "Canvas/OtherGameButton", "Canvas/BookButton" })
        {
            host.Tap(button);
            read(host);
            host.PressKey(Key.Escape);
            host.Frames(2);
        }
        ShowEachPopup(host, read);
    }

    private static void Quiz(Action<HeadlessHost> read)
    {
        using (var story = GameHost.Fresh(SceneNames.Quiz))
        {
            story.Host.FramesUntil(() => story.Host.IsShown(QuizPlay.Dialogue));
            read(story.Host); // the opening story's speech box
        }

        using var play = QuizPlay.Fresh();
        var host = play.Host;
        read(host); // the first tutorial step over the select screen
        // The tutorial's light shade lies over whatever a step explains; its cards are read here, the screens without it.
        void Plain(HeadlessHost h)
        {
            play.Quiz.tutorialPanel.SetActive(false);
            read(h);
        }
        Plain(host);
        play.OpenPanel(1);
        Plain(host);
        play.Enter(play.Quiz.questions!.answer[..1]);
        Plain(host); // a tile picked: the answer button is live
        host.Tap(QuizPlay.Judge);
        Plain(host); // a miss
        host.Tap(QuizPlay.MissPanel + "/Window/CloseButton");
        host.Tap(QuizPlay.Game + "/MemoPad/MemoButton");
        Plain(host);
        host.Tap(QuizPlay.Game + "/MemoPad/Pad/CloseButton");
        host.Tap(QuizPlay.Game + "/ResetButton");
        play.Enter(play.Quiz.questions!.answer);
        host.Tap(QuizPlay.Judge);
        Plain(host); // the clear panel with つぎへ
        host.Tap(QuizPlay.ClearPanel + "/Window/ResultButton");
        Plain(host); // a solved panel on the select screen
        ShowEachPopup(host, Plain);
        host.Tap("QuizManager/Header/BookTab/Off");
        Plain(host);
        host.Tap("QuizManager/BookPanel/QuestionTab/Off");
        Plain(host);
    }

    private static void Claw(Action<HeadlessHost> read)
    {
        using var play = GachaPlay.Start(s => s.SetInt("playerCoins", 1000));
        var host = play.Host;
        read(host);
        ShowEachPopup(host, read);
        host.Tap("Canvas/StartButton");
        read(host); // the claw buttons of a play
        play.Catch(GachaPlay.Green);
        read(host); // the item-get panel
    }

    private static void Notices(Action<HeadlessHost> read)
    {
        foreach (var build in new Action<Runtime>[]
        {
            rt => CrashNoticeScreen.Build(rt, "/home/player/.local/share/mirufon/crash-20261225-120000.txt", "JP"),
            rt => FolderInUseScreen.Build(rt, "/home/player/.local/share/mirufon"),
        })
        {
            var dir = Directory.CreateTempSubdirectory("mirufon-notice-").FullName;
            try
            {
                using var host = new HeadlessHost(RepoPaths.Assets, dir, rt => rt.Build(() => build(rt)));
                read(host);
            }
            finally
            {
                Directory.Delete(dir, recursive: true);
            }
        }
    }

    /// <summary>Each dialog of the scene that is not up now, shown alone over the scene as it stands, then hidden again.</summary>
    private static void ShowEachPopup(HeadlessHost host, Action<HeadlessHost> read)
    {
        var popups = new List<GameObject>();
        foreach (var root in host.Runtime.Roots) Collect(root, popups);
        foreach (var popup in popups)
        {
            var opened = new List<GameObject>();
            for (var o = popup; o is not null; o = o.Parent)
            {
                if (o.ActiveSelf) continue;
                o.SetActive(true);
                opened.Add(o);
            }
            read(host);
            foreach (var o in opened) o.SetActive(false);
        }
    }

    private static void Collect(GameObject go, List<GameObject> popups)
    {
        if (!go.ActiveSelf && go.GetComponent<Image>() is { } shade && shade.Color == Palette.Shade) popups.Add(go);
        foreach (var child in go.Children) Collect(child, popups);
    }
}
