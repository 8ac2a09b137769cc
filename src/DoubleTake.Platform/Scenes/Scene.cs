using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.Scenes;

/// <summary>A loaded set of root objects; every object of the scene ends when it is unloaded.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];

    internal Scene(string name) => Name = name;

    /// <summary>The scene's name ("lvlGame", "Level Selection", …).</summary>
    public string Name { get; }

    /// <summary>True from activation until the scene is replaced.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The root objects in order.</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    /// <inheritdoc/>
    public override string ToString() => Name;

    /// <summary>The first object shown in the hierarchy with exactly this name, depth first.</summary>
    internal GameObject? FindShown(string name)
    {
        foreach (var root in roots)
        {
            if (!root.ActiveInHierarchy)
            {
                continue;
            }

            if (root.Name == name)
            {
                return root;
            }

            var found = FindShown(root.Transform, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal void AddRoot(GameObject gameObject)
    {
        gameObject.Scene = this;
        roots.Add(gameObject);
    }

    internal void RemoveRoot(GameObject gameObject) => roots.Remove(gameObject);

    internal int RootIndex(GameObject gameObject) => roots.IndexOf(gameObject);

    private static GameObject? FindShown(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (!child.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            if (child.GameObject.Name == name)
            {
                return child.GameObject;
            }

            var found = FindShown(child, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
