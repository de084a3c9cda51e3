using Mirufon.Game.Platform;

namespace Mirufon.Game.Tests.Scenario;

/// <summary>Stands in for the quiz: records every call a script makes and, like the quiz, sends SenarioPlay on to the runner.</summary>
internal sealed class RecordingQuiz : IScenarioHost
{
    public List<string> Calls { get; } = [];

    public IScenarioRunner? Runner { get; set; }

    public void QuizOpen() => Calls.Add("QuizOpen");

    public void ScenarioAllClearPopUp() => Calls.Add("ScenarioAllClearPopUp");

    public void RequestStoreReviewScenario() => Calls.Add("RequestStoreReviewScenario");

    public void OpenExitButton() => Calls.Add("OpenExitButton");

    public void SenarioPlay(string senario_id)
    {
        Calls.Add("SenarioPlay " + senario_id);
        Runner?.SendScenarioMessage(senario_id);
    }
}
