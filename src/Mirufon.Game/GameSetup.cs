using System.Collections.Concurrent;
using Mirufon.Engine;
using Mirufon.Game.Content;
using Mirufon.Game.Scenes;
using Mirufon.Game.Title;

namespace Mirufon.Game;

/// <summary>Registers the game's scenes and templates with a runtime; hosts then load the boot scene.</summary>
public static class GameSetup
{
    // Content never changes while the game runs, so every runtime of the process shares one load per folder.
    private static readonly ConcurrentDictionary<string, Lazy<GameContent>> LoadedContent = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Lazy<ContentTables>> LoadedTables = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Task> ContentLoads = new(StringComparer.Ordinal);

    /// <summary>Registers the tables, the texts and the scenes; the riddles and stories are registered by the scene that plays them.</summary>
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var tables = TablesFor(runtime);
        tables.Register(runtime.Resources);
        ItemGetPanelTemplate.Register(runtime.Resources);
        runtime.Language.SetResolver((code, key) => LanguageKeys.Resolve(tables.LanguageTable, tables.PrizeTable, code, key));
        runtime.Language.Set(LanguageSetting.StartLanguage(runtime));
        foreach (var (name, build) in Scenes) runtime.Scenes.Register(name, build);
    }

    /// <summary>Every scene of the game by the name it loads by; a host can check a scene name before it starts anything.</summary>
    public static IReadOnlyDictionary<string, Action<Runtime>> Scenes { get; } = new Dictionary<string, Action<Runtime>>(StringComparer.Ordinal)
    {
        [SceneNames.Boot] = BootScene.Build,
        [SceneNames.Title] = TitleSceneBuilder.Build,
        [SceneNames.Quiz] = MainSceneBuilder.Build,
        [SceneNames.ClawMachine] = ClawSceneBuilder.Build,
    };

    /// <summary>
    /// The content shipped beside the assets folder, loaded and checked on first use by the same strict checks as
    /// --check-content, so the game never starts on content the check calls broken.
    /// </summary>
    public static GameContent ContentFor(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return ContentBeside(runtime.Resources.AssetRoot).Value;
    }

    /// <summary>The tables alone, loaded and checked on first use: enough for the title and the texts.</summary>
    public static ContentTables TablesFor(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return TablesBeside(runtime.Resources.AssetRoot).Value;
    }

    /// <summary>
    /// Starts loading the content on workers, the tables apart from the rest, so a host can open its window
    /// meanwhile and show the title before the riddles are read. A load that fails fails again, with the same
    /// problems, when the game asks for the content.
    /// </summary>
    public static void BeginLoadingContent(string assetRoot)
    {
        var tables = TablesBeside(assetRoot);
        _ = Task.Run(() => Load(tables));
        var content = ContentBeside(assetRoot);
        ContentLoads.TryAdd(ContentDirBeside(assetRoot), Task.Run(() => Load(content)));
    }

    /// <summary>
    /// True once a load begun by <see cref="BeginLoadingContent"/> has finished whole, false while it is still
    /// reading; a load that failed raises its problems on the caller's thread, so a host that started before the
    /// content was whole still stops on broken content. A host asks each frame until it hears true.
    /// </summary>
    public static bool ContentLoaded(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (!ContentLoads.TryGetValue(ContentDirBeside(runtime.Resources.AssetRoot), out var load)) return true;
        if (!load.IsCompleted) return false;
        _ = ContentFor(runtime);
        return true;
    }

    private static void Load<T>(Lazy<T> lazy)
    {
        try
        {
            _ = lazy.Value;
        }
        catch (ContentException)
        {
            // Kept by the lazy load and raised on the game's own thread.
        }
    }

    private static Lazy<GameContent> ContentBeside(string assetRoot)
    {
        var assets = Path.TrimEndingDirectorySeparator(Path.GetFullPath(assetRoot));
        return LoadedContent.GetOrAdd(ContentDirBeside(assetRoot), dir => new Lazy<GameContent>(() => ContentLoader.LoadAll(dir, ContentOptions.Complete(assets))));
    }

    private static Lazy<ContentTables> TablesBeside(string assetRoot) =>
        LoadedTables.GetOrAdd(ContentDirBeside(assetRoot), dir => new Lazy<ContentTables>(() => ContentLoader.LoadTables(dir)));

    private static string ContentDirBeside(string assetRoot)
    {
        var assets = Path.TrimEndingDirectorySeparator(Path.GetFullPath(assetRoot));
        return Path.Combine(Path.GetDirectoryName(assets) ?? assets, "content");
    }

    /// <summary>
    /// Registers everything and starts at the boot scene, or at <paramref name="startScene"/> after boot. All the
    /// content is read first, so broken content stops the game here; with <paramref name="riddlesBehind"/> only the
    /// tables are, and the host asks <see cref="ContentLoaded"/> while the rest loads.
    /// </summary>
    public static void Start(Runtime runtime, string? startScene = null, bool riddlesBehind = false)
    {
        if (!riddlesBehind) _ = ContentFor(runtime);
        Register(runtime);
        // Boot hands over to the wanted scene in the title's place, so the title's start-up (its bonus) never runs on the way.
        if (startScene is not null && startScene != SceneNames.Boot)
            runtime.Scenes.Register(SceneNames.Boot, rt => BootScene.Build(rt, startScene));
        runtime.Scenes.LoadScene(SceneNames.Boot);
        runtime.Frame(0); // builds the boot scene at the end of this empty frame
    }
}
