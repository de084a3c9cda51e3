using System.Globalization;
using Mirufon.Engine;

namespace Mirufon.Desktop.Platform;

/// <summary>
/// mirufon.log in the data folder. Each run starts a fresh file and keeps the one before as
/// mirufon.previous.log, so the last two runs are there to read. A log that cannot be written stays
/// quiet: the game never stops for its log. The last lines are also kept in memory for crash reports.
/// </summary>
internal sealed class FileGameLog : IGameLog, IDisposable
{
    public const string FileName = "mirufon.log";
    public const string PreviousFileName = "mirufon.previous.log";

    private const int RememberedLines = 40;

    private readonly object _gate = new();
    private readonly Queue<string> _last = new();
    private StreamWriter? _writer;

    private FileGameLog(StreamWriter? writer) => _writer = writer;

    public static FileGameLog Open(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            if (File.Exists(path)) File.Move(path, Path.Combine(dataDir, PreviousFileName), overwrite: true);
            return new FileGameLog(new StreamWriter(path, append: false) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FileGameLog(null);
        }
    }

    public void Write(string line)
    {
        // One line per entry, whatever the caller handed in.
        var entry = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " " +
            line.ReplaceLineEndings(" ");
        lock (_gate)
        {
            _last.Enqueue(entry);
            if (_last.Count > RememberedLines) _last.Dequeue();
            try
            {
                _writer?.WriteLine(entry);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                _writer = null;
            }
        }
    }

    public IReadOnlyList<string> LastLines()
    {
        lock (_gate) return [.. _last];
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
