namespace Mirufon.Engine.Persistence;

/// <summary>
/// A record list as read from the save: <see cref="Records"/> holds one entry per record found, null where a record
/// could not be read. <see cref="Damaged"/> means something was lost (a record, or the end of a cut list); the file as
/// found has then already been kept aside and the player told.
/// </summary>
public sealed record SavedList<T>(bool Found, bool Damaged, IReadOnlyList<T?> Records)
    where T : class;
