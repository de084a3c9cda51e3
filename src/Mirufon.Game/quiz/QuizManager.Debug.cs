namespace Mirufon.Game.Quiz;

public sealed partial class QuizManager
{
    public void DebugPanelClose() => debugPanel.SetActive(false);
}
