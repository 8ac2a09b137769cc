/*
 * Runs the same checks against the memory store and the SQLite store, so that either can stand
 * behind IIntStore. Each theory gets the kind as text and asks Create for a new, empty store.
 * SQLite stores live in a temporary folder of their own per test case and are closed in Dispose.
 */
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Platform.Tests.Storage;

/// <summary>What the game relies on from any store, run against both implementations.</summary>
public sealed class IntStoreContractTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<IDisposable> opened = [];

    public static TheoryData<string> Kinds => ["memory", "sqlite"];

    public static TheoryData<string, int> KindsAndValues
    {
        get
        {
            var data = new TheoryData<string, int>();
            foreach (var kind in new[] { "memory", "sqlite" })
            {
                // Covers both ends of the 32-bit range and the values around zero, giving five
                // rows for each kind.
                foreach (var value in new[] { int.MinValue, -1, 0, 1, int.MaxValue })
                {
                    data.Add(kind, value);
                }
            }

            return data;
        }
    }

    public void Dispose()
    {
        // Stores are closed first, since an open database file can block removal of the folder.
        opened.ForEach(store => store.Dispose());
        folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void HasKey_AbsentKeyVersusStoredZero_OnlyStoredZeroCounts(string kind)
    {
        var store = Create(kind);
        store.SetInt("zero", 0);

        Assert.True(store.HasKey("zero"));
        Assert.False(store.HasKey("absent"));
        // The stored 0 must win over the default of 42, so a store cannot use 0 to mean that a key
        // is absent.
        Assert.Equal(0, store.GetInt("zero", defaultValue: 42));
        Assert.Equal(42, store.GetInt("absent", defaultValue: 42));
        Assert.Equal(0, store.GetInt("absent"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void SetInt_Overwrite_LastValueWinsAndOtherKeysKeepTheirs(string kind)
    {
        var store = Create(kind);
        store.SetInt("level", 3);
        store.SetInt("stars", 9);
        store.SetInt("level", 4);

        Assert.Equal(4, store.GetInt("level"));
        Assert.Equal(9, store.GetInt("stars"));
    }

    [Theory]
    [MemberData(nameof(KindsAndValues))]
    public void SetInt_Then_GetInt_RoundTripsThe32BitRange(string kind, int value)
    {
        var store = Create(kind);
        store.SetInt("k", value);
        store.Save();

        // The default of 7 is none of the tested values, so a lost key cannot pass for a stored
        // one, as it would with 0.
        Assert.Equal(value, store.GetInt("k", defaultValue: 7));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Keys_DifferingOnlyInCase_AreDistinct(string kind)
    {
        var store = Create(kind);
        store.SetInt("Volume", 1);
        // A store that ignores case would overwrite the first value, and both reads would give 2.
        store.SetInt("volume", 2);

        Assert.Equal(1, store.GetInt("Volume"));
        Assert.Equal(2, store.GetInt("volume"));
    }

    private IIntStore Create(string kind)
    {
        if (kind == "memory")
        {
            return new MemoryIntStore();
        }

        var store = SqliteIntStore.Open(folder.File("doubletake.db"), new RecordingLog());
        // Listed before the mode is checked, so that Dispose closes the store even when that
        // assertion fails.
        opened.Add(store);
        Assert.Equal(StoreMode.ReadWrite, store.Mode);
        return store;
    }
}
