namespace Mirufon.Engine.Persistence;

/// <summary>The save file's bytes (with its write-ahead log) as found at start, before anything wrote to it.</summary>
internal sealed record SaveSnapshot(byte[]? Database, byte[]? Wal)
{
    public static SaveSnapshot Take(string path) => new(ReadIfThere(path), ReadIfThere(path + "-wal"));

    private static byte[]? ReadIfThere(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null; // opening the database reports what is wrong with it
        }
    }
}
