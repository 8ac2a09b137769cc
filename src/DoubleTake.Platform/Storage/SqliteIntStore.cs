using DoubleTake.Platform.Diagnostics;
using Microsoft.Data.Sqlite;

namespace DoubleTake.Platform.Storage;

/// <summary>
/// An <see cref="IIntStore"/> kept in one SQLite file, which also keeps the analytics events. Reads come
/// from memory; the writes of a frame, events included, are committed together when the frame ends,
/// so a crash keeps all of them or none. A file that
/// another program holds delays the commit by at most <see cref="BusyWaitMilliseconds"/>; the writes
/// then wait in memory and are tried again at the end of each later frame. Not thread-safe: the game
/// touches it from one thread.
/// </summary>
public sealed class SqliteIntStore : IIntStore, IDisposable
{
    /// <summary>The longest a frame's commit waits for a file another program holds.</summary>
    public const int BusyWaitMilliseconds = 50;

    // Closing is no frame: it may wait longer for the last writes to get through.
    private const int ClosingWaitMilliseconds = 2000;

    private readonly Dictionary<string, int> values;
    private readonly Dictionary<string, int> pending = new(StringComparer.Ordinal);
    private readonly List<AnalyticsRow> events = [];
    private readonly PrefsWriter? writer;
    private readonly ILog log;
    private bool saveAsked;
    private bool disposed;

    internal SqliteIntStore(string filePath, ILog log, Dictionary<string, int> values, PrefsWriter? writer, StoreMode mode)
    {
        FilePath = filePath;
        this.log = log;
        this.values = values;
        this.writer = writer;
        Mode = mode;
    }

    /// <summary>The full path of the database file.</summary>
    public string FilePath { get; }

    /// <summary>Whether writes reach the file, or the file is only read, or there is none this run.</summary>
    public StoreMode Mode { get; }

    /// <summary>True while writes are held in memory because the file refused the last commit.</summary>
    public bool IsWaiting { get; private set; }

    /// <inheritdoc />
    public bool IsSaving => Mode == StoreMode.ReadWrite && !IsWaiting;

    /// <summary>Whether analytics events reach the file: it is written and its analytics table is this game's.</summary>
    public bool KeepsAnalytics => writer?.KeepsEvents == true;

    private bool HasWrites => pending.Count > 0 || events.Count > 0;

    /// <summary>
    /// Opens or creates the store at <paramref name="path"/>. A damaged file is moved aside as
    /// <c>NAME.broken-YYYYMMDD-HHMMSS</c> and replaced by an empty store; a file that can be read but
    /// not written is played read-only and left as it is; if no file can be used at all, the store
    /// keeps values in memory. Each of these logs one line, and nothing throws.
    /// </summary>
    public static SqliteIntStore Open(string path, ILog log, TimeProvider? clock = null) =>
        StoreOpener.Open(path, log, clock ?? TimeProvider.System);

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        return values.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <inheritdoc />
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        return values.ContainsKey(key);
    }

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        values[key] = value;
        if (writer is not null)
        {
            pending[key] = value;
        }
    }

    /// <summary>
    /// Appends an analytics event (<paramref name="at"/> a UTC time in ISO 8601, <paramref name="runSeconds"/>
    /// since the program started); it is committed with this frame's writes. Dropped when the file does
    /// not keep analytics.
    /// </summary>
    public void AddAnalyticsEvent(string at, double runSeconds, string name)
    {
        ArgumentNullException.ThrowIfNull(at);
        ArgumentNullException.ThrowIfNull(name);
        ObjectDisposedException.ThrowIf(disposed, this);
        if (KeepsAnalytics)
        {
            events.Add(new AnalyticsRow(at, runSeconds, name));
        }
    }

    /// <summary>
    /// Every commit is written with synchronous=FULL, so it is durable once made; this also folds the
    /// write-ahead log into the main file after this frame's commit, so that the database file alone
    /// holds everything (a backup that copies just that file is complete).
    /// </summary>
    public void Save()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        saveAsked = writer is not null;
    }

    /// <inheritdoc />
    public void Commit()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (HasWrites || saveAsked)
        {
            // Once waiting, a try costs the frame nothing: the lock is taken now or not at all.
            Flush(IsWaiting ? 0 : BusyWaitMilliseconds);
        }
    }

    /// <summary>Commits what is left and closes the file; it is released at once, so it can be reopened, moved or deleted.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (writer is null)
        {
            return;
        }

        if (HasWrites && !Flush(ClosingWaitMilliseconds))
        {
            var lostEvents = events.Count > 0 ? $" and {events.Count} analytics event(s)" : string.Empty;
            log.Error($"Storage: {pending.Count} value(s){lostEvents} could not be saved to {FilePath} before the game closed; they are lost.");
        }

        writer.Dispose();
    }

    private bool Flush(int waitMilliseconds)
    {
        if (HasWrites && !CommitPending(waitMilliseconds))
        {
            return false;
        }

        if (saveAsked)
        {
            saveAsked = false;
            Checkpoint();
        }

        return true;
    }

    private bool CommitPending(int waitMilliseconds)
    {
        var result = writer!.TryCommit(pending, events, waitMilliseconds);
        if (result != 0)
        {
            if (!IsWaiting)
            {
                IsWaiting = true;
                log.Error($"Storage: progress is waiting: {FilePath} cannot be written now ({StoreConnections.Describe(result)}); it is kept and saved as soon as the file allows.");
            }

            return false;
        }

        pending.Clear();
        events.Clear();
        if (IsWaiting)
        {
            IsWaiting = false;
            log.Debug($"Storage: the waiting progress is saved to {FilePath}.");
        }

        return true;
    }

    private void Checkpoint()
    {
        try
        {
            writer!.Checkpoint();
        }
        catch (SqliteException ex)
        {
            log.Error($"Storage: checkpoint of {FilePath} failed ({ex.Message}); the writes stay in its -wal file.");
        }
    }
}
