namespace Mirufon.Engine.Tests.Persistence;

/// <summary>A fresh folder for one test's save file, removed afterwards.</summary>
public sealed class TempDataDirectory : IDisposable
{
    public TempDataDirectory()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "mirufon-store-" + Guid.NewGuid().ToString("N"));
    }

    /// <summary>Does not exist yet, so opening a store also proves it creates its folder.</summary>
    public string Path { get; }

    public string SaveFile => System.IO.Path.Combine(Path, "save.db");

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
