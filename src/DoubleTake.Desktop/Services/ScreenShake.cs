using System.Numerics;

namespace DoubleTake.Desktop.Services;

/// <summary>The desktop's vibration: a short, small shake of the whole game view.</summary>
internal sealed class ScreenShake
{
    /// <summary>How long one shake lasts.</summary>
    public const float Duration = 0.15f;

    /// <summary>The largest offset, in canvas pixels.</summary>
    public const float Amplitude = 12f;

    private const float Speed = 70f;

    private float remaining;
    private float elapsed;

    /// <summary>Where the view sits this frame, in canvas pixels.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>Starts (or restarts) a shake.</summary>
    public void Start()
    {
        remaining = Duration;
        elapsed = 0f;
    }

    /// <summary>Moves the shake on by a frame.</summary>
    public void Update(float deltaSeconds)
    {
        if (remaining <= 0f)
        {
            Offset = Vector2.Zero;
            return;
        }

        elapsed += deltaSeconds;
        remaining -= deltaSeconds;
        var strength = Amplitude * MathF.Max(0f, remaining / Duration);
        Offset = new Vector2(MathF.Sin(elapsed * Speed), MathF.Cos(elapsed * Speed * 1.3f)) * strength;
    }
}
