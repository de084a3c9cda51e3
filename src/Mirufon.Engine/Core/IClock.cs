namespace Mirufon.Engine;

/// <summary>The local wall-clock date and time; the daily bonus and the reminder read it, tests set it.</summary>
public interface IClock
{
    DateTime Now { get; }
}
