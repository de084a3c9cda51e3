using Mirufon.Engine.Audio;
using Mirufon.Engine.Persistence;

namespace Mirufon.Engine;

/// <summary>
/// Behaviour attached to a game object. Override only the hooks you need; the runtime calls
/// Awake once the object's build is complete, Start before the first Update, Update every frame,
/// FixedUpdate every physics step, and the trigger hooks from the physics step.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    internal GameObject? GameObjectOrNull => _gameObject;
    internal bool Awoken;
    internal bool Started;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => GameObject.Transform;
    public RectTransform RectTransform => GameObject.RectTransform;
    public Runtime Runtime => GameObject.Runtime;

    public GameTime Time => Runtime.Time;
    public InputState Input => Runtime.Input;
    public SceneManager SceneManager => Runtime.Scenes;
    public ResourceStore Resources => Runtime.Resources;
    public AudioManager Audio => Runtime.Audio;
    public SaveStore Save => Runtime.Save;
    public SettingsStore Settings => Runtime.Settings;
    public EngineRandom Random => Runtime.Random;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is { ActiveInHierarchy: true })
            {
                if (value) OnEnable(); else OnDisable();
            }
        }
    }

    /// <summary>Enabled and on an object that is shown.</summary>
    public bool IsActiveAndEnabled => _enabled && _gameObject is { ActiveInHierarchy: true };

    internal void Attach(GameObject owner) => _gameObject = owner;

    protected virtual void Awake() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }

    // The runtime's way in: the hooks stay protected so game code cannot call them out of turn.
    internal void InvokeAwake() => Awake();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeEnable() => OnEnable();
    internal void InvokeTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void InvokeTriggerStay(Collider other) => OnTriggerStay(other);
    internal void InvokeTriggerExit(Collider other) => OnTriggerExit(other);
    internal void InvokeApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);

    internal void RaiseEnable() { if (_enabled && Awoken) OnEnable(); }
    internal void RaiseDisable() { if (_enabled && Awoken) OnDisable(); }

    internal void RaiseDestroy()
    {
        if (IsDestroyed) return;
        if (Awoken) OnDestroy();
        Runtime.Coroutines.StopAll(this);
        IsDestroyed = true;
    }

    public Coroutine StartCoroutine(IEnumerator<Wait> routine) => Runtime.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine) { if (coroutine is not null) Runtime.Coroutines.Stop(coroutine); }

    public void StopAllCoroutines() => Runtime.Coroutines.StopAll(this);

    /// <summary>Destroys the object at the end of the frame.</summary>
    public static void Destroy(GameObject? target) => target?.Runtime.Destroy(target);

    public GameObject Instantiate(Template template, GameObject? parent = null) => Runtime.Instantiate(template, parent);

    public override string ToString() => $"{GetType().Name} on {_gameObject?.Path}";
}
