namespace DoubleTake.Content.Detection;

/// <summary>
/// The frame the fit works in, the same for every copy: the first picture's centre at the origin and half its long
/// side as the unit, so the numbers of a map stay alike in size and carry over from one copy to the next.
/// </summary>
internal readonly record struct FitFrame(int Width, int Height)
{
    public double Half => Math.Max(Width, Height) / 2.0;

    /// <summary>From a copy's pixel coordinates (at <paramref name="copyScale"/> of the picture) into the frame.</summary>
    public Homography ToNormal(double copyScale) =>
        new(1 / (copyScale * Half), 0, -Width / 2.0 / Half, 0, 1 / (copyScale * Half), -Height / 2.0 / Half, 0, 0, 1);
}
