using DoubleTake.Game.Services;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Custom;

/// <summary>In a level, pictures dropped on the window are not taken; the toast says where they are.</summary>
public sealed class DropElsewhere : Component
{
    /// <summary>What the toast says.</summary>
    public const string Message = "DROP THEM ON LEVEL SELECTION";

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Engine.Input.DroppedFiles.Count > 0)
        {
            Engine.Log.Debug($"{Engine.Input.DroppedFiles.Count} dropped file(s) left alone in a level");
            AdsManager.Instance?.toastController?.showToast(Message);
        }
    }
}
