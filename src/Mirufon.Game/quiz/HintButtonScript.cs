using Mirufon.Engine;

namespace Mirufon.Game.Quiz;

/// <summary>Opens and closes the miss hint panel and the answer text from the buttons that carry it.</summary>
public sealed class HintButtonScript : Component
{
    public GameObject? hintPanel;
    public GameObject? hintTextPanel;
    public GameObject? answerTextPanel;
    public Text? hintText;
    public Text? hintText2;
    public GameObject? quizManager;
    public QuizManager? script;

    protected override void Start()
    {
        quizManager = Runtime.Find(QuizManager.ObjectName);
        script = quizManager?.GetComponent<QuizManager>();
    }

    public void OnHintOpen()
    {
        script?.HintMessageUpdate();
        hintPanel?.SetActive(true);
    }

    public void OnHintClose() => hintPanel?.SetActive(false);

    public void OnHintButtonClick() => hintPanel?.SetActive(false);

    public void OnAnswerClose() => answerTextPanel?.SetActive(false);
}
