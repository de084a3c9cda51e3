namespace Mirufon.Game.Platform;

/// <summary>
/// The scene that started a dialogue (the quiz, the title, the claw): it gets the screen back when a
/// script ends and runs the commands a line names.
/// </summary>
public interface IScenarioHost
{
    /// <summary>Gives the screen back: a script's return command calls it, or the runner at a block's end.</summary>
    void ScenarioReturn();

    /// <summary>Runs a command a line names, other than the return; false when this scene has no such command.</summary>
    bool RunScenarioCommand(string name, string argument);
}
