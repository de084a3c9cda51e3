/*
 * Checks two rules of the riddle screen on the shipped riddle of panel 1: judging nothing costs
 * nothing, and the hint offered after misses is one the player has not opened yet. The second test
 * opens texts through Open, misses twice, then reads the offer and follows it.
 */
namespace Mirufon.Game.Tests.Quiz;

/// <summary>What a player met at the answer slots and the miss hint: an empty answer, and offers of what is already open.</summary>
public class EntryAndMissHintTests
{
    private const string HintPanel = QuizPlay.Root + "/HintPanel/Window";

    [Fact]
    public void An_empty_answer_is_no_miss_and_the_answer_button_waits_for_a_letter()
    {
        using var play = QuizPlay.Fresh();
        play.OpenPanel(1);
        var judge = play.Host.Find(QuizPlay.Judge).GetRequiredComponent<Engine.Button>();
        Assert.False(judge.Interactable);

        play.Quiz.SelectAnswer(); // as Enter does, past the look of the button
        // A frame has to pass before the check, so that a panel opened by the call would have had
        // time to show.
        play.Host.Frames();
        Assert.False(play.Host.IsShown(QuizPlay.MissPanel));
        Assert.Equal(0, play.Quiz.missCount);

        play.Enter("な");
        Assert.True(judge.Interactable);
        play.Host.Tap(QuizPlay.Game + "/ResetLastButton");
        Assert.False(judge.Interactable);
    }

    /// <summary>
    /// Each digit stands for a text opened beforehand: 1 and 2 for the hints, 3 for the answer. An
    /// opened answer outranks an unopened hint, so "13" offers nothing although hint 2 is still
    /// closed.
    /// </summary>
    [Theory]
    [InlineData("", "ヒント1を\n見ますか?", "ヒント1")]
    [InlineData("1", "ヒント2を\n見ますか?", "ヒント2")]
    [InlineData("13", "答えを解放済みです", null)]
    [InlineData("12", "答えを\n見ますか?", "解答")]
    [InlineData("123", "答えを解放済みです", null)]
    public void The_miss_hint_offers_the_next_unopened_text(string opened, string question, string? shownTitle)
    {
        using var play = QuizPlay.Fresh();
        play.OpenPanel(1);
        foreach (var type in opened) Open(play, type);
        // The offer is read once the second miss panel has been closed.
        for (var i = 0; i < 2; i++)
        {
            play.Enter("な");
            play.Host.Tap(QuizPlay.Judge);
            play.Host.Tap(QuizPlay.MissPanel + "/Window/CloseButton");
        }

        Assert.Equal(question, play.Host.TextOf(HintPanel + "/HintConfMsg/Text"));
        Assert.Equal(shownTitle is not null, play.Host.IsShown(HintPanel + "/HintOnButton"));
        if (shownTitle is null) return;
        play.Host.Tap(HintPanel + "/HintOnButton");
        Assert.Equal(shownTitle, play.Host.TextOf(QuizPlay.Root + "/HintTextPanel/Window/Title/Text"));
    }

    /// <summary>
    /// Opening a text takes three taps: ask, confirm, close. The last one clears the way for the
    /// next tap on the riddle screen.
    /// </summary>
    private static void Open(QuizPlay play, char type)
    {
        var (offer, confirm) = type switch
        {
            '1' => ("Hint1CheckButton", "Hint1Button"),
            '2' => ("Hint2CheckButton", "Hint2Button"),
            _ => ("AnswerCheckButton", "AnswerButton"),
        };
        play.Host.Tap(QuizPlay.Game + "/HintButtons/" + offer);
        play.Host.Tap(QuizPlay.Root + "/HintConfPanel/Window/" + confirm);
        play.Host.Tap(QuizPlay.Root + "/HintTextPanel/Window/CloseButton");
    }
}
