namespace DoubleTake.Content.Tool;

/// <summary>Writes the game's sounds as WAV files.</summary>
internal static class SoundExport
{
    /// <summary>Writes every sound effect and the music loop into <paramref name="dir"/>.</summary>
    public static void Write(string dir, TextWriter output)
    {
        // The sound bank is wired in here once it exists.
        throw new UsageException($"sound export is not available yet (asked for {dir}; {output.GetType().Name} unused)");
    }
}
