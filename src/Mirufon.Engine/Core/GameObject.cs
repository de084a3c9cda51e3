/*
 * Builds and edits the scene tree that Runtime walks each frame. An object stands either in the
 * runtime's root list or in its parent's child list, and the constructors and SetParent keep that
 * list and Parent in step. Components enter through AttachComponent; those given to AddComponent
 * are also queued, and Runtime wakes them at once or when the outermost Build returns. SetActive
 * and MarkDestroyed carry their change down the subtree to the components.
 */
namespace Mirufon.Engine;

/// <summary>A node of the scene tree: name, active flag, parent, ordered children, components and a tag.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<GameObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>Creates a root object in the runtime's current scene.</summary>
    public GameObject(Runtime runtime, string name, bool ui = false)
    {
        Runtime = runtime;
        Name = name;
        Transform = ui ? new RectTransform() : new Transform();
        // Attached directly rather than through AddComponent, so the transform is first in the
        // component list and is not queued for awake.
        AttachComponent(Transform);
        if (Transform is RectTransform rect) rect.Stretch(); // a UI root covers the whole canvas
        runtime.AddRoot(this);
    }

    /// <summary>Creates a child of <paramref name="parent"/>; UI children of UI parents get a rect transform.</summary>
    public GameObject(string name, GameObject parent, bool? ui = null)
    {
        Runtime = parent.Runtime;
        Name = name;
        // The "is" test binds tighter than "??", so an explicit ui value wins: false under a UI
        // parent still gives a plain Transform.
        Transform = ui ?? parent.Transform is RectTransform ? new RectTransform() : new Transform();
        AttachComponent(Transform);
        Parent = parent;
        parent._children.Add(this);
    }

    public Runtime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{Name}' is not a UI object.");
    /// <summary>
    /// Null for a root. Detach leaves it set, so a destroyed object can still report its Path.
    /// </summary>
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public int ChildCount => _children.Count;

    // The lists themselves, for the engine's per-frame walks: a foreach over them allocates nothing.
    internal List<GameObject> ChildList => _children;
    internal List<Component> ComponentList => _components;

    /// <summary>Objects kept when another scene loads.</summary>
    public bool SurvivesSceneLoad { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // "is not null" tests the bare reference. With the overloaded != a destroyed parent
            // would count as null and end the walk early, and the object would pass for active.
            for (var o = this; o is not null; o = o.Parent)
            {
                if (!o._activeSelf || o.IsDestroyed) return false;
            }
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        // Compared across the whole ancestry: under an inactive parent both readings are false, so
        // the flag is stored and no component is told.
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        var nowActive = ActiveInHierarchy;
        if (wasActive != nowActive) NotifyActivation(nowActive);
    }

    private void NotifyActivation(bool active)
    {
        // Walks copies, because a handler may add or remove components or children, and changing a
        // list during its foreach throws.
        foreach (var c in _components.ToArray())
        {
            if (active) c.RaiseEnable(); else c.RaiseDisable();
        }
        foreach (var child in _children.ToArray())
        {
            // A child switched off by its own flag was inactive before and stays so, hence its
            // whole branch is skipped.
            if (child._activeSelf) child.NotifyActivation(active);
        }
    }

    public GameObject GetChild(int index) => _children[index];

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? Runtime.RootIndex(this);

    /// <summary>Moves this object to the end of its parent's children, so it draws on top.</summary>
    public void SetAsLastSibling()
    {
        if (Parent is null) return;
        Parent._children.Remove(this);
        Parent._children.Add(this);
    }

    /// <summary>
    /// The new parent must lie outside this object's own subtree, since walks up through Parent end
    /// only at a root.
    /// </summary>
    public void SetParent(GameObject? newParent)
    {
        if (newParent == Parent) return;
        if (Parent is null) Runtime.RemoveRoot(this); else Parent._children.Remove(this);
        Parent = newParent;
        if (newParent is null) Runtime.AddRoot(this); else newParent._children.Add(this);
        Runtime.Layout.Changed();
    }

    /// <summary>Finds a descendant by a "A/B/C" path of child names, inactive ones included.</summary>
    public GameObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            GameObject? next = null;
            foreach (var c in node._children)
            {
                if (c.Name == part && !c.IsDestroyed) { next = c; break; }
            }
            // The first live match at each level is final: with two children named A, of which
            // only the second holds B, "A/B" gives null.
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>Depth-first search of the whole subtree by name, inactive objects included.</summary>
    public GameObject? FindDeep(string name)
    {
        // This object's own name is not tested. A child's whole branch is searched before its next
        // sibling, so a deep match under the first child beats a direct second child.
        foreach (var c in _children)
        {
            if (c.IsDestroyed) continue;
            if (c.Name == name) return c;
            var found = c.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        // Listed before it is queued, so GetComponent already finds it while its Awake runs.
        AttachComponent(component);
        Runtime.QueueAwake(component);
        return component;
    }

    private void AttachComponent(Component component)
    {
        // A component belongs to one object. Checking first means a refused call changes nothing.
        if (component.GameObjectOrNull is not null) throw new InvalidOperationException("Component is already attached.");
        component.Attach(this);
        _components.Add(component);
    }

    /// <summary>
    /// Returns the first live match in the order of attachment; T may also be an interface.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public T GetRequiredComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            if (!includeInactive && !child._activeSelf) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        // Tests only this object's own flag, unlike GetComponentInChildren, so a start object
        // under an inactive parent still yields results. Matches are appended, parents before
        // children, and the list is not cleared first.
        if (!includeInactive && !_activeSelf) return;
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) into.Add(t);
        }
        foreach (var child in _children) child.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>Slash-separated names from the root, as the automation scripts address objects.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>
    /// Children go before this object's own components, and the flag is set last, so destroy
    /// handlers still see their object as live. The lists are walked directly, so a handler must
    /// not change them.
    /// </summary>
    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        foreach (var child in _children) child.MarkDestroyed();
        foreach (var c in _components) c.RaiseDestroy();
        IsDestroyed = true;
    }

    /// <summary>
    /// Runtime calls this before MarkDestroyed, so the parent no longer lists the object when its
    /// handlers run.
    /// </summary>
    internal void Detach()
    {
        if (Parent is null) Runtime.RemoveRoot(this); else Parent._children.Remove(this);
    }

    public override string ToString() => Path;
}
