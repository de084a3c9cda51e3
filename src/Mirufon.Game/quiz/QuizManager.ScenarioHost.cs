/*
 * Connects the story scenes to the quiz: a finished scenario hands control back through QuizOpen,
 * and commands named in a scenario are turned into calls on this controller.
 */
using Mirufon.Game.Content;
using Mirufon.Game.Platform;

namespace Mirufon.Game.Quiz;

public sealed partial class QuizManager
{
    /// <summary>The scene's dialogue runner, or one the host put in its place.</summary>
    private IScenarioRunner? Dialogue => Runtime.SceneServices.Get<IScenarioRunner>() ?? Runtime.Services.Get<IScenarioRunner>();

    void IScenarioHost.ScenarioReturn() => QuizOpen();

    /// <summary>
    /// Returns false for a name it does not know, so the caller can tell it was not handled; only
    /// SenarioPlay uses the argument.
    /// </summary>
    bool IScenarioHost.RunScenarioCommand(string name, string argument)
    {
        switch (name)
        {
            case ScenarioCommands.ScenarioAllClearPopUp:
                ScenarioAllClearPopUp();
                return true;
            case ScenarioCommands.RequestStoreReviewScenario:
                RequestStoreReviewScenario();
                return true;
            case ScenarioCommands.OpenExitButton:
                OpenExitButton();
                return true;
            case ScenarioCommands.SenarioPlay:
                SenarioPlay(argument);
                return true;
            default:
                return false;
        }
    }
}
