using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.View;

/// <summary>
/// Fits a camera to the screen once, when created: the vertical angle that matches
/// <see cref="horizontalFoV"/> on this screen becomes its orthographic size, unless it is below 8.
/// The camera's aspect is always the screen's, so there is nothing to set for it.
/// </summary>
public sealed class CameraAspect : Component
{
    /// <summary>Horizontal angle of view to fit, degrees.</summary>
    public float horizontalFoV = 90f;

    /// <summary>The camera whose orthographic size is set.</summary>
    public Camera? Cam;

    /// <summary>The vertical angle, degrees, that matches a horizontal one on a screen of that size.</summary>
    public static float VerticalAngle(float horizontalDegrees, float width, float height) =>
        2f * MathF.Atan(MathF.Tan(horizontalDegrees * 0.5f * 0.017453292f) * height / width) * 57.29578f;

    /// <inheritdoc/>
    protected override void Awake()
    {
        var v = VerticalAngle(horizontalFoV, Engine.Screen.Width, Engine.Screen.Height);
        if (v >= 8f && Cam is not null)
        {
            Cam.OrthographicSize = v;
        }
    }
}
