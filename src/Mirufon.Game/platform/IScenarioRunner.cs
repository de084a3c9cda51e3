namespace Mirufon.Game.Platform;

/// <summary>Plays prepared dialogue scripts. Sending a message starts the block of that name and returns at once.</summary>
public interface IScenarioRunner
{
    /// <summary>Starts the script block named <paramref name="messageName"/>; the script runs over the next frames.</summary>
    void SendScenarioMessage(string messageName);

    bool IsPlaying { get; }

    /// <summary>Loads the pictures the block named <paramref name="messageName"/> shows, without playing it.</summary>
    void LoadPictures(string messageName)
    {
    }
}
