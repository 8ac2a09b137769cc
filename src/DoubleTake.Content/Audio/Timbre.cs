namespace DoubleTake.Content.Audio;

/// <summary>A voice: sine partials with their own decays, plus attack and release times that keep every note click-free.</summary>
internal sealed record Timbre(double Attack, double Release, Partial[] Partials)
{
    /// <summary>Bright chime for finds and the win chord.</summary>
    public static readonly Timbre Bell = new(0.003, 0.08, [new(1, 1, 0.3), new(2, 0.3, 0.18), new(3, 0.1, 0.1), new(4.2, 0.05, 0.05)]);

    /// <summary>Marimba-like: a clean fundamental and a quickly fading fourth harmonic.</summary>
    public static readonly Timbre Mallet = new(0.002, 0.1, [new(1, 1, 0.45), new(4, 0.22, 0.07), new(10, 0.04, 0.02)]);

    /// <summary>Soft plucked string for bass lines.</summary>
    public static readonly Timbre Pluck = new(0.004, 0.12,
        [new(1, 1, 0.6), new(2, 0.45, 0.35), new(3, 0.25, 0.22), new(4, 0.14, 0.14), new(5, 0.08, 0.09), new(6, 0.05, 0.06)]);

    /// <summary>Warm sustained chord bed.</summary>
    public static readonly Timbre Pad = new(0.4, 0.8, [new(1, 1, 12), new(2, 0.22, 8), new(3, 0.06, 5)]);

    /// <summary>Low muffled knock for wrong taps.</summary>
    public static readonly Timbre Thud = new(0.004, 0.07, [new(1, 1, 0.12), new(2, 0.3, 0.06), new(3, 0.12, 0.04)]);

    /// <summary>Tiny pop for buttons.</summary>
    public static readonly Timbre Pop = new(0.001, 0.025, [new(1, 1, 0.035), new(2, 0.15, 0.015)]);

    /// <summary>Hollow wooden knock.</summary>
    public static readonly Timbre Wood = new(0.0015, 0.04, [new(1, 1, 0.06), new(2.4, 0.35, 0.03), new(4.1, 0.12, 0.015)]);

    /// <summary>Short glassy ping for glitter.</summary>
    public static readonly Timbre Sparkle = new(0.002, 0.05, [new(1, 1, 0.07), new(2, 0.15, 0.04)]);
}
