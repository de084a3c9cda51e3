using System.Globalization;

namespace Mirufon.Desktop.Tests.WholeGame;

/// <summary>An automation script written line by line, its screenshots going into one folder.</summary>
internal sealed class BotScript(string shots)
{
    private readonly List<string> _lines = [];

    public IReadOnlyList<string> Lines => _lines;

    public BotScript Add(params string[] lines)
    {
        _lines.AddRange(lines);
        return this;
    }

    public BotScript Shot(string name) => Add("screenshot " + Path.Combine(shots, name + ".png"));

    /// <summary>A screenshot once a panel that just opened has finished popping in (the picture only, nothing waits on it).</summary>
    public BotScript SettledShot(string name) => Add("wait 0.5s").Shot(name);

    /// <summary>Types the kana, or its romaji when asked and the game reads that back as the same kana.</summary>
    public BotScript Type(string kana, bool romaji) => Add("type " + (romaji ? RomajiSpelling.Of(kana) ?? kana : kana));

    /// <summary>Holds a key for so many seconds of frames.</summary>
    public BotScript HoldKey(string key, double seconds) =>
        Add(string.Create(CultureInfo.InvariantCulture, $"holdkey {key} {seconds}s"));

    public string WriteTo(string path)
    {
        File.WriteAllLines(path, _lines);
        return path;
    }
}
