using SkiaSharp;

namespace DoubleTake.Content.Pictures.Model;

/// <summary>
/// One object of a scene. Anchored at its bottom centre; <see cref="Size"/> is pixels per unit of its shape. It is
/// painted in its main colour, an accent and a trim (the colour of one of its parts), and wears its own
/// <see cref="Look"/>. <see cref="Plane"/>, <see cref="Slot"/> and <see cref="Member"/> record where the scene recipe
/// put it (its line, and its place in that line's company or -1 for the line's own props), so a swap or an addition
/// stays in keeping with the scene. <see cref="Footing"/> is the ground line it stands on, which decides what it stands
/// before: its own anchor, or its host's when it stands on a table or a shelf. Props of one <see cref="Group"/> belong
/// together.
/// </summary>
internal readonly record struct Prop(
    PropKind Kind,
    float X,
    float Y,
    float Size,
    SKColor Color,
    SKColor Accent,
    SKColor Trim,
    bool Mirrored,
    PropLook Look,
    int Plane,
    int Slot,
    int Member,
    float Footing,
    int Group)
{
    private const float Pad = 3f;

    /// <summary>The shape table entry of this prop's kind.</summary>
    public PropShape Shape => PropShapes.Of(Kind);

    /// <summary>The picture area this prop can touch, outline and shadow included.</summary>
    public SKRect Bounds => ToPicture(Shape.Extent);

    /// <summary>True when it stands on another prop rather than on the ground.</summary>
    public bool Raised => Y < Footing - 0.5f;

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
