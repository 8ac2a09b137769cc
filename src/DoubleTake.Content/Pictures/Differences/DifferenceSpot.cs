namespace DoubleTake.Content.Pictures.Differences;

/// <summary>Centre and radius in picture pixels, origin top-left, y down.</summary>
public readonly record struct DifferenceSpot(float X, float Y, float Radius);
