using System.Numerics;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.View;

/// <summary>
/// A picture's copy in the lens: each frame it stands in its frame's copy as the picture stands in its frame,
/// zoomed and panned as it is, so the lens shows what is on screen under it.
/// </summary>
public sealed class LensCopy : Component
{
    /// <summary>The picture copied, whose pivot hangs in its frame.</summary>
    public PinchZoom? picture;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (picture?.parentObject?.Transform.Parent is not { } frame)
        {
            return;
        }

        var source = picture.Transform;
        var at = frame.InverseTransformPoint(source.Position);
        var scale = source.LossyScale / frame.LossyScale;
        Transform.LocalPosition = new Vector3(at.X, at.Y, Transform.LocalPosition.Z);
        Transform.LocalScale = new Vector3(scale.X, scale.Y, 1f);
    }
}
