using System.Globalization;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.FrontEnd;

/// <summary>
/// The endless levels' entry on level selection: which level is next, and the way into it once the catalogue's last
/// level is won; until then the entry says what opens it and takes no taps.
/// Execution order:
/// - Start: the entry drawn from the store
/// </summary>
public sealed class EndlessEntry : Component
{
    /// <summary>What the entry says under its title: the next level, or what opens the run.</summary>
    public Text? nextText;

    /// <summary>The way in.</summary>
    public Button? playButton;

    /// <summary>The way in's caption.</summary>
    public Text? playText;

    /// <summary>The look of the way in while it is shut.</summary>
    public Color lockedColour = Color.White;

    /// <summary>Draws the entry afresh.</summary>
    public void Draw()
    {
        var store = Engine.Store;
        var open = EndlessProgress.IsOpen(store);
        if (nextText is not null)
        {
            nextText.Value = open ? EndlessProgress.Title(EndlessProgress.Next(store, null)) : "After level " + CatalogueSize.OrdinaryLevels.ToString(CultureInfo.InvariantCulture);
        }

        if (playButton is not null)
        {
            playButton.Interactable = open;
            if (playButton.GetComponent<Image>() is { } look)
            {
                look.Color = open ? Color.White : lockedColour;
            }
        }

        if (playText is not null)
        {
            playText.Value = open ? "PLAY" : "LOCKED";
        }
    }

    /// <summary>Opens the next endless level, once the run is open.</summary>
    public void OpenEndless()
    {
        if (EndlessProgress.IsOpen(Engine.Store))
        {
            LevelSelectionController.Instance?.OpenLevel(EndlessProgress.Choose);
        }
    }

    /// <inheritdoc/>
    protected override void Start() => Draw();
}
