using System.Numerics;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.Drawing;

/// <summary>One thing drawn this frame, already in canvas pixels (origin bottom-left, y up).</summary>
public struct DrawItem
{
    /// <summary>What to draw.</summary>
    public DrawKind Kind;

    /// <summary>The object that drew it.</summary>
    public GameObject Owner;

    /// <summary>Where the item is drawn, before its turn.</summary>
    public Rect Bounds;

    /// <summary>Turn about the centre, degrees counter-clockwise.</summary>
    public float Angle;

    /// <summary>Tint and opacity.</summary>
    public Color Color;

    /// <summary>The sprite for <see cref="DrawKind.Picture"/>.</summary>
    public Sprite? Sprite;

    /// <summary>How much of the image shows.</summary>
    public FillMethod FillMethod;

    /// <summary>0 to 1.</summary>
    public float FillAmount;

    /// <summary>True when <see cref="Clip"/> applies.</summary>
    public bool HasClip;

    /// <summary>Only the part inside this rectangle is drawn.</summary>
    public Rect Clip;

    /// <summary>True when <see cref="RoundClip"/> applies as well as <see cref="Clip"/>.</summary>
    public bool HasRoundClip;

    /// <summary>Only the part inside the ellipse filling this rectangle is drawn.</summary>
    public Rect RoundClip;

    /// <summary>The text for <see cref="DrawKind.Text"/>.</summary>
    public string? Text;

    /// <summary>Text height in canvas pixels.</summary>
    public float FontSize;

    /// <summary>Text placement in its box.</summary>
    public TextAlignment Alignment;

    /// <summary>Points of a line, in canvas pixels; only the first <see cref="PointCount"/> count.</summary>
    public Vector2[]? Points;

    /// <summary>Number of points of a line.</summary>
    public int PointCount;

    /// <summary>Line width in canvas pixels.</summary>
    public float LineWidth;

    /// <summary>True for items of the UI canvas, false for world sprites.</summary>
    public bool IsUi;
}
