using DoubleTake.Platform.Drawing;

namespace DoubleTake.Platform.UI;

/// <summary>A text label, centred vertically in its box.</summary>
public sealed class Text : Graphic
{
    /// <summary>Creates a label that does not take taps.</summary>
    public Text() => RaycastTarget = false;

    /// <summary>What it says.</summary>
    public string Value { get; set; } = string.Empty;

    /// <summary>
    /// Letter height in canvas pixels at scale 1; the letters scale with the label, as its box does, and with the
    /// screen's text scale, which its box does not.
    /// </summary>
    public float FontSize { get; set; } = 48f;

    /// <summary>Horizontal placement.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    internal override void Emit(ref DrawItem item)
    {
        item.Kind = DrawKind.Text;
        item.Text = Value;
        item.FontSize = FontSize * Transform.LossyScale.Y * Engine.Screen.TextScale;
        item.Alignment = Alignment;
    }
}
