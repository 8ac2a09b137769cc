namespace DoubleTake.Platform.Objects;

/// <summary>A template: a recipe that builds a fresh subtree each time it is copied.</summary>
public sealed class Prefab
{
    private readonly Func<Engine, Transform?, GameObject> recipe;

    /// <summary>A template with a name and the code that builds one copy under a parent.</summary>
    public Prefab(string name, Func<Engine, Transform?, GameObject> recipe)
    {
        Name = name;
        this.recipe = recipe;
    }

    /// <summary>The template's name; copies are named after it.</summary>
    public string Name { get; }

    internal GameObject Build(Engine engine, Transform? parent) => recipe(engine, parent);
}
