using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.FrontEnd;

/// <summary>
/// The small panel that asks before the game ends. Progress is stored as it is made, so quitting
/// loses nothing; the panel only guards against a stray back key.
/// </summary>
public sealed class QuitConfirm : Component
{
    /// <summary>The panel.</summary>
    public GameObject? panel;

    /// <summary>Asks whether to quit.</summary>
    public void Ask() => panel?.SetActive(true);

    /// <summary>Stays in the game.</summary>
    public void Stay() => panel?.SetActive(false);

    /// <summary>Ends the program once this frame is over.</summary>
    public void Quit() => Engine.Quit();
}
