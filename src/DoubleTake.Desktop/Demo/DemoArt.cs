using DoubleTake.Content.Art;
using DoubleTake.Content.Audio;
using DoubleTake.Platform;
using DoubleTake.Platform.Audio;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Desktop.Demo;

/// <summary>Pictures and sounds of the demo scene, from the content library or drawn here.</summary>
internal static class DemoArt
{
    /// <summary>A UI art picture at a pixel size.</summary>
    public static Sprite Ui(Engine engine, UiArtKind kind, int width, int height, float border = 0f)
    {
        var image = UiArt.Render(kind, width, height);
        return new Sprite(engine.Pictures.Create(image.Width, image.Height, image.Pixels), border, kind.ToString());
    }

    /// <summary>A soft vertical gradient, from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static Sprite Gradient(Engine engine, Color top, Color bottom)
    {
        const int Width = 4;
        const int Height = 256;
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            var t = y / (Height - 1f);
            for (var x = 0; x < Width; x++)
            {
                var i = ((y * Width) + x) * 4;
                pixels[i] = Channel(top.R, bottom.R, t);
                pixels[i + 1] = Channel(top.G, bottom.G, t);
                pixels[i + 2] = Channel(top.B, bottom.B, t);
                pixels[i + 3] = 255;
            }
        }

        return new Sprite(engine.Pictures.Create(Width, Height, pixels), 0f, "Gradient");
    }

    /// <summary>A sound effect of the game as a clip.</summary>
    public static AudioClip Sound(SoundEffect effect)
    {
        var pcm = SoundBank.Effect(effect);
        return new AudioClip(effect.ToString(), pcm.Samples, pcm.SampleRate, pcm.Channels);
    }

    private static byte Channel(float from, float to, float t) => (byte)(((from + ((to - from) * t)) * 255f) + 0.5f);
}
