using System.Numerics;

namespace DoubleTake.Game.View;

/// <summary>
/// The keys' zoom and pan of the twin pictures, through the upper picture's <see cref="PinchZoom"/>, which keeps the
/// other in step. Nothing while a blocking panel is shown.
/// </summary>
internal static class KeyZoom
{
    /// <summary>
    /// Zooms both pictures <paramref name="steps"/> steps in (or out, below 0) about the middle of the frame, a pinch
    /// frame's step each, between full size and <see cref="PinchZoom.MAXSCALE"/>, with a zoom's side effects.
    /// </summary>
    public static void ZoomBy(PinchZoom zoom, int steps)
    {
        var s = zoom.Pivot.LocalScale.X;
        var to = Math.Clamp(s + (steps * zoom.scale_factor), 1f, zoom.MAXSCALE);
        if (!zoom.IsActiveAndEnabled || zoom.AnyPanelShown() || to == s)
        {
            return;
        }

        PinchZoom.ZoomStarts();
        if (to <= 1f)
        {
            zoom.ResetScaleOFParent();
        }
        else
        {
            var rest = zoom.RestPosition;
            zoom.scaleFromPosition(new Vector3(to, to, 1f), new Vector3(rest.X, rest.Y, 0f));
            var p = zoom.Transform.Position;
            zoom.Transform.Position = new Vector3(zoom.Clamp(new Vector2(p.X, p.Y)), p.Z);
        }

        zoom.SameTransform();
    }

    /// <summary>Pans both zoomed pictures as a finger moving <paramref name="pixels"/> across the canvas would, within the pan bounds.</summary>
    public static void PanBy(PinchZoom zoom, Vector2 pixels)
    {
        if (!zoom.IsActiveAndEnabled || zoom.AnyPanelShown() || !zoom.IsZoomed)
        {
            return;
        }

        var p = zoom.Transform.Position;
        zoom.Transform.Position = new Vector3(zoom.Clamp(new Vector2(p.X, p.Y) + zoom.WorldTravel(Vector2.Zero, pixels)), p.Z);
        zoom.SameTransform();
    }
}
