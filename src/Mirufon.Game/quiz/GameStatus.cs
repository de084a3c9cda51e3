namespace Mirufon.Game.Quiz;

/// <summary>Whether the open riddle takes letter picks.</summary>
public enum GameStatus
{
    /// <summary>Input closed: after a right answer, or while the miss panel is up.</summary>
    Next = 0,
    Playing = 1,
}
