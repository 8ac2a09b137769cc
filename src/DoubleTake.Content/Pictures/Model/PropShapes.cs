namespace DoubleTake.Content.Pictures.Model;

/// <summary>The shape of every kind of prop: its design joined with what its painter was measured to draw.</summary>
internal static class PropShapes
{
    // Looked up for every prop many times while a level is planned, so the table is built once.
    private static readonly PropShape[] Table = [.. Enum.GetValues<PropKind>().Select(k => new PropShape(PropDesigns.Of(k), PropMeasures.Of(k)))];

    /// <summary>The shape of <paramref name="kind"/>.</summary>
    public static PropShape Of(PropKind kind) => (uint)kind < (uint)Table.Length
        ? Table[(int)kind]
        : throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown prop kind");
}
