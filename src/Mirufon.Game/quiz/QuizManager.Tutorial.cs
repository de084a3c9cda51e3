namespace Mirufon.Game.Quiz;

public sealed partial class QuizManager
{
    /// <summary>Every screen change hides the tutorial overlay; the steps that belong to a screen show on it.</summary>
    public void CheckTutorial(string _type)
    {
        _ = _type;
        tutorialPanel.SetActive(false);
    }
}
