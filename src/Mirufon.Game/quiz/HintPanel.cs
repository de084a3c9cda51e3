using Mirufon.Engine;

namespace Mirufon.Game.Quiz;

/// <summary>Sits on the miss hint panel and knows the quiz controller.</summary>
public sealed class HintPanel : Component
{
    public GameObject? quizManager;
    public QuizManager? script;

    protected override void Start()
    {
        quizManager = Runtime.Find(QuizManager.ObjectName);
        script = quizManager?.GetComponent<QuizManager>();
    }
}
