using SkiaSharp;

namespace DoubleTake.Content.Pictures.Model;

/// <summary>
/// One object of a scene. Anchored at its bottom centre; <see cref="Size"/> is pixels per unit of its shape.
/// <see cref="Plane"/> and <see cref="Slot"/> record where the scene recipe put it, so a swap or an addition
/// stays in keeping with the scene.
/// </summary>
internal readonly record struct Prop(
    PropKind Kind,
    float X,
    float Y,
    float Size,
    SKColor Color,
    SKColor Accent,
    bool Mirrored,
    PropLook Look,
    int Plane,
    int Slot)
{
    private const float Pad = 3f;

    /// <summary>The shape table entry of this prop's kind.</summary>
    public PropShape Shape => PropShapes.Of(Kind);

    /// <summary>The picture area this prop can touch, outline and shadow included.</summary>
    public SKRect Bounds => ToPicture(Shape.Extent);

    /// <summary>The picture area a unit-space rectangle of this prop covers, mirrored with it.</summary>
    public SKRect ToPicture(SKRect unit)
    {
        var (left, right) = Mirrored ? (-unit.Right, -unit.Left) : (unit.Left, unit.Right);
        return new SKRect(
            X + (left * Size) - Pad,
            Y + (unit.Top * Size) - Pad,
            X + (right * Size) + Pad,
            Y + (unit.Bottom * Size) + Pad);
    }
}
