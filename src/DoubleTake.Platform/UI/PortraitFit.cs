using System.Numerics;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.UI;

/// <summary>
/// Fits what is laid out on it for the portrait canvas into the canvas in use: whole and centred, so a
/// screen made once for portrait shows on a landscape canvas at its full height with room either side.
/// It follows every turn of the canvas.
/// </summary>
public sealed class PortraitFit : Component
{
    /// <summary>How wide a backdrop laid out on a fit must be to cover a landscape canvas from side to side.</summary>
    public const float CoveringWidth = ScreenInfo.LongSide * ScreenInfo.LongSide / ScreenInfo.ShortSide;

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        Engine.Screen.ShapeChanged += Fit;
        Fit();
    }

    /// <inheritdoc/>
    protected internal override void OnDestroy() => Engine.Screen.ShapeChanged -= Fit;

    private void Fit()
    {
        var screen = Engine.Screen;
        var scale = MathF.Min(screen.Width / ScreenInfo.ShortSide, screen.Height / ScreenInfo.LongSide);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Transform.LocalPosition = new Vector3((screen.Width - (ScreenInfo.ShortSide * scale)) / 2f, (screen.Height - (ScreenInfo.LongSide * scale)) / 2f, 0f);
    }
}
