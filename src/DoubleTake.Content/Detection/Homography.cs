namespace DoubleTake.Content.Detection;

/// <summary>A plane projective map, row by row: (x, y) goes to ((a x + b y + c) / w, (d x + e y + f) / w) with w = g x + h y + i.</summary>
internal readonly record struct Homography(double A, double B, double C, double D, double E, double F, double G, double H, double I)
{
    public static Homography Translation(double dx, double dy) => new(1, 0, dx, 0, 1, dy, 0, 0, 1);

    /// <summary>The small step of a fit: the identity plus the eight parameters.</summary>
    public static Homography Step(ReadOnlySpan<double> p) => new(1 + p[0], p[1], p[2], p[3], 1 + p[4], p[5], p[6], p[7], 1);

    public (double X, double Y) Map(double x, double y)
    {
        var w = (G * x) + (H * y) + I;
        return (((A * x) + (B * y) + C) / w, ((D * x) + (E * y) + F) / w);
    }

    /// <summary>This map after <paramref name="first"/>: a point goes through <paramref name="first"/>, then this.</summary>
    public Homography After(Homography first) => new(
        (A * first.A) + (B * first.D) + (C * first.G), (A * first.B) + (B * first.E) + (C * first.H), (A * first.C) + (B * first.F) + (C * first.I),
        (D * first.A) + (E * first.D) + (F * first.G), (D * first.B) + (E * first.E) + (F * first.H), (D * first.C) + (E * first.F) + (F * first.I),
        (G * first.A) + (H * first.D) + (I * first.G), (G * first.B) + (H * first.E) + (I * first.H), (G * first.C) + (H * first.F) + (I * first.I));

    public Homography Inverse()
    {
        var (a, b, c) = ((E * I) - (F * H), (F * G) - (D * I), (D * H) - (E * G));
        var det = (A * a) + (B * b) + (C * c);
        return new Homography(
            a / det, ((C * H) - (B * I)) / det, ((B * F) - (C * E)) / det,
            b / det, ((A * I) - (C * G)) / det, ((C * D) - (A * F)) / det,
            c / det, ((B * G) - (A * H)) / det, ((A * E) - (B * D)) / det);
    }
}
