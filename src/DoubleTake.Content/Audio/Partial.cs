namespace DoubleTake.Content.Audio;

/// <summary>One sine component of a timbre: frequency multiple, loudness, and decay time constant in seconds.</summary>
internal readonly record struct Partial(double Ratio, double Gain, double Decay);
