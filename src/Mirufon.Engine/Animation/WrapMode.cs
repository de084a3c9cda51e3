namespace Mirufon.Engine;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>Holds the last pose and stops.</summary>
    Once,

    /// <summary>Starts over from the other end.</summary>
    Loop,
}
