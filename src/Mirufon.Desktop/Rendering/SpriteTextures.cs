using System.Collections.Concurrent;
using Raylib_cs;

namespace Mirufon.Desktop.Rendering;

/// <summary>
/// Pictures on the GPU, one per file, uploaded the first time they are drawn: premultiplied,
/// mipmapped and sampled trilinearly so they stay smooth when drawn smaller than their pixels.
/// A picture the game loads is decoded on a worker straight away, so by the time a screen shows it only the upload
/// is left for the game thread; a frame that shows pictures not decoded yet waits for them (or decodes them side by
/// side), so no frame ever shows a picture missing. A picture drawn small is uploaded without the levels finer than
/// it needs (a thumbnail of a 512-pixel picture is a sixteenth of the upload), and sharpened when drawn bigger.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    // A picture decoded ahead but not drawn within this many drawn frames gives its memory back.
    private const int KeepDecodedFrames = 1800;

    private readonly Dictionary<string, SpriteTexture?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Ahead> _ahead = new(StringComparer.Ordinal);
    // Room for the full pictures behind a few screens of thumbnails (a 512-pixel one is 1.4 MB).
    private readonly KeptPictures _kept = new(48L << 20);
    private readonly List<(string Path, Footprint Drawn)> _wanted = [];
    private readonly List<string> _expired = [];
    private BlockingCollection<Ahead>? _queue;
    private IReadOnlyList<Engine.Sprite>? _loaded;
    private int _seen;
    private int _frame;

    /// <summary>The picture with every level, for drawing at any size (the 3D pass).</summary>
    public Texture2D? Get(string filePath) => Get(filePath, Footprint.AnySize)?.Texture;

    /// <summary>The picture, sharp enough for where it is drawn.</summary>
    public SpriteTexture? Get(string filePath, Footprint drawn)
    {
        if (_textures.TryGetValue(filePath, out var have) && (have is null || have.Covers(drawn))) return have;
        var picture = have is null ? (TakeAhead(filePath) is { } work ? work.Result : DecodedPicture.Decode(filePath)) : KeptOrDecoded(filePath);
        return Upload(filePath, picture, drawn);
    }

    /// <summary>Queues every picture loaded since the last call for decoding ahead. Once per drawn frame, before drawing.</summary>
    public void DecodeAhead(Engine.ResourceStore resources)
    {
        var loaded = resources.LoadedSprites;
        if (!ReferenceEquals(loaded, _loaded)) (_loaded, _seen) = (loaded, 0);
        for (; _seen < loaded.Count; _seen++)
        {
            var path = loaded[_seen].FilePath;
            if (_textures.ContainsKey(path) || _ahead.ContainsKey(path)) continue;
            var ahead = new Ahead(path, _frame);
            _ahead[path] = ahead;
            Queue().Add(ahead);
        }
        if (++_frame % KeepDecodedFrames == 0) ForgetOldDecodes();
    }

    /// <summary>Notes a picture this frame will draw, so <see cref="LoadWanted"/> can load it with the others.</summary>
    public void Want(string filePath, Footprint drawn)
    {
        if (_textures.TryGetValue(filePath, out var have) && (have is null || have.Covers(drawn))) return;
        // A loop, not a search with a lambda: its closure would be made on every call, also by a picture already loaded.
        for (var i = 0; i < _wanted.Count; i++)
        {
            if (_wanted[i].Path != filePath) continue;
            _wanted[i] = (filePath, _wanted[i].Drawn.Union(drawn));
            return;
        }
        _wanted.Add((filePath, drawn));
    }

    /// <summary>
    /// Decodes every wanted picture not decoded ahead (or kept) on the machine's cores, then uploads them in order.
    /// GL thread.
    /// </summary>
    public void LoadWanted()
    {
        if (_wanted.Count == 0) return;
        var work = new Task<DecodedPicture?>?[_wanted.Count];
        for (var i = 0; i < _wanted.Count; i++)
        {
            var path = _wanted[i].Path;
            var sharpening = _textures.ContainsKey(path);
            if (sharpening && _kept.Has(path)) continue;
            work[i] = (sharpening ? null : TakeAhead(path)) ?? Task.Run(() => DecodedPicture.Decode(path));
        }
        for (var i = 0; i < _wanted.Count; i++)
        {
            var (path, drawn) = _wanted[i];
            var picture = work[i] is { } decoding ? decoding.Result : KeptOrDecoded(path);
            Upload(path, picture, drawn);
        }
        _wanted.Clear();
    }

    // The full picture behind a texture that is not sharp enough; the upload that follows replaces the texture.
    private DecodedPicture? KeptOrDecoded(string filePath) => _kept.Take(filePath) ?? DecodedPicture.Decode(filePath);

    private SpriteTexture? Upload(string filePath, DecodedPicture? picture, Footprint drawn)
    {
        // A coarser texture of the picture gives way to this one.
        if (_textures.TryGetValue(filePath, out var coarse) && coarse is { } c) Raylib.UnloadTexture(c.Texture);
        if (picture is null) return _textures[filePath] = null;
        var level = drawn.CoarsestLevel(picture.Width, picture.Height, picture.Levels - 1);
        var uploaded = new SpriteTexture(picture.Upload(level), picture.Width, picture.Height, level);
        if (level == 0) picture.Free();
        else _kept.Keep(filePath, picture);
        return _textures[filePath] = uploaded;
    }

    // The decode under way or done ahead, or, for one still queued, a decode of its own right now.
    private Task<DecodedPicture?>? TakeAhead(string filePath)
    {
        if (!_ahead.Remove(filePath, out var ahead)) return null;
        return ahead.Claim() ? Task.Run(() => DecodedPicture.Decode(filePath)) : ahead.Done.Task;
    }

    // One low-priority worker decodes ahead, one picture at a time, so a scene's many new pictures never crowd out
    // the game thread or the driver's own threads.
    private BlockingCollection<Ahead> Queue()
    {
        if (_queue is { } queue) return queue;
        queue = new BlockingCollection<Ahead>();
        var worker = new Thread(() =>
        {
            foreach (var ahead in queue.GetConsumingEnumerable())
            {
                if (!ahead.Claim()) continue;
                // A failure reaches the frame that waits for the picture, as a decode of its own would.
                try
                {
                    ahead.Done.SetResult(DecodedPicture.Decode(ahead.FilePath));
                }
                catch (Exception e)
                {
                    ahead.Done.SetException(e);
                }
            }
        })
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "picture decoding" };
        worker.Start();
        return _queue = queue;
    }

    private void ForgetOldDecodes()
    {
        _expired.Clear();
        foreach (var (path, ahead) in _ahead)
        {
            if (_frame - ahead.Frame >= KeepDecodedFrames) _expired.Add(path);
        }
        foreach (var path in _expired)
        {
            _ahead.Remove(path, out var ahead);
            Free(ahead!);
        }
    }

    // A decode nobody will upload: one not started is dropped, one under way is waited for and its pixels given back
    // (a decode that failed holds none).
    private static void Free(Ahead ahead)
    {
        if (ahead.Claim()) return;
        var done = ahead.Done.Task;
        try
        {
            done.Wait();
        }
        catch (AggregateException)
        {
            return;
        }
        done.Result?.Free();
    }

    /// <summary>A picture queued for decoding ahead; the worker or the game thread claims it, whichever comes first.</summary>
    private sealed class Ahead(string filePath, int frame)
    {
        private int _claimed;

        public string FilePath { get; } = filePath;
        public int Frame { get; } = frame;
        public TaskCompletionSource<DecodedPicture?> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public bool Claim() => Interlocked.Exchange(ref _claimed, 1) == 0;
    }

    public void Dispose()
    {
        _queue?.CompleteAdding();
        foreach (var ahead in _ahead.Values) Free(ahead);
        _ahead.Clear();
        _kept.Dispose();
        foreach (var t in _textures.Values)
        {
            if (t is { } uploaded) Raylib.UnloadTexture(uploaded.Texture);
        }
        _textures.Clear();
    }
}
