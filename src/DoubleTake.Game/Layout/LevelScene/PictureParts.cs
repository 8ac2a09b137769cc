using DoubleTake.Game.View;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>The objects of the two picture copies that other parts of the scene are wired to.</summary>
internal sealed record PictureParts(GameObject ReceiverA, GameObject ReceiverB, PinchZoom ZoomA, PinchZoom ZoomB, SpriteRenderer Differential)
{
    /// <summary>Zoom and pan of both copies stop while any of these panels is shown.</summary>
    public void BlockZoomWhile(params ReadOnlySpan<GameObject?> panels)
    {
        foreach (var panel in panels)
        {
            if (panel is not null)
            {
                ZoomA.popUpPanels.Add(panel);
                ZoomB.popUpPanels.Add(panel);
            }
        }
    }
}
