namespace Mirufon.Desktop.Rendering;

/// <summary>
/// The full pictures behind textures uploaded without their finest levels, so that one drawn bigger later (a riddle's
/// picture opened from its thumbnail) is sharpened by an upload alone. Bounded: past the budget the oldest are given
/// back, and such a picture is decoded again if it is ever needed sharper.
/// </summary>
internal sealed class KeptPictures(long budgetBytes) : IDisposable
{
    private readonly Dictionary<string, DecodedPicture> _pictures = new(StringComparer.Ordinal);
    private readonly List<string> _oldestFirst = [];
    private long _bytes;

    public void Keep(string filePath, DecodedPicture picture)
    {
        Take(filePath)?.Free();
        _pictures[filePath] = picture;
        _oldestFirst.Add(filePath);
        _bytes += picture.ByteCount;
        while (_bytes > budgetBytes && _oldestFirst.Count > 1) Take(_oldestFirst[0])!.Free();
    }

    public bool Has(string filePath) => _pictures.ContainsKey(filePath);

    /// <summary>The kept picture, now the caller's, or null.</summary>
    public DecodedPicture? Take(string filePath)
    {
        if (!_pictures.Remove(filePath, out var picture)) return null;
        _oldestFirst.Remove(filePath);
        _bytes -= picture.ByteCount;
        return picture;
    }

    public void Dispose()
    {
        foreach (var picture in _pictures.Values) picture.Free();
        _pictures.Clear();
        _oldestFirst.Clear();
        _bytes = 0;
    }
}
