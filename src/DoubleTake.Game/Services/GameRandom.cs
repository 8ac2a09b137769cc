namespace DoubleTake.Game.Services;

/// <summary>A small seeded generator (xorshift*), so a run can be replayed exactly.</summary>
public sealed class GameRandom
{
    private ulong state;

    /// <summary>A generator from a seed; equal seeds give equal sequences.</summary>
    public GameRandom(ulong seed) => state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    /// <summary>A whole number from 0 up to, not including, <paramref name="count"/>.</summary>
    public int Next(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return (int)((state * 0x2545F4914F6CDD1DUL >> 33) % (ulong)count);
    }
}
