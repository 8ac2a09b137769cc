namespace DoubleTake.Platform.Storage;

/// <summary>The persistent store of named 32-bit integers that holds progress and settings.</summary>
public interface IIntStore
{
    /// <summary>The stored value, or <paramref name="defaultValue"/> when the key is absent.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Whether a value is stored under the key; a stored 0 counts.</summary>
    bool HasKey(string key);

    /// <summary>Stores a value; it is written at once.</summary>
    void SetInt(string key, int value);

    /// <summary>Makes every write so far durable.</summary>
    void Save();
}
