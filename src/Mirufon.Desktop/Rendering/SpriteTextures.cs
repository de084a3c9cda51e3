using System.Collections.Concurrent;
using Mirufon.Desktop.Fonts;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mirufon.Desktop.Rendering;

/// <summary>
/// Pictures on the GPU, one per file, uploaded the first time they are drawn: premultiplied,
/// mipmapped and sampled trilinearly so they stay smooth when drawn smaller than their pixels.
/// A picture the game loads is decoded on a worker straight away, so by the time a screen shows it only the upload
/// is left for the game thread; a frame that shows pictures not decoded yet waits for them (or decodes them side by
/// side), so no frame ever shows a picture missing.
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    // A picture decoded ahead but not drawn within this many drawn frames gives its memory back.
    private const int KeepDecodedFrames = 1800;

    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Ahead> _ahead = new(StringComparer.Ordinal);
    private readonly List<string> _wanted = [];
    private readonly List<string> _expired = [];
    private BlockingCollection<Ahead>? _queue;
    private IReadOnlyList<Engine.Sprite>? _loaded;
    private int _seen;
    private int _frame;

    public Texture2D? Get(string filePath)
    {
        if (_textures.TryGetValue(filePath, out var cached)) return cached;
        var texture = Upload(TakeAhead(filePath) is { } work ? work.Result : Decode(filePath));
        _textures[filePath] = texture;
        return texture;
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
    public void Want(string filePath)
    {
        if (!_textures.ContainsKey(filePath) && !_wanted.Contains(filePath)) _wanted.Add(filePath);
    }

    /// <summary>Decodes every wanted picture not decoded ahead on the machine's cores, then uploads them in order. GL thread.</summary>
    public void LoadWanted()
    {
        if (_wanted.Count == 0) return;
        var work = new Task<Decoded?>[_wanted.Count];
        for (var i = 0; i < _wanted.Count; i++)
        {
            var path = _wanted[i];
            work[i] = TakeAhead(path) ?? Task.Run(() => Decode(path));
        }
        for (var i = 0; i < _wanted.Count; i++) _textures[_wanted[i]] = Upload(work[i].Result);
        _wanted.Clear();
    }

    // The decode under way or done ahead, or, for one still queued, a decode of its own right now.
    private Task<Decoded?>? TakeAhead(string filePath)
    {
        if (!_ahead.Remove(filePath, out var ahead)) return null;
        return ahead.Claim() ? Task.Run(() => Decode(filePath)) : ahead.Done.Task;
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
                    ahead.Done.SetResult(Decode(ahead.FilePath));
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
        if (done.Result is { } picture) NativeMemory.Free((void*)picture.Pixels);
    }

    /// <summary>A picture queued for decoding ahead; the worker or the game thread claims it, whichever comes first.</summary>
    private sealed class Ahead(string filePath, int frame)
    {
        private int _claimed;

        public string FilePath { get; } = filePath;
        public int Frame { get; } = frame;
        public TaskCompletionSource<Decoded?> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public bool Claim() => Interlocked.Exchange(ref _claimed, 1) == 0;
    }

    // The CPU half, safe on any thread: the file read, made premultiplied RGBA with every mipmap level. The levels
    // live outside the managed heap, so they are gone the moment the upload has copied them.
    private static Decoded? Decode(string filePath)
    {
        var image = Raylib.LoadImage(filePath);
        byte* pixels = null;
        try
        {
            if (!Raylib.IsImageValid(image)) return null;
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageAlphaPremultiply(ref image);
            var size = MipChain.ByteCount(image.Width, image.Height, 4);
            pixels = (byte*)NativeMemory.Alloc((nuint)size);
            var levelsSpan = new Span<byte>(pixels, size);
            new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).CopyTo(levelsSpan);
            var levels = MipChain.Build(levelsSpan, image.Width, image.Height, 4);
            var decoded = new Decoded((IntPtr)pixels, image.Width, image.Height, levels);
            pixels = null;
            return decoded;
        }
        finally
        {
            NativeMemory.Free(pixels);
            Raylib.UnloadImage(image);
        }
    }

    private static Texture2D? Upload(Decoded? picture)
    {
        if (picture is not { } p) return null;
        try
        {
            var withLevels = new Image { Data = (void*)p.Pixels, Width = p.Width, Height = p.Height, Mipmaps = p.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(withLevels);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
        finally
        {
            NativeMemory.Free((void*)p.Pixels);
        }
    }

    private sealed record Decoded(IntPtr Pixels, int Width, int Height, int Levels);

    public void Dispose()
    {
        _queue?.CompleteAdding();
        foreach (var ahead in _ahead.Values) Free(ahead);
        _ahead.Clear();
        foreach (var t in _textures.Values)
        {
            if (t is { } texture) Raylib.UnloadTexture(texture);
        }
        _textures.Clear();
    }
}
