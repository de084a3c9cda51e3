namespace Mirufon.Engine.Persistence;

/// <summary>
/// What the stores do when a value cannot be read or a write fails: the file as it was found at start is kept aside
/// once, the player is told once, and each case goes to the log.
/// </summary>
internal sealed class SaveHealth
{
    private readonly string path;
    private readonly SaveSnapshot original;
    private readonly List<Notice> pendingNotices = [];
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private Action<Notice>? showNotice;
    private bool writeFailing;
    private bool damageNoticed;

    public SaveHealth(string path, SaveSnapshot original, Action<string> log)
    {
        this.path = path;
        this.original = original;
        Log = log;
    }

    public Action<string> Log { get; }

    /// <summary>Where the copy of the damaged file went, once one was kept.</summary>
    public string? KeptCopy { get; private set; }

    /// <summary>A value that cannot be read: the original file is copied aside before anything can overwrite it.</summary>
    public void Damaged(string key, string why)
    {
        if (!reported.Add(key))
            return;
        Log($"mirufon: save: '{key}' {why}");
        if (!damageNoticed && KeepCopy() is { } copy)
        {
            damageNoticed = true;
            Notify(new Notice(EngineTextKeys.SaveValueDamaged, Path.GetFileName(copy)));
        }
    }

    /// <summary>A value that read but was brought back into range: logged, and the file as found kept, without troubling the player.</summary>
    public void Repaired(string what)
    {
        Log($"mirufon: save: {what}");
        KeepCopy();
    }

    private string? KeepCopy()
    {
        if (KeptCopy is not null)
            return KeptCopy;
        try
        {
            KeptCopy = DamagedFile.KeepCopy(path, DateTime.Now, original);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a copy the repair would overwrite the only record of what was there; stopping is the safe choice.
            throw SaveFolderProblem.CannotWrite(Path.GetDirectoryName(path) ?? path, e);
        }
        Log($"mirufon: save: the file as found is kept as {KeptCopy}");
        return KeptCopy;
    }

    public void WriteFailed(Exception error)
    {
        Log($"mirufon: save: could not write {path}: {error.Message}");
        if (writeFailing)
            return;
        writeFailing = true;
        Notify(new Notice(EngineTextKeys.SaveWriteFailed));
    }

    public void WriteSucceeded() => writeFailing = false;

    public void Notify(Notice notice)
    {
        if (showNotice is null)
            pendingNotices.Add(notice);
        else
            showNotice(notice);
    }

    public void ShowNoticesWith(Action<Notice> show)
    {
        showNotice = show;
        foreach (var notice in pendingNotices)
            show(notice);
        pendingNotices.Clear();
    }
}
