namespace Mirufon.Game.Common;

/// <summary>Point values of the quiz.</summary>
public static class Define
{
    public const int INITIAL_POINT = 50;
    public const int CLEAR_POINT = 5;
    public const int HL_CLEAR_POINT = 40;
}
