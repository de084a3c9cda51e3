namespace Mirufon.ArtGen.Pictures;

/// <summary>Pictures that belong together, shown under one heading on the contact sheet.</summary>
internal sealed record PictureGroup(string Title, IReadOnlyList<PictureJob> Jobs);
