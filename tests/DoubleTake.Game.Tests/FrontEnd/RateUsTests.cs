using DoubleTake.Game.FrontEnd;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Services;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.FrontEnd;

public class RateUsTests
{
    private const string StorePage = "https://example.org/double-take";

    /// <summary>
    /// Stars picked in turn (0-based), and the look the last pick leaves: the stars filled, and either the
    /// sad face with the message (the first three stars) or the smile with the rate button (the fourth on).
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, 3, false)]
    [InlineData(new[] { 3 }, 4, true)]
    [InlineData(new[] { 4, 1 }, 2, false)]
    public void PickingAStar_FillsUpToIt_AndShowsTheLookOfItsRating(int[] picks, int filled, bool high)
    {
        var (host, dialog) = OpenDialog(StorePage);

        foreach (var pick in picks)
        {
            host.Tap("RateStar" + pick);
        }

        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < filled), dialog.stars.Select(s => s.Sprite == dialog.selectedStarSprite));
        Assert.Same(high ? dialog.smileface : dialog.sadface, dialog.rateUsEmoji!.Sprite);
        Assert.Equal(high, host.IsVisible("btnRate"));
        Assert.Equal(!high, host.IsVisible("RateUsMessage"));
    }

    /// <summary>The store page the build names, and whether the rate button may open it: only an https address.</summary>
    [Theory]
    [InlineData(StorePage, true)]
    [InlineData("http://example.org/double-take", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org/double-take", false)]
    [InlineData("", false)]
    public void RateUs_OpensTheStorePage_OnlyAtAnHttpsAddress(string url, bool opened)
    {
        var (host, _) = OpenDialog(url);
        host.Tap("RateStar4");

        host.Tap("btnRate");

        Assert.Equal(opened ? [url] : [], host.Device.OpenedUrls);
        Assert.Equal(opened ? 0 : 1, host.Log.ErrorLines.Count(l => l.StartsWith("rate us: ", StringComparison.Ordinal)));
        Assert.Equal(!opened, host.IsVisible("RateUsOpenFailed"));
    }

    /// <summary>A machine that cannot open the page (no browser): the dialog says so in one line, until another star is picked.</summary>
    [Fact]
    public void RateUs_WhenThePageCannotBeOpened_SaysSoInOneLine()
    {
        var (host, _) = OpenDialog(StorePage);
        host.Device.OpensUrls = false;
        host.Tap("RateStar4");

        host.Tap("btnRate");

        Assert.Contains("The store page could not be opened.", host.TextsShown());
        host.Tap("RateStar3");
        Assert.DoesNotContain("The store page could not be opened.", host.TextsShown());
    }

    private static (HeadlessHost Host, RateUSController Dialog) OpenDialog(string storePage)
    {
        var host = new HeadlessHost();
        host.Engine.RethrowErrors = true;
        GameScenes.Register(host.Engine, seed: 1, settings: new BuildSettings { StorePageUrl = storePage });
        Selection.Open(host);
        host.Tap("btnRateUs");
        host.RunSeconds(1.4f);
        return (host, host.Engine.Find("RateUsPanel")!.GetComponent<RateUSController>()!);
    }
}
