namespace DoubleTake.Content.Detection;

/// <summary>One difference found between two pictures: centre and radius in picture pixels, origin top-left, y down.</summary>
public readonly record struct SpotCircle(float X, float Y, float Radius);
