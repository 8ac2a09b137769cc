using System.Globalization;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Flow;

/// <summary>
/// Writes "Loading progress: N%" every frame, making a new string only when N changes, and keeps the
/// loading view's meter level with it.
/// </summary>
internal sealed class LoadingLabel
{
    private int shown = int.MinValue;
    private string text = string.Empty;

    public void Write(Text? label, Image? meter, int value)
    {
        if (meter is not null)
        {
            meter.FillAmount = value / 100f;
        }

        if (label is null)
        {
            return;
        }

        if (value != shown)
        {
            shown = value;
            text = LoadingSequence.LabelPrefix + value.ToString(CultureInfo.InvariantCulture) + "%";
        }

        label.Value = text;
    }
}
