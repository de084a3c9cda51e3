namespace Mirufon.ArtGen;

/// <summary>Ping-pong echo: delay between repeats in seconds and the level kept on each repeat.</summary>
internal readonly record struct EchoSettings(double Seconds, double Feedback);
