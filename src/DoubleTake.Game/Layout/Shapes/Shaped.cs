namespace DoubleTake.Game.Layout.Shapes;

/// <summary>A value for each shape of the canvas; a plain value stands for both.</summary>
public readonly record struct Shaped<T>(T Portrait, T Landscape)
{
    /// <summary>Whether both shapes have the one value.</summary>
    public bool IsSame => EqualityComparer<T>.Default.Equals(Portrait, Landscape);

    /// <summary>The same value in either shape.</summary>
    public static implicit operator Shaped<T>(T both) => new(both, both);

    /// <summary>The value of the shape in use.</summary>
    public T In(bool landscape) => landscape ? Landscape : Portrait;
}
