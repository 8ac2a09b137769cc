namespace DoubleTake.Content.Pictures.Model;

/// <summary>
/// How one prop wears its kind: which of the kind's optional parts it has (a bit each), how many of its repeated parts
/// show, the pattern on its surface, and its pose. Props of one kind differ in these, and so do the fine differences.
/// </summary>
internal readonly record struct PropLook(byte Parts, byte Count, Pattern Pattern, byte Pose)
{
    /// <summary>True when optional part <paramref name="part"/> is there.</summary>
    public bool Has(int part) => (Parts & (1 << part)) != 0;

    /// <summary>This look with part <paramref name="part"/> there or not.</summary>
    public PropLook With(int part, bool on) => this with { Parts = (byte)(on ? Parts | (1 << part) : Parts & ~(1 << part)) };
}
