namespace DoubleTake.Content.Pictures.Model;

/// <summary>The optional touches a painter adds to a prop; toggling one is the smallest fair difference.</summary>
[Flags]
internal enum PropLook
{
    /// <summary>The plain prop.</summary>
    None = 0,

    /// <summary>The kind's small extra (a chimney, fruit on a tree, a flag on a mast).</summary>
    Detail = 1,

    /// <summary>The kind's second pattern (stripes instead of plain, spots instead of stripes).</summary>
    Pattern = 2,
}
