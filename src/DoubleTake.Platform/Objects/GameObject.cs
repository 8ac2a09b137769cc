using DoubleTake.Platform.Scenes;

namespace DoubleTake.Platform.Objects;

/// <summary>A named object of a scene: a transform, a layer and a list of components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private readonly ObjectWorld world;
    private Scene? scene;

    internal GameObject(Engine engine, ObjectWorld world, string name)
    {
        Engine = engine;
        this.world = world;
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The engine that runs this object.</summary>
    public Engine Engine { get; }

    /// <summary>The object's name, found by exact match.</summary>
    public string Name { get; set; }

    /// <summary>The scene the object belongs to; the persistent scene once kept across loads.</summary>
    public Scene? Scene
    {
        get => scene;
        internal set
        {
            // Children belong to their root's scene wherever the subtree moves.
            scene = value;
            var children = Transform.Children;
            for (var i = 0; i < children.Count; i++)
            {
                children[i].GameObject.Scene = value;
            }
        }
    }

    /// <summary>Place of the object.</summary>
    public Transform Transform { get; }

    /// <summary>The collision layer (see <see cref="Physics.Layers"/>).</summary>
    public int Layer { get; set; }

    /// <summary>The object's own shown flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Shown and every parent shown.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once destroyed; the object takes no further part in the game.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Shows or hides the object and with it its children.</summary>
    public void SetActive(bool value)
    {
        if (ActiveSelf == value || IsDestroyed)
        {
            return;
        }

        ActiveSelf = value;
        RefreshHierarchy();
    }

    /// <summary>Adds a new component; its Awake runs now unless the object is being built.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T { GameObject = this };
        components.Add(component);
        world.Register(component);
        RefreshComponent(component);
        return component;
    }

    /// <summary>The first component of the type, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first component of the type here or below, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component of the type on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <inheritdoc/>
    public override string ToString() => Name;

    internal void RefreshHierarchy()
    {
        var shown = ActiveSelf && !IsDestroyed && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
        var hiding = ActiveInHierarchy && !shown;
        ActiveInHierarchy = shown;
        for (var i = 0; i < components.Count; i++)
        {
            // Hiding ends routines for good; showing the object again does not resume them.
            if (hiding)
            {
                world.StopRoutines(components[i]);
            }

            RefreshComponent(components[i]);
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.RefreshHierarchy();
        }
    }

    internal void RefreshComponent(Component component)
    {
        if (world.IsBuilding)
        {
            world.DeferLifecycle(this);
            return;
        }

        var shouldRun = ActiveInHierarchy && component.Enabled && !IsDestroyed;
        if (shouldRun && !component.Awoken)
        {
            component.Awoken = true;
            world.Guard(component, "Awake", component.Awake);
            if (IsDestroyed || !ActiveInHierarchy || !component.Enabled)
            {
                return;
            }
        }

        if (shouldRun == component.IsEnabledState)
        {
            return;
        }

        component.IsEnabledState = shouldRun;
        if (shouldRun)
        {
            world.Guard(component, "OnEnable", component.OnEnable);
        }
        else
        {
            world.Guard(component, "OnDisable", component.OnDisable);
        }
    }

    internal void TearDown()
    {
        // An OnDestroy may destroy a sibling, which leaves the list; look again after each child.
        while (FirstLiveChild() is { } child)
        {
            child.TearDown();
        }

        IsDestroyed = true;
        ActiveInHierarchy = false;
        foreach (var component in components)
        {
            if (component.IsEnabledState)
            {
                component.IsEnabledState = false;
                world.Guard(component, "OnDisable", component.OnDisable);
            }

            if (component.Awoken)
            {
                world.Guard(component, "OnDestroy", component.OnDestroy);
            }
        }

        world.Forget(this);
    }

    private GameObject? FirstLiveChild()
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].GameObject.IsDestroyed)
            {
                return children[i].GameObject;
            }
        }

        return null;
    }
}
