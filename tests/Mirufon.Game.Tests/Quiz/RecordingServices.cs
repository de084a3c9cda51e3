using Mirufon.Engine;
using Mirufon.Game.Platform;
using Mirufon.Game.Quiz;

namespace Mirufon.Game.Tests.Quiz;

/// <summary>
/// Stand-ins for the host's analytics and scenario runner that remember what the quiz sent them; every
/// script "plays" at once and hands the screen back, as a player skipping it would.
/// </summary>
internal sealed class RecordingServices : IAnalytics, IScenarioRunner
{
    public List<string> Events { get; } = [];
    public List<IReadOnlyDictionary<string, object>> EventValues { get; } = [];
    public List<string> Scenarios { get; } = [];

    public bool IsPlaying => false;

    public void Register(Runtime runtime)
    {
        runtime.Services.Register<IAnalytics>(this);
        runtime.Services.Register<IScenarioRunner>(this);
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, object> values)
    {
        Events.Add(name);
        EventValues.Add(values);
    }

    public void SendScenarioMessage(string messageName)
    {
        Scenarios.Add(messageName);
        QuizManager.instance?.QuizOpen();
    }
}
