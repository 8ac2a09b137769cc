using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Custom;

/// <summary>The picture of the import panel's check: a click on it is handed on as a place on the picture, 0 to 1 from its top-left.</summary>
public sealed class ReviewTaps : Component, IPointerClickHandler
{
    /// <summary>The panel the taps go to.</summary>
    public ImportPanel? panel;

    /// <inheritdoc/>
    public void OnPointerClick(PointerEvent e)
    {
        if (panel is null || GetComponent<Image>() is not { } image)
        {
            return;
        }

        // The canvas counts up from the bottom; a picture counts down from its top.
        var rect = image.ScreenRect;
        panel.TapPicture((e.Position.X - rect.X) / rect.Width, (rect.YMax - e.Position.Y) / rect.Height);
    }
}
