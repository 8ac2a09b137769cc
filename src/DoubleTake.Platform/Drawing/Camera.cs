using System.Numerics;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.Drawing;

/// <summary>
/// An orthographic camera looking along +z; it shows 2 × <see cref="OrthographicSize"/> world units
/// from bottom to top of the screen, centred on its position.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 8f;

    /// <summary>Screen width over height.</summary>
    public float Aspect => Engine.Screen.Width / Engine.Screen.Height;

    /// <summary>Canvas pixels per world unit.</summary>
    public float PixelsPerUnit => Engine.Screen.Height / (2f * OrthographicSize);

    /// <summary>Where a world point appears, in canvas pixels; z keeps the world depth.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var eye = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector3(
            ((world.X - eye.X) * ppu) + (Engine.Screen.Width / 2f),
            ((world.Y - eye.Y) * ppu) + (Engine.Screen.Height / 2f),
            world.Z - eye.Z);
    }

    /// <summary>The world point under a screen point, <paramref name="screen"/>.Z units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var eye = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector3(
            ((screen.X - (Engine.Screen.Width / 2f)) / ppu) + eye.X,
            ((screen.Y - (Engine.Screen.Height / 2f)) / ppu) + eye.Y,
            eye.Z + screen.Z);
    }

    /// <inheritdoc/>
    protected internal override void Awake() => Engine.Cameras.Claim(this);

    /// <inheritdoc/>
    protected internal override void OnDestroy() => Engine.Cameras.Release(this);
}
