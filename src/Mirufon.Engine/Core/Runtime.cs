using Mirufon.Engine.Audio;
using Mirufon.Engine.Persistence;

namespace Mirufon.Engine;

/// <summary>
/// One running game: the object tree of the current scene and the services its components use.
/// Hosts feed input and call <see cref="Frame"/>; everything else happens inside.
/// </summary>
public sealed class Runtime
{
    // Beyond this many physics steps in one frame the backlog is dropped, so a slow frame cannot snowball.
    private const int MaxStepsPerFrame = 5;

    private readonly List<GameObject> _roots = [];
    private readonly List<Component> _awakeQueue = [];
    private readonly List<GameObject> _destroyQueue = [];
    private readonly List<Component> _frameComponents = [];
    private double _elapsed;
    private float _fixedAccumulator;
    private int _buildDepth;

    public Runtime(string assetRoot, IAudioBackend? audio = null, int? seed = null)
    {
        Time = new GameTime();
        Input = new InputState();
        Scenes = new SceneManager(this);
        Resources = new ResourceStore(assetRoot);
        Coroutines = new CoroutineScheduler(Time);
        Physics = new PhysicsWorld();
        Ui = new UiSystem(this);
        Random = new EngineRandom(seed);
        Audio = new AudioManager(audio ?? new RecordingAudioBackend(), Time, () => _settings);
    }

    public GameTime Time { get; }
    public InputState Input { get; }
    public SceneManager Scenes { get; }
    public ResourceStore Resources { get; }
    public CoroutineScheduler Coroutines { get; }
    public PhysicsWorld Physics { get; }
    public UiSystem Ui { get; }

    /// <summary>Bumped whenever a UI rectangle is moved, resized or re-parented.</summary>
    internal LayoutVersion Layout { get; } = new();
    /// <summary>The only source of chance in the game; seeded by the host so a run can be repeated.</summary>
    public EngineRandom Random { get; }
    public AudioManager Audio { get; }

    /// <summary>Local wall-clock time; hosts put in their own, tests a <see cref="ManualClock"/>.</summary>
    public IClock Clock { get; set; } = new SystemClock();

    /// <summary>Services that live as long as the application: the host registers them once.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>Services a scene registers for itself (its dialogue runner); emptied when the scene unloads.</summary>
    public ServiceRegistry SceneServices { get; } = new();

    /// <summary>The display language and the lookup of text keys in it.</summary>
    public LanguageService Language { get; } = new();

    private SaveStore? _save;
    private SettingsStore? _settings;

    public SaveStore Save => _save ?? throw new InvalidOperationException("No save store is attached.");
    public SettingsStore Settings => _settings ?? throw new InvalidOperationException("No settings store is attached.");

    /// <summary>Player-facing notices raised by the engine (e.g. a damaged save moved aside), as text keys.</summary>
    public List<Notice> Notices { get; } = [];

    public IReadOnlyList<GameObject> Roots => _roots;

    internal List<GameObject> RootList => _roots;

    public void AttachStores(SaveStore save, SettingsStore settings)
    {
        _save = save;
        _settings = settings;
        Audio.ApplyStoredVolumes();
    }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Frame(float deltaTime)
    {
        Time.FrameDelta = deltaTime;
        Time.TimeSinceStart = (float)_elapsed;

        StartNewComponents();

        _fixedAccumulator += deltaTime;
        var steps = 0;
        while (_fixedAccumulator >= GameTime.FixedStep - 1e-6f && steps < MaxStepsPerFrame)
        {
            _fixedAccumulator -= GameTime.FixedStep;
            steps++;
            Time.InFixedStep = true;
            foreach (var c in _frameComponents)
            {
                if (c.Started && c.IsActiveAndEnabled) c.InvokeFixedUpdate();
            }
            Physics.Step(GameTime.FixedStep);
            Time.InFixedStep = false;
        }
        if (steps == MaxStepsPerFrame) _fixedAccumulator = 0;

        Input.RepeatPad(Time.TimeSinceStart);
        Ui.Dispatch();
        foreach (var c in _frameComponents)
        {
            if (c.Started && c.IsActiveAndEnabled) c.InvokeUpdate();
        }
        Coroutines.Tick();
        Audio.Update();

        EndOfFrame();
        Input.EndFrame();
        _elapsed += deltaTime;
        Time.FrameCount++;
    }

