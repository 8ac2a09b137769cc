using DoubleTake.Platform.Storage;

namespace DoubleTake.Game.Tests.FrontEnd;

/// <summary>A store in memory that also keeps every write in the order it was made.</summary>
internal sealed class WriteOrderStore(MemoryIntStore inner) : IIntStore
{
    public List<(string Key, int Value)> Writes { get; } = [];

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public bool HasKey(string key) => inner.HasKey(key);

    public void SetInt(string key, int value)
    {
        Writes.Add((key, value));
        inner.SetInt(key, value);
    }

    public void Save() => inner.Save();

    public void Commit() => inner.Commit();

    public bool IsSaving => inner.IsSaving;
}
