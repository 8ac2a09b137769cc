using DoubleTake.Content.Audio;

namespace DoubleTake.Content.Tool;

/// <summary>Writes the game's sounds as WAV files.</summary>
internal static class SoundExport
{
    /// <summary>Writes every sound effect as &lt;name&gt;.wav and music-loop.wav into <paramref name="dir"/>.</summary>
    public static void Write(string dir, TextWriter output)
    {
        Directory.CreateDirectory(dir);
        var effects = Enum.GetValues<SoundEffect>();
        foreach (var effect in effects)
        {
            WriteWav(Path.Combine(dir, $"{effect}.wav"), SoundBank.Effect(effect));
        }

        WriteWav(Path.Combine(dir, "music-loop.wav"), SoundBank.MusicLoop());
        output.WriteLine($"wrote {effects.Length} sound effect(s) and music-loop.wav to {dir}");
    }

    private static void WriteWav(string path, PcmSound sound)
    {
        using var file = File.Create(path);
        WavWriter.Write(file, sound);
    }
}
