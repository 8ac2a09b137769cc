using System.Numerics;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Tweening;
using DoubleTake.Platform.UI;

namespace DoubleTake.Platform.Animation;

/// <summary>Tweens of transforms and widgets, each a getter/setter tween on the engine's runner.</summary>
public static class TweenShortcuts
{
    /// <summary>Moves to a world (or canvas) position.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 end, float duration) =>
        Runner(transform).To(() => transform.Position, v => transform.Position = v, end, duration, transform);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 end, float duration) =>
        Runner(transform).To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration, transform);

    /// <summary>Scales to a local scale.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 end, float duration) =>
        Runner(transform).To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration, transform);

    /// <summary>Scales to the same local scale on every axis.</summary>
    public static Tween ScaleTo(this Transform transform, float end, float duration) =>
        transform.ScaleTo(new Vector3(end), duration);

    /// <summary>Turns about the screen axis to an angle, by the shortest way or through the full angle.</summary>
    public static Tween RotateTo(this Transform transform, float degrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Runner(transform).Rotate(() => transform.LocalAngle, v => transform.LocalAngle = v, degrees, duration, mode, transform);

    /// <summary>Shakes the scale about its value and returns to it.</summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner(transform).Punch(() => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity, transform);

    /// <summary>Fades an image or text to an opacity.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        graphic.Engine.Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration, graphic);

    /// <summary>Fades a sprite to an opacity.</summary>
    public static Tween FadeTo(this SpriteRenderer sprite, float alpha, float duration) =>
        sprite.Engine.Tweens.To(() => sprite.Color.A, a => sprite.Color = sprite.Color.WithAlpha(a), alpha, duration, sprite);

    /// <summary>Tweens an image's fill amount.</summary>
    public static Tween FillTo(this Image image, float amount, float duration) =>
        image.Engine.Tweens.To(() => image.FillAmount, f => image.FillAmount = f, amount, duration, image);

    private static TweenRunner Runner(Transform transform) => transform.GameObject.Engine.Tweens;
}
