namespace DoubleTake.Platform.Storage;

/// <summary>What the <c>prefs</c> table of a database file looks like.</summary>
internal enum PrefsShape
{
    /// <summary>There is no such table yet.</summary>
    Missing,

    /// <summary>Text keys as the primary key, integer values: the table this game writes.</summary>
    Current,

    /// <summary>A key and a value column declared otherwise (a value column of TEXT, no primary key).</summary>
    Convertible,

    /// <summary>Other columns: some other program's table, not progress of this game.</summary>
    Foreign,
}
