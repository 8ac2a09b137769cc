/*
 * Brings a game fixture to a chosen moment, passes what its host has drawn to ContrastProbe and
 * compares the contrast ratio of each text found with one threshold. Screens supplies the names of
 * the moments, and Show turns a name into stored values, taps and waiting time. The two must agree
 * letter for letter: the switch in Show has no default, so an unknown name would be measured on a
 * game that was never started. Two further tests build their own stores, for the level title over
 * time and for the numbers of locked levels. Turned sets the orientation before a scene is opened.
 */
using DoubleTake.Game.Custom;
using DoubleTake.Game.Level;
using DoubleTake.Game.Services;
using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.Custom;
using DoubleTake.Game.Tests.Flow;
using DoubleTake.Game.Tests.FrontEnd;

namespace DoubleTake.Game.Tests.Layout;

/// <summary>Every text on view stands at least 4.5:1 against what is drawn behind it, on every screen and in both layouts.</summary>
public sealed class TextContrastTests : IDisposable
{
    /// <summary>
    /// The bound is inclusive: exactly 4.5 passes, while 4.497 fails although the message prints it
    /// as 4.50:1.
    /// </summary>
    private const double Readable = 4.5;

    /// <summary>
    /// xUnit creates a new instance for each test case, so cases never share saved data or
    /// pictures.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("doubletake-contrast-").FullName;

