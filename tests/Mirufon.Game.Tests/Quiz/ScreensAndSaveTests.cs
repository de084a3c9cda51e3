/*
 * Drives the quiz through its header, panels and save calls, and checks both the screen and the
 * stored values. QuizPlay supplies the running game; where a test must survive a restart, the save
 * folder passes from one run to the next. Expected values are read from the live QuizManager, from
 * the save store and from the shown paths, since a setting can be right in one and wrong in
 * another.
 */
using Mirufon.Game.UI;
using Mirufon.Engine;
using Mirufon.Game.Quiz;

namespace Mirufon.Game.Tests.Quiz;

/// <summary>Screen switching, the music switch, the full reset and the way back to the title.</summary>
public class ScreensAndSaveTests
{
    private const string MusicButton = QuizPlay.Root + "/Header/BGMButton";

    [Theory]
    [InlineData("book", "BookTab/On", "BookPanel")]
    [InlineData("clear", "PlayTab/On", "StageClearPanel")]
    [InlineData("select", "PlayTab/On", "SelectPanel")]
    [InlineData("nonsense", "BookTab/On", null)] // no screen, and the tab lit before stays lit
    public void Each_screen_name_shows_its_screen_and_lights_its_tab(string type, string litTab, string? screen)
    {
        using var play = QuizPlay.Fresh();
        // Starts from the book so that the unknown name has a known lit tab to leave alone, and so
        // that the select row is a real change.
        play.Quiz.OpenPanelBook();
        play.Quiz.ChagePanel(type);
        string[] screens = ["SelectPanel", "GamePanel", "StageClearPanel", "BookPanel", "GameComplete"];
        Assert.Equal(screen is null ? [] : [screen], screens.Where(s => play.Host.IsShown(QuizPlay.Root + "/" + s)));
        string[] tabs = ["PlayTab/On", "PlayTab/Off", "BookTab/On", "BookTab/Off"];
        var lit = tabs.Where(t => play.Host.IsShown(QuizPlay.Root + "/Header/" + t)).ToList();
        Assert.Contains(litTab, lit);
        // Of the four tab images just two may show, so a tab cannot show its On and Off images
        // together without the count or the other tab giving it away.
        Assert.Equal(2, lit.Count);
    }

    [Fact]
    public void The_music_switch_stops_the_music_at_once_and_stays_off_after_a_restart()
    {
        // Not a using variable, because play is reassigned at the restart; the finally block
        // disposes whichever run is current, and that one owns the folder.
        var play = QuizPlay.Fresh();
        try
        {
            Assert.Equal("main", play.Host.Audio.Music);
            play.Host.Tap(MusicButton);
            Assert.Null(play.Host.Audio.Music);
            Assert.Equal(MusicSwitch.OffIcon, Icon(play));
            // The default passed is true, so false can only come from a stored value.
            Assert.False(play.Host.Runtime.Save.GetBool("bgm_flag", true));

            play = play.Restart();
            Assert.False(play.Quiz.BGM_Flag);
            Assert.Null(play.Host.Audio.Music);
            Assert.Equal(MusicSwitch.OffIcon, Icon(play));
            play.Host.Tap(MusicButton);
            Assert.Equal("main", play.Host.Audio.Music);
            Assert.Equal(MusicSwitch.OnIcon, Icon(play));
        }
        finally
        {
            play.Dispose();
        }
    }

