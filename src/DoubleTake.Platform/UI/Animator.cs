using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.UI;

/// <summary>
/// Named states and boolean parameters that drive a small animation written in code: the layout
/// gives <see cref="Animate"/>, which runs every frame while the animator is enabled.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> parameters = [];

    /// <summary>The state playing now.</summary>
    public string State { get; private set; } = string.Empty;

    /// <summary>Seconds since the state began (game time).</summary>
    public float StateTime { get; private set; }

    /// <summary>The animation: called each frame with this animator.</summary>
    public Action<Animator>? Animate { get; set; }

    /// <summary>Runs when the animator is switched off, to put its object back at rest.</summary>
    public Action<Animator>? Rest { get; set; }

    /// <summary>Sets a boolean parameter.</summary>
    public void SetBool(string name, bool value) => parameters[name] = value;

    /// <summary>Reads a boolean parameter (false when never set).</summary>
    public bool GetBool(string name) => parameters.TryGetValue(name, out var value) && value;

    /// <summary>Starts a state from its beginning.</summary>
    public void Play(string state)
    {
        State = state;
        StateTime = 0f;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => StateTime = 0f;

    /// <inheritdoc/>
    protected internal override void OnDisable() => Rest?.Invoke(this);

    /// <inheritdoc/>
    protected internal override void Update()
    {
        StateTime += Engine.Time.DeltaTime;
        Animate?.Invoke(this);
    }
}
