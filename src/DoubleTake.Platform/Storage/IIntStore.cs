namespace DoubleTake.Platform.Storage;

/// <summary>
/// The persistent store of named 32-bit integers that holds progress and settings. The writes of one
/// frame are committed together at the end of that frame, so a crash keeps all of them or none.
/// </summary>
public interface IIntStore
{
    /// <summary>The stored value, or <paramref name="defaultValue"/> when the key is absent.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Whether a value is stored under the key; a stored 0 counts.</summary>
    bool HasKey(string key);

    /// <summary>Stores a value; reads see it at once, and it is committed with the rest of this frame's writes.</summary>
    void SetInt(string key, int value);

    /// <summary>Makes every write so far durable once this frame's writes are committed.</summary>
    void Save();

    /// <summary>Ends the frame: commits its writes as one. The engine calls it; game code never does.</summary>
    void Commit();

    /// <summary>
    /// Whether writes are reaching lasting storage: false for a store played without saving, and while the
    /// writes wait for a file that refused them; true again once they are saved.
    /// </summary>
    bool IsSaving { get; }
}