    [Fact]
    public void A_full_reset_starts_over_but_keeps_the_music_setting()
    {
        // The recorder answers each scenario at once by opening the quiz, so no story scene has to
        // be read through.
        var services = new RecordingServices();
        using var play = QuizPlay.Fresh(services.Register);
        // Turns the music off first; this is the one setting expected to outlive the reset.
        play.Host.Tap(MusicButton);
        play.Solve(1);
        var quiz = play.Quiz;
        (quiz.nowCharaStatusId, quiz.questionMode, quiz.tutorial_num) = (2, 2, 4);
        // Progress is written to the save as well, so the reset has stored values to remove and
        // not just fields in memory.
        quiz.SaveData();

        quiz.AllDeleteData();
        // The reset hides the select screen until the opening has been played again, hence the
        // wait that follows.
        Assert.False(play.Host.IsShown(QuizPlay.Select));
        play.WaitForScreen();
        // One opening from the first start and one from the reset.
        Assert.Equal(["Opening", "Opening"], services.Scenarios);
        Assert.Equal((50, 1, 1, 1, 1), (quiz.diaPoint, quiz.nowCharaId, quiz.nowCharaStatusId, quiz.questionMode, quiz.tutorial_num));
        Assert.False(quiz.questionHistorys.QHistorys[0].clear_flag);
        Assert.Equal(1101, quiz.questionHistorys.QHistorys[0].question_id);
        Assert.False(quiz.BGM_Flag);
        Assert.False(play.Host.Runtime.Save.GetBool("bgm_flag", true));
        // The 50 points above are the starting value held in memory; nothing is stored under the
        // key after the reset.
        Assert.False(play.Host.Runtime.Save.HasKey("dia_point"));
        Assert.True(play.Host.IsShown(QuizPlay.PanelPath(8, 1) + "/Question"));
    }

    [Fact]
    public void The_header_back_control_saves_and_fades_to_the_title_and_the_start_button_comes_back()
    {
        using var play = QuizPlay.Fresh();
        var save = play.Host.Runtime.Save;
        Assert.False(save.HasKey("QHistorys"));
        play.Host.Tap(QuizPlay.Root + "/Header/BackTitleButton");
        // The fallback is an empty list, so indexing it would throw if the back button had not
        // saved.
        Assert.Equal(1101, save.GetList<QuestionHistory>("QHistorys", [])[0].question_id);
        play.Host.FramesUntil(() => play.Host.Runtime.Scenes.ActiveSceneName == SceneNames.Title);

        // The title scene is active before it accepts input; a tap made while input is blocked
        // would not count.
        play.Host.FramesUntil(() => !play.Host.Runtime.Ui.InputBlocked);
        GameHost.CloseBonus(play.Host);
        play.Host.Tap("Canvas/LoadButton");
        play.Host.FramesUntil(() => play.Host.Runtime.Scenes.ActiveSceneName == SceneNames.Quiz);
        play.WaitForScreen();
        Assert.True(play.Host.IsShown(QuizPlay.PanelPath(8, 1) + "/Question"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Two_misses_in_a_row_offer_the_hint_panel(int misses, bool offered)
    {
        using var play = QuizPlay.Fresh();
        play.OpenPanel(1);
        for (var i = 0; i < misses; i++)
        {
            // One な is a wrong answer for riddle 1, which is answered by typing sakana.
            play.Enter("な");
            play.Host.Tap(QuizPlay.Judge);
            play.Host.Tap(QuizPlay.MissPanel + "/Window/CloseButton");
        }
        Assert.Equal(offered, play.Host.IsShown(QuizPlay.Root + "/HintPanel"));
        // Offering the hint sets the count back to 0, so a further offer needs misses of its own;
        // a single miss stays counted as 1.
        Assert.Equal(offered ? 0 : 1, play.Quiz.missCount);
        if (!offered) return;
        Assert.Equal("ヒント1を\n見ますか?", play.Host.TextOf(QuizPlay.Root + "/HintPanel/Window/HintConfMsg/Text"));
        play.Host.Tap(QuizPlay.Root + "/HintPanel/Window/HintOnButton");
        Assert.Equal("ヒント1", play.Host.TextOf(QuizPlay.Root + "/HintTextPanel/Window/Title/Text"));
        // Accepting the hint marks it in the riddle's record, here the first one, and not only on
        // the screen.
        Assert.True(play.Quiz.questionHistorys.QHistorys[0].hint1_flag);
    }

    private static string? Icon(QuizPlay play) =>
        play.Host.Find(MusicButton + "/Icon").GetRequiredComponent<Image>().Sprite?.ResourcePath;
}
