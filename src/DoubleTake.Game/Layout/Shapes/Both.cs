namespace DoubleTake.Game.Layout.Shapes;

/// <summary>Makes a <see cref="Shaped{T}"/> from how a value is worked out for a shape.</summary>
public static class Both
{
    /// <summary>The value for portrait and for landscape, from <paramref name="pick"/> given whether the canvas is landscape.</summary>
    public static Shaped<T> Of<T>(Func<bool, T> pick) => new(pick(false), pick(true));
}
