namespace Mirufon.Game.Title;

/// <summary>The claw machine's three balls, each drawing prizes with its own column of weights.</summary>
public enum BallColor
{
    Green,
    Red,
    Yellow,
}
