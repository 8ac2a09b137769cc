using DoubleTake.Platform.Drawing;

namespace DoubleTake.Platform.UI;

/// <summary>A UI picture (or a flat colour without one) with an optional fill.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>The picture; a flat rectangle of <see cref="Graphic.Color"/> without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How a fill below 1 is shown.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>How much shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    internal override void Emit(ref DrawItem item)
    {
        item.Kind = Sprite is null ? DrawKind.Solid : DrawKind.Picture;
        item.Sprite = Sprite;
        item.FillMethod = FillMethod;
        item.FillAmount = FillMethod == FillMethod.None ? 1f : fillAmount;
    }
}
