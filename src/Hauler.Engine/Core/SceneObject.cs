namespace Hauler.Engine.Core;

/// <summary>An object of the scene: a name, a tag, a layer, an active flag, a transform and components.</summary>
public sealed class SceneObject
{
    /// <summary>The tag of objects nobody tagged.</summary>
    public const string Untagged = "Untagged";

    internal readonly List<Component> components = [];
    internal bool activeSelf = true;
    internal bool activeInHierarchy;
    internal bool live;
    internal bool destroyPending;

    /// <summary>Creates an active object at the origin, as a root of the current scene or under a parent.</summary>
    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        Name = name;
        Runtime = Runtime.Current;
        Transform = new Transform(this);
        Runtime.Lifecycle.Register(this, parent);
    }

    /// <summary>The runtime the object lives in.</summary>
    public Runtime Runtime { get; }

    /// <summary>The object's name.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag ("TruckBody", "Player", ...).</summary>
    public string Tag { get; set; } = Untagged;

    /// <summary>The object's layer, 0 to 31, used by camera culling and physics masks.</summary>
    public int Layer { get; set; }

    /// <summary>The object's position, rotation, scale and place in the hierarchy.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when the object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>True once the object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when the object stays through scene loads.</summary>
    public bool SurvivesSceneLoads { get; private set; }

    /// <summary>The components on this object, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The parent object, or null for a root.</summary>
    public SceneObject? Parent => Transform.Parent?.SceneObject;

    /// <summary>Sets the object's own active flag, running enabled or disabled hooks below it.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }

        activeSelf = active;
        Runtime.Lifecycle.RefreshHierarchy(this);
    }

    /// <summary>Keeps this root object when another scene is loaded.</summary>
    public void KeepAcrossSceneLoads()
    {
        if (Parent is not null)
        {
            Transform.SetParent(null);
        }

        SurvivesSceneLoads = true;
    }

    /// <summary>True when the object's tag equals the given one.</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Adds a component; its created and enabled hooks run at once if the object is active.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Runtime.Lifecycle.Attach(this, component);
        return component;
    }

    /// <summary>Adds a component and sets its designer fields before any hook runs.</summary>
    public T AddComponent<T>(Action<T> setUp) where T : Component, new()
    {
        var component = new T();
        setUp(component);
        Runtime.Lifecycle.Attach(this, component);
        return component;
    }

    /// <summary>The first component of the given kind (a class or an interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Finds the first component of the given kind.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Adds every component of the given kind on this object to the list.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of the given kind on this object or below it (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Adds every component of the given kind on this object and below it to the list.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in Transform.children)
        {
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first component of the given kind on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var current = this; current is not null; current = current.Parent)
        {
            var found = current.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public void Destroy() => Runtime.Lifecycle.MarkForDestruction(this);

    /// <summary>Finds an active object by name anywhere in the scene.</summary>
    public static SceneObject? Find(string name) => Runtime.Current.Lifecycle.FindByName(name);

    /// <summary>The first component of the given kind in the scene.</summary>
    public static T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Runtime.Current.Lifecycle.Roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of the given kind in the scene.</summary>
    public static List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        FindComponents(results, includeInactive);
        return results;
    }

    /// <summary>Every component of the given kind in the scene, into <paramref name="results"/> after what it holds, for a caller that looks every frame and keeps its list.</summary>
    public static void FindComponents<T>(List<T> results, bool includeInactive = false) where T : class
    {
        var roots = Runtime.Current.Lifecycle.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            roots[i].GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
