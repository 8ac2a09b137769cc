namespace DoubleTake.Platform.Storage;

/// <summary>An <see cref="IIntStore"/> that lives in memory only; tests read back what the game wrote.</summary>
public sealed class MemoryIntStore : IIntStore
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);

    /// <summary>Creates an empty store.</summary>
    public MemoryIntStore()
    {
        Values = values.AsReadOnly();
    }

    /// <summary>A live, read-only view of every stored value.</summary>
    public IReadOnlyDictionary<string, int> Values { get; }

    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount { get; private set; }

    /// <summary>True unless set otherwise, so a test can play a store whose writes are not being kept.</summary>
    public bool IsSaving { get; set; } = true;

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <inheritdoc />
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
    }

    /// <inheritdoc />
    public void Save() => SaveCount++;

    /// <inheritdoc />
    public void Commit()
    {
        // Nothing to commit: every value is already where readers look.
    }
}
