/*
 * Opens each main screen with large text switched on and checks the text items of the last drawn
 * frame. Open seeds a store with the longest values, sets the shape of the canvas, and taps or
 * plays its way to the named screen. The test then measures each text and gathers faults of three
 * kinds: text too big for its box, a box off the canvas, and two texts of the same panel
 * overlapping. It fails once at the end with the whole list, so one run shows all the faults of a
 * screen.
 */
using DoubleTake.Game.Daily;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Keyboard;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.Flow;
using DoubleTake.Game.Tests.FrontEnd;
using DoubleTake.Game.Tests.Keyboard;
using DoubleTake.Game.Tests.Level;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Tests.Layout;

/// <summary>
/// Large text on the main screens, in both shapes of the canvas, with the longest words they show (the last endless
/// level's number, the longest day's date, a long streak and star total): every text is set inside its box and on the
/// canvas, and no two texts of one screen or panel overlap.
/// </summary>
public sealed class LargeTextLayoutTests : IDisposable
{
    /// <summary>
    /// A Wednesday in September with a two-digit day: the longest English weekday and month names
    /// together.
    /// </summary>
    private static readonly DateOnly LongestDay = new(2025, 9, 24);
    private readonly TextMeasure measure = new();

    /// <summary>
    /// Thirteen screens in two shapes make 26 cases. The names steer Open by their beginnings as
    /// well as in full, so a new level screen must start with "level" and a new selection screen
    /// with "selection".
    /// </summary>
    public static TheoryData<string, bool> Screens()
    {
        var data = new TheoryData<string, bool>();
        foreach (var screen in new[] { "splash", "selection", "selection settings", "selection rate us", "selection quit", "level", "level tutorial", "level tutorial zoom", "level settings", "level win", "level revive", "level lose", "level loading" })
        {
            data.Add(screen, false);
            data.Add(screen, true);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void LargeText_EveryTextFitsItsBox_OnTheCanvas_OverlappingNoOther(string screen, bool landscape)
    {
        var game = Open(screen, landscape);

        var texts = game.Host.Drawn.Where(i => i.Kind == DrawKind.Text).ToArray();
        // Without any text the loops below would find no fault and the test would pass on an empty
        // screen.
        Assert.NotEmpty(texts);
        var faults = new List<string>();
        var canvas = new Rect(0f, 0f, game.Host.Engine.Screen.Width, game.Host.Engine.Screen.Height);
        foreach (var text in texts)
        {
            var set = measure.Extent(text);
            if (!Inside(text.Bounds, set))
            {
                faults.Add($"'{text.Text}' ({text.Owner.Name}) is set {set.Width:0}×{set.Height:0} in a box of {text.Bounds.Width:0}×{text.Bounds.Height:0}");
            }

            // A text scrolled part out of its view is cut by its view, not by its layout.
            var scrolled = text.HasClip && !Inside(text.Clip, text.Bounds);
            // Only a box reaching outside its clip is excused; a clipped text lying wholly within
            // its view must still be on the canvas.
            if (!scrolled && !Inside(canvas, text.Bounds))
            {
                faults.Add($"'{text.Text}' ({text.Owner.Name}) stands off the canvas at {text.Bounds}");
            }
        }

        // Skipping past the first text's index takes each pair once and never a text with itself:
        // four texts give six pairs.
        foreach (var (a, b) in texts.SelectMany((a, i) => texts.Skip(i + 1).Select(b => (a, b))))
        {
            // Texts outside any panel share a null panel and so are compared with each other,
            // while a text on a panel is not held against the screen behind it. What counts is the
            // text as set and clipped, not its box, so boxes may overlap where their letters do
            // not.
            if (PanelOf(a.Owner) == PanelOf(b.Owner) && Overlap(Shown(a), Shown(b)))
            {
                faults.Add($"'{a.Text}' ({a.Owner.Name}) overlaps '{b.Text}' ({b.Owner.Name})");
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each case and disposes it afterwards, so each
    /// case has its own measure.
    /// </summary>
    public void Dispose() => measure.Dispose();

    // What shows of a text: where it is set, less what its view's window cuts away.
    private Rect Shown(in DrawItem text) => text.HasClip ? measure.Extent(text).Intersect(text.Clip) : measure.Extent(text);

    private static GameFixture Open(string screen, bool landscape)
    {
        var store = GameFixture.StoreWith(
            (StoreKeys.IsLargeText, 1), (StoreKeys.unlockedLevel, CatalogueSize.OrdinaryLevels - 1), (StoreKeys.level, CatalogueSize.OrdinaryLevels),
            (StoreKeys.EndlessLevel, int.MaxValue), (StoreKeys.stars, 999_999), (StoreKeys.IsGameAlreadyPlayed, 1),
            (StoreKeys.DailyLastWin, DailyStreak.ToDigits(LongestDay)), (StoreKeys.DailyStreak, 9_999), (StoreKeys.DailyBestStreak, 9_999));
        if (screen.StartsWith("level", StringComparison.Ordinal))
        {
            // Makes the level opened an endless one, so that its number is the int.MaxValue stored
            // above.
            store.SetInt(StoreKeys.ExtraLevel, LevelChoice.EndlessValue);
        }

        if (screen.StartsWith("level tutorial", StringComparison.Ordinal))
        {
            // Replaces the whole store, with the endless choice just set, because the tutorial
            // needs a player without progress. Only the large text setting is kept.
            store = GameFixture.StoreWith((StoreKeys.IsLargeText, 1));
        }

        // The clock stands on the same day as the stored last daily win, so the date shown does
        // not depend on when the test runs.
        var game = new GameFixture(store, daily: new DailyClock(() => LongestDay), firstPlay: screen.StartsWith("level tutorial", StringComparison.Ordinal));
        game.Host.Engine.Screen.SetLandscape(landscape);
        if (screen == "splash")
        {
            game.Host.Engine.Scenes.LoadScene(SceneNames.Splash);
            game.Host.RunSeconds(0.5f);
            // Returns early, so the splash is measured after half a second and not after the two
            // seconds the other screens get.
            return game;
        }

        if (screen.StartsWith("selection", StringComparison.Ordinal))
        {
            Selection.Open(game.Host);
        }
        else
        {
            game.StartLevel();
        }

        // Screens without a case, such as "selection", "level" and "level tutorial", are measured
        // just as they open.
        switch (screen)
        {
            case "selection settings" or "level settings":
                game.Host.Tap("btnSettings");
                break;
            case "selection rate us":
                game.Host.Tap("btnRateUs");
                break;
            case "selection quit":
                // With no panel up, Escape asks whether to quit.
                KeyPresses.Press(game.Host, "Escape");
                break;
            case "level win":
                WinProgressTests.PlayToWin(game);
                CustomManager.Instance!.CompleteStarAnimation();
                break;
            case "level revive":
                FlowSteps.EmptyHealth(game);
                break;
            case "level lose":
                FlowSteps.EmptyHealth(game);
                // Starts like the revive case but leaves the offer unanswered: this screen is
                // measured about 11 seconds after the health runs out, the revive one after 2.
                game.Host.RunSeconds(9f);
                break;
            case "level loading":
                game.Host.Tap("btnRestart");
                break;
            case "level tutorial zoom":
                game.Host.Tap("PointA1");
                break;
        }

        game.Host.RunSeconds(2f);
        return game;
    }

    /// <summary>
    /// Walks up from the text's own object to the nearest one carrying PanelKeys. Null means that
    /// the text stands on the screen itself.
    /// </summary>
    private static GameObject? PanelOf(GameObject owner)
    {
        for (var t = owner.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<PanelKeys>() is not null)
            {
                return t.GameObject;
            }
        }

        return null;
    }

    // Half a pixel to spare, for the rounding of the boxes laid out in halves.
    private static bool Inside(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.Y >= outer.Y - 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// An empty rectangle overlaps nothing, which covers a text scrolled wholly out of its view.
    /// The comparisons are strict, so texts that only touch pass: one ending at 100 and one
    /// starting at 100 do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.Width > 0f && a.Height > 0f && b.Width > 0f && b.Height > 0f && a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