    /// <summary>
    /// Runs after each case, passed or failed; recursive because the folder may by then hold the
    /// data and picture folders.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>The screens and moments whose texts are measured, each in portrait and in landscape.</summary>
    public static TheoryData<string, bool> Screens()
    {
        var data = new TheoryData<string, bool>();
        string[] screens =
        [
            "splash", "tutorial find", "tutorial zoom", "tutorial hint", "level", "level settings", "toast", "revive offer", "missed differences", "lose panel",
            "win banner", "win card", "leaving a level", "level selection", "selection settings", "rate us", "store page not opened", "quit question", "opening a level",
            "new level of your own", "delete question",
        ];
        // The 21 names, each upright and turned, make 42 cases.
        foreach (var screen in screens)
        {
            data.Add(screen, false);
            data.Add(screen, true);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryText_OnTheScreen_IsReadable(string screen, bool landscape)
    {
        var game = Show(screen, landscape);

        var texts = ContrastProbe.Texts(game.Host.Drawn).ToArray();

        // Without this, a moment that shows no text would pass with nothing measured.
        Assert.NotEmpty(texts);
        // Gathers the faint texts instead of stopping at the first, so one failure names them
        // together.
        var faint = texts.Where(t => t.Ratio < Readable).Select(t => $"{t.Owner} \"{t.Text}\" {t.Ratio:F2}:1").ToArray();
        Assert.True(faint.Length == 0, $"{screen}: " + string.Join("; ", faint));
    }

    /// <summary>
    /// The small title of each kind of level, for the whole level, over the places of several themes, and the numbers
    /// of the locked levels.
    /// </summary>
    [Theory]
    [InlineData(0, null, "LEVEL 1")]
    [InlineData(3, null, "LEVEL 4")]
    [InlineData(59, null, "LEVEL 60")]
    [InlineData(112, null, "LEVEL 113")]
    [InlineData(0, LevelChoice.DailyValue, "DAILY PUZZLE")]
    [InlineData(-1, null, "SPECIAL LEVEL")]
    public void LevelTitle_StaysReadableForTheWholeLevel_OverEveryTheme(int level, int? extra, string title)
    {
        foreach (var landscape in new[] { false, true })
        {
            // Level -1 stands for the special level: it sets the special flag and index and stores
            // no ordinary level. A null extra is stored as 0, which chooses nothing extra. The
            // store is made anew for each orientation, so both start from the same values.
            var store = level < 0
                ? GameFixture.StoreWith((StoreKeys.IsSpecialLevel, 1), (StoreKeys.Speificlevel, 3))
                : GameFixture.StoreWith((StoreKeys.level, level), (StoreKeys.ExtraLevel, extra ?? 0));
            var game = Turned(new GameFixture(store), landscape).StartLevel();
            // The waits add up: the title is measured about 0.1, 5.1 and 65.1 seconds in, and the
            // message names the latest wait.
            foreach (var seconds in new[] { 0.1f, 5f, 60f })
            {
                game.Host.RunSeconds(seconds);
                // Single also fails when the title has vanished or is drawn twice.
                var label = ContrastProbe.Texts(game.Host.Drawn).Single(t => t.Owner == "LevelText");
                // Trimmed because the special level's title carries a space at each end.
                Assert.Equal(title, label.Text.Trim());
                Assert.True(label.Ratio >= Readable, $"{title} {(landscape ? "landscape" : "portrait")} at {seconds} s: {label.Ratio:F2}:1");
            }
        }
    }

    [Fact]
    public void LockedLevelNumbers_AreReadable()
    {
        foreach (var landscape in new[] { false, true })
        {
            var game = Turned(new GameFixture(GameFixture.StoreWith((StoreKeys.unlockedLevel, 2))), landscape);
            var screen = Selection.Open(game.Host);
            // The stored 2 is the index of the last level won, so 0 to 2 are won, 3 is next to
            // play and the locked levels start at index 4.
            var locked = screen.level.Skip(4).Select(l => l.levelNumberText!.Value).ToHashSet();

            // Open levels draw their numbers under the same owner name, so the text has to match a
            // locked number too.
            var numbers = ContrastProbe.Texts(game.Host.Drawn).Where(t => t.Owner == "Number" && locked.Contains(t.Text)).ToArray();

            // Assert.All passes on an empty array, so a minimum count is checked first.
            Assert.True(numbers.Length >= 8, $"only {numbers.Length} locked numbers on view");
            Assert.All(numbers, n => Assert.True(n.Ratio >= Readable, $"locked {n.Text}: {n.Ratio:F2}:1"));
        }
    }

    /// <summary>
    /// Returns the same fixture so that StartLevel can be chained after it, with the orientation
    /// already set when the level is built.
    /// </summary>
    private static GameFixture Turned(GameFixture game, bool landscape)
    {
        game.Host.Engine.Screen.SetLandscape(landscape);
        return game;
    }

    private GameFixture Show(string screen, bool landscape)
    {
        // A player in mid-game: index 6 was won last, index 7 comes next, and index 2 has two
        // stars.
        var store = GameFixture.StoreWith((StoreKeys.IsGameAlreadyPlayed, 1), (StoreKeys.unlockedLevel, 6), (StoreKeys.level, 7), (StoreKeys.LevelStarsKey(2), 2));
        // The tutorial names need a first play and leave the store above unused.
        var game = Turned(screen.StartsWith("tutorial", StringComparison.Ordinal) ? new GameFixture(firstPlay: true) : new GameFixture(store, dataFolder: Path.Combine(root, "data")), landscape);
        var host = game.Host;
        switch (screen)
        {
            case "splash":
                host.Engine.Scenes.LoadScene(SceneNames.Splash);
                host.RunSeconds(0.5f);
                break;
            case "tutorial find":
                game.StartLevel();
                host.RunSeconds(1f);
                break;
            case "tutorial zoom":
                game.StartLevel();
                host.Tap("PointA1");
                host.RunSeconds(0.5f);
                break;
            case "tutorial hint":
                game.StartLevel();
                host.Tap("PointA1");
                // The second find, made on the other copy, moves the tutorial on from its zoom
                // step to its hint step.
                host.Tap("PointB2");
                host.RunSeconds(0.5f);
                break;
            case "level":
                game.StartLevel();
                host.RunSeconds(6f);
                break;
            case "level settings":
                game.StartLevel();
                FlowSteps.OpenSettings(game);
                break;
            case "toast":
                game.StartLevel();
                AdsManager.Instance!.showToast();
                host.RunSeconds(1.2f);
                break;
            case "revive offer" or "missed differences" or "lose panel":
                game.StartLevel();
                FlowSteps.EmptyHealth(game);
                // One lost level passes through these three moments in turn, so only the waiting
                // time tells them apart: 1.5, 8.5 or 11 seconds after the health runs out.
                host.RunSeconds(screen == "revive offer" ? 1.5f : screen == "missed differences" ? 8.5f : 11f);
                break;
            case "win banner" or "win card":
                game.StartLevel();
                FlowSteps.Win(game);
                // The banner comes first and the card later in the same win.
                host.RunSeconds(screen == "win banner" ? 1f : 8f);
                break;
            case "leaving a level":
                game.StartLevel();
                host.Tap("btnHome");
                host.RunSeconds(2f);
                break;
            case "level selection":
                Selection.Open(host);
                break;
            case "selection settings":
                Selection.Open(host);
                host.Tap("btnSettings");
                host.RunSeconds(1f);
                break;
            case "rate us" or "store page not opened":
                Selection.Open(host);
                host.Tap("btnRateUs");
                host.RunSeconds(1.4f);
                host.Tap(screen == "rate us" ? "RateStar1" : "RateStar4");
                if (screen != "rate us")
                {
                    // Has to be set before btnRate is tapped, so that opening the store page fails
                    // and the text shown for that case can be measured.
                    host.Device.OpensUrls = false;
                    host.Tap("btnRate");
                }

                host.RunSeconds(0.5f);
                break;
            case "quit question":
                Selection.Open(host);
                host.Engine.Input.KeyDown(Platform.Input.Key.Escape);
                host.RunFrame();
                host.Engine.Input.KeyUp(Platform.Input.Key.Escape);
                host.RunSeconds(1.4f);
                break;
            case "opening a level":
                Selection.Open(host);
                host.Tap("LevelButton2");
                host.RunSeconds(1f);
                break;
            case "new level of your own" or "delete question":
                NewLevelOfYourOwn(game);
                // The delete question needs a kept level, so this case goes on from the new level:
                // keep it, put off playing it, then tap its delete button.
                if (screen == "delete question")
                {
                    host.Tap("btnImportKeep");
                    host.RunFrame();
                    game.Assets.Importer.Wait();
                    host.RunSeconds(1.4f);
                    host.Tap("btnImportLater");
                    host.RunSeconds(0.5f);
                    host.Tap("CustomDeleteButton0");
                    host.RunSeconds(1.4f);
                }

                break;
        }

        // Some cases, such as "level selection", run no frames of their own; this one makes the
        // drawn items reflect the last step.
        host.RunFrame();
        return game;
    }

    /// <summary>
    /// Imports a generated pair with three differences by dropping both files on the window, and
    /// stops where the new level is offered.
    /// </summary>
    private void NewLevelOfYourOwn(GameFixture game)
    {
        var (first, second, _) = GeneratedPair.Write(Path.Combine(root, "pictures"), differences: 3);
        Selection.Open(game.Host);
        var importer = game.Assets.Importer;
        game.Host.Engine.Input.DropFiles([first, second]);
        // The drop is handled in a frame, so one must run before there is any import to wait for.
        game.Host.RunFrame();
        importer.Wait();
        // The stage may change only in a later frame than the one in which the work ended, so
        // frames run until it leaves Working, up to a limit.
        Assert.True(game.Host.RunUntil(() => importer.Stage != ImportStage.Working, 30), "the import did not end");
        game.Host.RunSeconds(1.4f);
    }
}