    private void CollectComponents()
    {
        _frameComponents.Clear();
        foreach (var root in _roots) Collect(root);
    }

    private void Collect(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        foreach (var c in go.ComponentList)
        {
            if (c is not Transform && c.Enabled) _frameComponents.Add(c);
        }
        foreach (var child in go.ChildList) Collect(child);
    }

    private void EndOfFrame()
    {
        // Destroying can queue more (OnDestroy handlers), so drain until empty.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var go in batch)
            {
                if (go.IsDestroyed) continue;
                go.Detach();
                go.MarkDestroyed();
            }
        }
        if (!Scenes.HasPending) return;
        Scenes.ApplyPending();
        // The new scene's first drawn frame comes before the next Frame: start it now, so that frame
        // already shows what its Start methods set (labels, coins) instead of an empty screen.
        StartNewComponents();
    }

    private void StartNewComponents()
    {
        CollectComponents();
        foreach (var c in _frameComponents)
        {
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            c.InvokeStart();
        }
    }

    /// <summary>Marks an object for destruction at the end of the frame.</summary>
    public void Destroy(GameObject target)
    {
        if (!target.IsDestroyed && !_destroyQueue.Contains(target)) _destroyQueue.Add(target);
    }

    /// <summary>The object or one of its parents is marked for destruction at the end of this frame.</summary>
    internal bool IsQueuedForDestroy(GameObject go)
    {
        if (_destroyQueue.Count == 0) return false;
        for (var o = go; o != null; o = o.Parent)
        {
            if (_destroyQueue.Contains(o)) return true;
        }
        return false;
    }

    /// <summary>Keeps an object (a root) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject target) => target.SurvivesSceneLoad = true;

    /// <summary>Creates an instance of a template named "Name(Clone)", awake once fully built.</summary>
    public GameObject Instantiate(Template template, GameObject? parent = null)
    {
        GameObject? made = null;
        Build(() =>
        {
            var name = template.Name + "(Clone)";
            made = parent is null ? new GameObject(this, name, template.Ui) : new GameObject(name, parent, template.Ui);
            template.BuildInto(made);
        });
        return made!;
    }

    /// <summary>Runs a builder; components added inside awake together when it returns.</summary>
    public void Build(Action build)
    {
        _buildDepth++;
        try
        {
            build();
        }
        finally
        {
            _buildDepth--;
        }
        if (_buildDepth == 0) FlushAwake();
    }

    /// <summary>Finds an object by name or by a "Root/Child/..." path, inactive ones included.</summary>
    public GameObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        var head = slash < 0 ? nameOrPath : nameOrPath[..slash];
        foreach (var root in _roots)
        {
            if (root.IsDestroyed || root.Name != head) continue;
            if (slash < 0) return root;
            if (root.Find(nameOrPath[(slash + 1)..]) is { } found) return found;
        }
        if (slash >= 0) return null;
        foreach (var root in _roots)
        {
            if (!root.IsDestroyed && root.FindDeep(nameOrPath) is { } found) return found;
        }
        return null;
    }

    /// <summary>Tells every component whether the window has focus.</summary>
    public void SetApplicationFocus(bool hasFocus)
    {
        CollectComponents();
        foreach (var c in _frameComponents.ToArray())
        {
            if (c.IsActiveAndEnabled) c.InvokeApplicationFocus(hasFocus);
        }
    }

    internal void QueueAwake(Component c)
    {
        _awakeQueue.Add(c);
        if (_buildDepth == 0) FlushAwake();
    }

    private void FlushAwake()
    {
        while (_awakeQueue.Count > 0)
        {
            var batch = _awakeQueue.ToArray();
            _awakeQueue.Clear();
            foreach (var c in batch)
            {
                if (c.IsDestroyed || c.Awoken) continue;
                c.Awoken = true;
                c.InvokeAwake();
                if (c.IsActiveAndEnabled) c.InvokeEnable();
            }
        }
    }

    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void ClearSceneObjects()
    {
        foreach (var root in _roots.ToArray())
        {
            if (root.SurvivesSceneLoad) continue;
            _roots.Remove(root);
            root.MarkDestroyed();
        }
        _destroyQueue.Clear();
        SceneServices.Clear();
        Physics.Clear();
    }
}
