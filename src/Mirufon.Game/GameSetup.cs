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

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var content = ContentFor(runtime);
        content.Register(runtime.Resources);
        ItemGetPanelTemplate.Register(runtime.Resources);
        runtime.Language.SetResolver((code, key) => LanguageKeys.Resolve(content.LanguageTable, content.PrizeTable, code, key));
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

    /// <summary>
    /// Starts loading the content on a worker, so a host can open its window meanwhile. A load that
    /// fails fails again, with the same problems, when the game asks for the content.
    /// </summary>
    public static void BeginLoadingContent(string assetRoot)
    {
        var content = ContentBeside(assetRoot);
        _ = Task.Run(() =>
        {
            try
            {
                _ = content.Value;
            }
            catch (ContentException)
            {
                // Kept by the lazy load and raised on the game's own thread.
            }
        });
    }

    private static Lazy<GameContent> ContentBeside(string assetRoot)
    {
        var assets = Path.TrimEndingDirectorySeparator(Path.GetFullPath(assetRoot));
        var contentDir = Path.Combine(Path.GetDirectoryName(assets) ?? assets, "content");
        return LoadedContent.GetOrAdd(contentDir, dir => new Lazy<GameContent>(() => ContentLoader.LoadAll(dir, ContentOptions.Complete(assets))));
    }

    /// <summary>Registers everything and starts at the boot scene, or at <paramref name="startScene"/> after boot.</summary>
    public static void Start(Runtime runtime, string? startScene = null)
    {
        Register(runtime);
        // Boot hands over to the wanted scene in the title's place, so the title's start-up (its bonus) never runs on the way.
        if (startScene is not null && startScene != SceneNames.Boot)
            runtime.Scenes.Register(SceneNames.Boot, rt => BootScene.Build(rt, startScene));
        runtime.Scenes.LoadScene(SceneNames.Boot);
        runtime.Frame(0); // builds the boot scene at the end of this empty frame
    }
}
