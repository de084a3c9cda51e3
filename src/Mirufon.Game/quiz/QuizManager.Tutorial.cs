using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Game.Quiz;

public sealed partial class QuizManager
{
    public const int TutorialStepCount = 7;
    private const int PointerStep = 5;

    // The screen each step belongs to, step 1 first.
    private static readonly string[] TutorialScreens = ["select", "game", "game", "game", "select", "select", "select"];

    /// <summary>Every screen change hides the tutorial overlay; the step that belongs to the screen shows on it.</summary>
    public void CheckTutorial(string _type)
    {
        HideTutorial();
        if (tutorial_num > TutorialStepCount || tutorial_num < 1) return;
        if (TutorialScreens[tutorial_num - 1] != _type) return;
        var ready = tutorial_num switch
        {
            5 => tutorial_clear_panel_num >= 1,
            6 => q_clear_num >= 8,
            _ => true,
        };
        if (!ready) return;
        tutorialPanel.SetActive(true);
        var step = tutorialPanel.GetChild(tutorial_num - 1);
        step.SetActive(true);
        if (tutorial_num == PointerStep) PlacePointer(step.GetChild(0).RectTransform, tutorial_clear_panel_num);
    }

    /// <summary>A step's dismiss control: the next step shows at once if it belongs to the screen already up.</summary>
    public void TutorialProgress()
    {
        HideTutorial();
        tutorial_num++;
        CheckTutorial(pageStatus);
    }

    /// <summary>
    /// Doing what steps <paramref name="first"/> to <paramref name="last"/> ask for counts as their わかった
    /// (opening a riddle, answering, opening a hint); without it a player who follows the words skips the steps after.
    /// </summary>
    public void TutorialActionDone(int first, int last)
    {
        if (tutorial_num < first || tutorial_num > last) return;
        HideTutorial();
        tutorial_num = last + 1;
        CheckTutorial(pageStatus);
    }

    // The steps go too, so only the one step shown next is ever up.
    private void HideTutorial()
    {
        tutorialPanel.SetActive(false);
        for (var i = 0; i < TutorialStepCount; i++) tutorialPanel.GetChild(i).SetActive(false);
    }

    // Over panel n of the first grid (two columns, four rows); past the eighth only the column follows.
    private static void PlacePointer(RectTransform pointer, int n)
    {
        var x = n % 2 == 1 ? -225f : 225f;
        var y = n switch
        {
            1 or 2 => 720f,
            3 or 4 => 360f,
            5 or 6 => 0f,
            7 or 8 => -360f,
            _ => pointer.AnchoredPosition.Y,
        };
        pointer.AnchoredPosition = new Vector2(x, y);
    }
}
