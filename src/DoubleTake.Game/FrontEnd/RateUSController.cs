using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.FrontEnd;

/// <summary>
/// The rate-us dialog: a row of stars; a low pick shows a sad face and a message, a high pick a smile
/// and the button that opens the game's store page. It stores nothing and sends no events.
/// </summary>
public sealed class RateUSController : Component
{
    // An index: the fourth star and up count as a high rating.
    private const int FirstHighStar = 3;

    /// <summary>The star buttons, left to right.</summary>
    public Button[] RateUsButtons = [];

    /// <summary>The star pictures, one per star button, in the same order.</summary>
    public Image[] stars = [];

    /// <summary>The button that opens the store page.</summary>
    public Button? rateUsbutton;

    /// <summary>The message shown for a low rating.</summary>
    public GameObject? greatingText;

    /// <summary>A filled star.</summary>
    public Sprite? selectedStarSprite;

    /// <summary>An empty star.</summary>
    public Sprite? unSelectedStarSprite;

    /// <summary>The face.</summary>
    public Image? rateUsEmoji;

    /// <summary>The face for a high rating.</summary>
    public Sprite? smileface;

    /// <summary>The face for a low rating.</summary>
    public Sprite? sadface;

    /// <summary>The game's store page, a setting of the build; only an https address is opened.</summary>
    public string storePageUrl = string.Empty;

    /// <summary>The line that says the store page could not be opened.</summary>
    public GameObject? openFailedText;

    /// <summary>Fills the stars up to the one picked and shows the look of a high or a low rating.</summary>
    public void MarkRatrUsStars(int buttonIndex)
    {
        var high = buttonIndex >= FirstHighStar;
        openFailedText?.SetActive(false);
        greatingText?.SetActive(!high);
        rateUsbutton?.GameObject.SetActive(high);
        if (rateUsEmoji is not null)
        {
            rateUsEmoji.Sprite = high ? smileface : sadface;
        }

        for (var i = 0; i < RateUsButtons.Length && i < stars.Length; i++)
        {
            stars[i].Sprite = i <= buttonIndex ? selectedStarSprite : unSelectedStarSprite;
        }
    }

    /// <summary>Opens the store page, if the build's address is one that may be opened; when it cannot be, the dialog says so.</summary>
    public void RateUs()
    {
        if (!IsHttps(storePageUrl))
        {
            Engine.Log.Error(storePageUrl.Length == 0
                ? "rate us: the build has no store page to open"
                : $"rate us: not opening the store page '{storePageUrl}': only an https address is opened");
            openFailedText?.SetActive(true);
            return;
        }

        openFailedText?.SetActive(!Engine.Device.OpenUrl(storePageUrl));
    }

    private static bool IsHttps(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0;
}
