using DoubleTake.Game.Shared;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Custom;

/// <summary>
/// The small panel of level selection that takes the pictures dropped on the window and follows their import: it
/// asks for the second picture, waits while they are read, then offers to play the new level or says, in one
/// message, why there is none. It also tells the player when a custom level cannot be opened.
/// Execution order:
/// - Update: a finished import taken in, dropped files handed over, the panel redrawn when the import moved on
/// </summary>
public sealed class ImportPanel : Component
{
    /// <summary>The import it follows.</summary>
    public CustomImporter? importer;

    /// <summary>The row that shows a new level and opens it.</summary>
    public CustomLevelsRow? row;

    /// <summary>The panel.</summary>
    public GameObject? panel;

    /// <summary>The panel's title.</summary>
    public Text? titleText;

    /// <summary>The panel's message.</summary>
    public Text? messageText;

    /// <summary>The offer of a new level: play it, or later.</summary>
    public GameObject? offer;

    /// <summary>Closes the panel when no level is offered.</summary>
    public GameObject? closeButton;

    /// <summary>The close button's caption.</summary>
    public Text? closeCaption;

    /// <summary>Characters a line of the message holds.</summary>
    public int lineLength = 30;

    private int shown = -1;

    /// <summary>Tells the player something, with a button to close.</summary>
    public void ShowNote(string message) => Open("YOUR LEVEL", message, offers: false, "OK");

    /// <summary>Closes the panel; an import that is still reading brings it back when it is done.</summary>
    public void Close()
    {
        panel?.SetActive(false);
        importer?.Dismiss();
    }

    /// <summary>Plays the level the import has just made.</summary>
    public void Play()
    {
        if (importer?.Outcome?.LevelId is not { } id)
        {
            return;
        }

        Close();
        row?.Open(id);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (importer is null)
        {
            return;
        }

        importer.Poll();
        if (Engine.Input.DroppedFiles.Count > 0)
        {
            importer.Drop(Engine.Input.DroppedFiles);
        }

        if (importer.Version != shown)
        {
            shown = importer.Version;
            Show(importer);
        }
    }

    private void Show(CustomImporter import)
    {
        switch (import.Stage)
        {
            case ImportStage.WaitingForSecond:
                Open("YOUR PICTURES", "Now drop the second picture of the same scene.", offers: false, "CANCEL");
                break;
            case ImportStage.Working:
                Open("YOUR PICTURES", "Reading your pictures…", offers: false, null);
                break;
            case ImportStage.Done when import.Outcome is { LevelId: not null } made:
                Open("NEW LEVEL", made.Message, offers: true, null);
                row?.Refresh();
                break;
            case ImportStage.Done when import.Outcome is { } refused:
                Open("NO LEVEL", refused.Message, offers: false, "OK");
                break;
            default:
                panel?.SetActive(false);
                break;
        }
    }

    private void Open(string title, string message, bool offers, string? close)
    {
        if (titleText is not null)
        {
            titleText.Value = title;
        }

        if (messageText is not null)
        {
            messageText.Value = TextLines.Wrap(message, lineLength);
        }

        offer?.SetActive(offers);
        closeButton?.SetActive(close is not null);
        if (closeCaption is not null && close is not null)
        {
            closeCaption.Value = close;
        }

        panel?.SetActive(true);
    }
}
