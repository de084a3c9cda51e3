using Mirufon.Game.Content;
using Mirufon.Game.Platform;

namespace Mirufon.Game.Tests.Scenario;

/// <summary>Stands in for the quiz: records every call a script makes and, like the quiz, sends SenarioPlay on to the runner.</summary>
internal sealed class RecordingQuiz : IScenarioHost
{
    public List<string> Calls { get; } = [];

    public IScenarioRunner? Runner { get; set; }

    public void ScenarioReturn() => Calls.Add(ScenarioCommands.QuizOpen);

    public bool RunScenarioCommand(string name, string argument)
    {
        if (!ScenarioCommands.All.Contains(name)) return false;
        if (name != ScenarioCommands.SenarioPlay)
        {
            Calls.Add(name);
            return true;
        }
        Calls.Add("SenarioPlay " + argument);
        Runner?.SendScenarioMessage(argument);
        return true;
    }
}
