namespace Mirufon.ArtGen;

/// <summary>Reverb character: <see cref="Size"/> and <see cref="Damping"/> in [0, 1].</summary>
internal readonly record struct RoomSettings(double Size, double Damping);
