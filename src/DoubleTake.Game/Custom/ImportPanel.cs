using System.Globalization;
using System.Numerics;
using DoubleTake.Content.Detection;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Custom;

/// <summary>
/// The small panel of level selection that takes the files dropped on the window and follows their import: it asks
/// for the second picture, shows a bar while they are read, then shows the second picture with the circles found for
/// the player to correct and keep, then offers to play the new level or says, in one message, why there is none. It
/// also tells the player when a custom level cannot be opened, and where a level sent as a file went.
/// Execution order:
/// - Update: a finished import taken in, dropped files handed over, the panel redrawn when the import moved on, the
///   bar moved while it runs
/// </summary>
public sealed class ImportPanel : Component
{
    /// <summary>The longest side of the picture drawn for the check, in pixels: about as large as it is shown.</summary>
    public const int ReviewSide = 1200;

    /// <summary>The import it follows.</summary>
    public CustomImporter? importer;

    /// <summary>The row that shows a new level and opens it.</summary>
    public CustomLevelsRow? row;

    /// <summary>The panel.</summary>
    public GameObject? panel;

    /// <summary>The card of messages and offers.</summary>
    public GameObject? card;

    /// <summary>The panel's title.</summary>
    public Text? titleText;

    /// <summary>The panel's message.</summary>
    public Text? messageText;

    /// <summary>A line under the message for a long name, such as a file's path.</summary>
    public Text? detailText;

    /// <summary>The offer of a new level: play it, or later.</summary>
    public GameObject? offer;

    /// <summary>Closes the panel when no level is offered.</summary>
    public GameObject? closeButton;

    /// <summary>The close button's caption.</summary>
    public Text? closeCaption;

    /// <summary>The bar that fills while the pictures are read, with its track.</summary>
    public GameObject? progress;

    /// <summary>The filling part of <see cref="progress"/>.</summary>
    public Image? progressFill;

    /// <summary>The larger card of the check.</summary>
    public GameObject? reviewCard;

    /// <summary>The second picture with its circles.</summary>
    public Image? reviewPicture;

    /// <summary>The frame behind the picture, sized to it.</summary>
    public Image? reviewFrame;

    /// <summary>The most room the picture has on the card, in canvas pixels.</summary>
    public Vector2 reviewRoom = new(940f, 820f);

    /// <summary>How many differences stand.</summary>
    public Text? reviewCount;

    /// <summary>Saves the level as it stands.</summary>
    public Button? keepButton;

    /// <summary>Characters a line of the message holds.</summary>
    public int lineLength = 30;

    /// <summary>Characters a line of the detail holds.</summary>
    public int detailLength = 44;

    private int shown = -1;
    private SpotReview? reviewShown;
    private int reviewVersion = -1;

    /// <summary>Tells the player something, with a button to close; a long <paramref name="detail"/> goes under it, broken anywhere.</summary>
    public void ShowNote(string message, string? detail = null) => Open("YOUR LEVEL", message, offers: false, "OK", detail);

    /// <summary>Closes the panel; a level being checked is dropped, and an import that is still reading brings it back when it is done.</summary>
    public void Close()
    {
        panel?.SetActive(false);
        importer?.Cancel();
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

    /// <summary>Keeps the level being checked with the circles that stand.</summary>
    public void Keep() => importer?.Keep();

    /// <summary>Drops the level being checked.</summary>
    public void Cancel() => Close();

    /// <summary>The player tapped the picture being checked at (<paramref name="u"/>, <paramref name="v"/>), fractions from its top-left.</summary>
    public void TapPicture(float u, float v)
    {
        if (importer?.Review is { } review)
        {
            review.Tap(u * review.Level.Main.Width, v * review.Level.Main.Height);
        }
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

        if (importer.Review is { } review && (review != reviewShown || review.Version != reviewVersion))
        {
            ShowReview(review);
        }

        if (importer.Stage == ImportStage.Working && progressFill is not null)
        {
            progressFill.FillAmount = importer.Progress;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => Forget();

    private void Show(CustomImporter import)
    {
        switch (import.Stage)
        {
            case ImportStage.WaitingForSecond:
                Open("YOUR PICTURES", "Now drop the second picture of the same scene.", offers: false, "CANCEL");
                break;
            case ImportStage.Working:
                Open("YOUR PICTURES", import.Doing, offers: false, null);
                Forget();
                progress?.SetActive(true);
                break;
            case ImportStage.Reviewing:
                card?.SetActive(false);
                reviewCard?.SetActive(true);
                panel?.SetActive(true);
                break;
            case ImportStage.Done when import.Outcome is { LevelId: not null } made:
                Open("NEW LEVEL", made.Message, offers: true, null);
                row?.Refresh();
                break;
            case ImportStage.Done when import.Outcome is { } refused:
                Open("NO LEVEL", refused.Message, offers: false, "OK");
                break;
            default:
                Forget();
                panel?.SetActive(false);
                break;
        }
    }

    private void ShowReview(SpotReview review)
    {
        reviewShown = review;
        reviewVersion = review.Version;
        if (reviewPicture is not null)
        {
            var ringed = SpotRings.Draw(review.Level.Altered, review.Spots, ReviewSide);
            reviewPicture.Sprite?.Picture.Release();
            reviewPicture.Sprite = new Sprite(Engine.Pictures.Create(ringed.Width, ringed.Height, ringed.Pixels), 0f, "import check");
            var fit = Math.Min(reviewRoom.X / ringed.Width, reviewRoom.Y / ringed.Height);
            reviewPicture.Size = new Vector2(ringed.Width * fit, ringed.Height * fit);
            if (reviewFrame is not null)
            {
                reviewFrame.Size = reviewPicture.Size + new Vector2(24f);
            }
        }

        if (reviewCount is not null)
        {
            var count = review.Spots.Count;
            reviewCount.Value = count == 0 ? "NO DIFFERENCE: TAP TO ADD ONE"
                : review.IsFull ? string.Create(CultureInfo.InvariantCulture, $"{count} DIFFERENCES, AS MANY AS A LEVEL HOLDS")
                : string.Create(CultureInfo.InvariantCulture, $"{count} {(count == 1 ? "DIFFERENCE" : "DIFFERENCES")}");
        }

        if (keepButton is not null)
        {
            keepButton.Interactable = review.CanKeep;
        }
    }

    // The picture of a check that is over goes back to the host.
    private void Forget()
    {
        reviewShown = null;
        reviewCard?.SetActive(false);
        if (reviewPicture?.Sprite is { } sprite)
        {
            sprite.Picture.Release();
            reviewPicture.Sprite = null;
        }
    }

    private void Open(string title, string message, bool offers, string? close, string? detail = null)
    {
        if (titleText is not null)
        {
            titleText.Value = title;
        }

        if (messageText is not null)
        {
            messageText.Value = TextLines.Wrap(message, lineLength);
        }

        if (detailText is not null)
        {
            detailText.Value = detail is null ? string.Empty : string.Join('\n', detail.Chunk(detailLength).Select(c => new string(c)));
        }

        offer?.SetActive(offers);
        closeButton?.SetActive(close is not null);
        if (closeCaption is not null && close is not null)
        {
            closeCaption.Value = close;
        }

        progress?.SetActive(false);
        reviewCard?.SetActive(false);
        card?.SetActive(true);
        panel?.SetActive(true);
    }
}
