using DoubleTake.Game.FrontEnd;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Game.Tests.FrontEnd;

public class LevelGridTests
{
    private const int Entries = CatalogueSize.OrdinaryLevels;

    /// <summary>
    /// The stored highest won level (none: no key), and what the grid shows for it: how many entries are
    /// played, and which one is open (-1: none), every entry after that locked. A stored value that names
    /// no level (below -1) reads as none won, so the first level stays open.
    /// </summary>
    /// <summary>
    /// The stars each won level's tile shows: its best, gold up to their number; a level won before the stars were
    /// kept keeps the played lid without stars, and an entry not won shows none.
    /// </summary>
    [Fact]
    public void WonTiles_ShowTheirBestStarsSmall()
    {
        var store = GameFixture.StoreWith((StoreKeys.unlockedLevel, 3), (StoreKeys.LevelStarsKey(0), 3), (StoreKeys.LevelStarsKey(1), 1), (StoreKeys.LevelStarsKey(3), 0));
        var screen = Selection.Open(new GameFixture(store).Host);

        int?[] gold = [3, 1, null, 0, null, null];
        for (var i = 0; i < gold.Length; i++)
        {
            var entry = screen.level[i];
            var shown = entry.levelStars.Where(s => s.GameObject.ActiveInHierarchy).ToArray();
            Assert.Equal(gold[i] is null ? 0 : 3, shown.Length);
            Assert.Equal(gold[i] ?? 0, shown.Count(s => s.Sprite == screen.tileStar));
            if (i <= 3)
            {
                Assert.Same(gold[i] is null ? screen.playedSprite : screen.starredSprite, entry.levelUpperLid!.Sprite);
            }
        }
    }

    [Theory]
    [InlineData(null, 0, 0)]
    [InlineData(0, 1, 1)]
    [InlineData(57, 58, 58)]
    [InlineData(Entries - 1, Entries, -1)]
    [InlineData(Entries + 40, Entries, -1)]
    [InlineData(-5, 0, 0)]
    public void Grid_DrawsEachEntryPlayedOpenOrLocked_FromTheHighestLevelWon(int? won, int played, int open)
    {
        var store = won is { } value ? GameFixture.StoreWith((StoreKeys.unlockedLevel, value)) : new MemoryIntStore();
        var game = new GameFixture(store);
        var screen = Selection.Open(game.Host);

        Assert.Equal(Entries, screen.level.Length);
        for (var i = 0; i < Entries; i++)
        {
            var entry = screen.level[i];
            var (lid, usable) = i < played ? (screen.playedSprite, true) : i == open ? (screen.unLockedSprite, true) : (screen.lockedSprite, false);
            Assert.True(lid == entry.levelUpperLid!.Sprite, $"entry {i}: {entry.levelUpperLid.Sprite} instead of {lid}");
            Assert.Equal(usable, entry.levelButton!.Interactable);
            Assert.Equal(usable ? screen.unlockedColor : screen.lockedColor, entry.levelNumberText!.Color);
        }
    }

    /// <summary>The scroll position each highest won level sets (null: the top, as laid out), with the next level in view.</summary>
    [Theory]
    [InlineData(7, null)]
    [InlineData(8, 0.94f)]
    [InlineData(69, 0.525f)]
    [InlineData(70, 0.461f)]
    [InlineData(127, 0.009f)]
    public void Start_ScrollsTheGridToTheHighestLevelWon(int won, float? value)
    {
        var game = new GameFixture(GameFixture.StoreWith((StoreKeys.unlockedLevel, won)));
        var screen = Selection.Open(game.Host);

        Assert.Equal(value ?? 1f, screen.verticalScrollBar!.Value);
        Assert.True(game.Host.IsVisible("LevelButton" + (won + 1)), $"the next level, {won + 2}, is out of view");
    }

    [Fact]
    public void OpeningALevel_StoresAnOrdinaryLevelBeforeItsNumber_AndPlaysIt()
    {
        var memory = GameFixture.StoreWith((StoreKeys.unlockedLevel, 3), (StoreKeys.IsSpecialLevel, 1), (StoreKeys.Speificlevel, 2));
        var store = new WriteOrderStore(memory);
        var host = new HeadlessHost(store);
        host.Engine.RethrowErrors = true;
        GameScenes.Register(host.Engine, seed: 1);
        Selection.Open(host);
        store.Writes.Clear();

        host.Tap("LevelButton4");
        Assert.Equal([(StoreKeys.IsSpecialLevel, 0), (StoreKeys.level, 4)], store.Writes);
        Assert.Contains(nameof(ClipType.LevelClickSound), host.Audio.Heard);

        Selection.RunUntilLevelScene(host);
        host.RunFrames(2);
        Assert.Equal(4, Game.Level.GameManager.level);
        Assert.Equal("LEVEL 5", host.Engine.Find("LevelText")!.GetComponent<Platform.UI.Text>()!.Value);
    }
}
