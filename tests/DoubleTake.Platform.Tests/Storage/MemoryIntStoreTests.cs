/*
 * Checks the in-memory store: a second write to a key replaces the first, Save calls are counted,
 * and a view taken before the writes still shows them.
 */
using DoubleTake.Platform.Storage;

namespace DoubleTake.Platform.Tests.Storage;

public sealed class MemoryIntStoreTests
{
    [Fact]
    public void ValuesAndSaveCount_AfterWrites_ReflectWhatTheGameDid()
    {
        var store = new MemoryIntStore();
        var view = store.Values;
        store.SetInt("a", 1);
        store.SetInt("a", 2);
        store.Save();
        store.Save();

        Assert.Equal(new Dictionary<string, int> { ["a"] = 2 }, view);
        Assert.Equal(2, store.SaveCount);
        Assert.IsNotType<Dictionary<string, int>>(view);
    }
}
