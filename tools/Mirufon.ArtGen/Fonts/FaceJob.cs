namespace Mirufon.ArtGen.Fonts;

/// <summary>One face to write: where it comes from, and for a subset face the language whose texts it must draw.</summary>
internal sealed record FaceJob(string Collection, string Family, string Output, string? Language);
