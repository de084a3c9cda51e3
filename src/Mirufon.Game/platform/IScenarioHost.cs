namespace Mirufon.Game.Platform;

/// <summary>The operations a dialogue script may call back on the scene that started it.</summary>
public interface IScenarioHost
{
    /// <summary>Every script calls this when it ends, to give the screen back.</summary>
    void QuizOpen();

    void ScenarioAllClearPopUp();

    void RequestStoreReviewScenario();

    void OpenExitButton();

    void SenarioPlay(string senario_id);
}
