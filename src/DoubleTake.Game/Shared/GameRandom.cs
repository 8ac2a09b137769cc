namespace DoubleTake.Game.Shared;

/// <summary>
/// The game's random source: a small seeded generator (xorshift*), seeded once per run, so a run can be
/// replayed exactly from its seed.
/// </summary>
public sealed class GameRandom
{
    private ulong state;

    /// <summary>A generator from a seed; equal seeds give equal sequences.</summary>
    public GameRandom(ulong seed)
    {
        Seed = seed;

        // Scrambled first, so that neighbouring seeds (clock readings, say) start far apart.
        var mixed = Mix(seed);
        state = mixed == 0 ? 0x9E3779B97F4A7C15UL : mixed;
    }

    /// <summary>The seed this generator started from.</summary>
    public ulong Seed { get; }

    /// <summary>A whole number from 0 up to, not including, <paramref name="count"/>.</summary>
    public int Next(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return (int)((state * 0x2545F4914F6CDD1DUL >> 33) % (ulong)count);
    }

    private static ulong Mix(ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
