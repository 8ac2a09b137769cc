/*
 * Checks when pictures, music and interface art are made, and how a scene already on screen takes
 * them in. ManualWorkers holds all background work until RunAll, so a test can look at the scene
 * before and after the work is done. Other tests play real levels to count the pictures drawn
 * into, or build a small scene through SceneWithArt to see which art is drawn at a scene change
 * and which only when its pixels are read.
 */
using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Assets;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.Level;
using DoubleTake.Platform.Audio;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Hosting;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Assets;

public class ContentArrivalTests
{
    /// <summary>
    /// The four renderers that show a level's main picture; the differences lie in a separate
    /// overlay, "Differential Image".
    /// </summary>
    private static readonly string[] MainCopies = ["ImageA", "ImageB", "ZoomImageA", "ZoomImageB"];

    [Fact]
    public void LevelScene_ShownBeforeItsPicturesAndMusicAreMade_TakesThemInOnTheFrameAfterTheyAre()
    {
        var workers = new ManualWorkers();
        var host = new HeadlessHost();
        // An error thrown inside a scene's code then fails the test instead of being passed over.
        host.Engine.RethrowErrors = true;
        var pictures = GameScenes.Register(host.Engine, seed: 1, contentWorkers: workers).OrdinaryPictures;
        host.Engine.Scenes.LoadScene(SceneNames.LevelGame);
        host.RunFrames(3);

        var (main, overlay) = pictures.StandIns;
        Assert.All(MainCopies, name => Assert.Same(main, Shown(host, name)));
        Assert.Same(overlay, Shown(host, "Differential Image"));
        Assert.Null(Music(host).Clip);
        Assert.DoesNotContain(host.Audio.Events, e => e.Kind == AudioEventKind.Play);

        workers.RunAll();
        // The finished work is taken in by a frame, not by the workers, so one frame must run
        // before the scene is looked at.
        host.RunFrame();

        Assert.True(pictures.IsReady(0));
        // A level's pictures lie in pairs, overlay first: level 0 has 0 and 1, level 1 has 2 and
        // 3.
        Assert.All(MainCopies, name => Assert.Same(pictures[1], Shown(host, name)));
        Assert.Same(pictures[0], Shown(host, "Differential Image"));
        // The object that waited for the pictures removes itself once they are in place.
        Assert.Null(host.Engine.Find("PictureArrival"));
        Assert.Contains(host.Audio.Events, e => e is { Kind: AudioEventKind.Play, Clip: "music" });
        // -1 means that no level is being made ahead.
        Assert.Equal(-1, pictures.AheadLevel);
    }

    [Fact]
    public void FirstScene_HasItsArtDrawnBeforeAnythingIsMadeAhead_ThenTheStoredLevelMusicAndEffectsAreUnderWay()
    {
        var workers = new ManualWorkers();
        var host = new HeadlessHost();
        var assets = GameScenes.Register(host.Engine, seed: 1, contentWorkers: workers);
        // Registering the scenes queues nothing, so the first scene's own art does not compete
        // with work for later.
        Assert.Equal(0, workers.Waiting);

        host.Engine.Scenes.LoadScene(GameScenes.FirstScene);

        Assert.True(workers.Waiting > 0);
        // With nothing stored the level to play is 0, and its pictures are the ones started ahead.
        Assert.Equal(0, assets.OrdinaryPictures.AheadLevel);
        Assert.False(assets.TryGetMusic(out _));
        workers.RunAll();
        Assert.True(assets.TryGetMusic(out _));
    }

    [Fact]
    public void LevelAfterLevel_DrawsIntoThePicturesTheLevelBeforeGaveBack()
    {
        var game = new GameFixture().StartLevel();
        var pool = game.Assets.OrdinaryPictures.Pool;
        for (var level = 2; level <= 4; level++)
        {
            WinProgressTests.PlayToWin(game);
            // Lets the win sequence run until the next button can be tapped.
            game.Host.RunSeconds(8f);
            game.Host.Tap("btnNext");
            Assert.True(game.Host.RunUntil(() => game.Find("LevelText")?.GetComponent<Text>()?.Value == $"LEVEL {level}", 600));
        }

        // The level shown and the one drawn once it is won hold two each, and a level is drawn with no more than its two.
        game.Assets.OrdinaryPictures.WaitUntilReady();
        // Three level changes need no more than 2 shown + 2 ahead = 4 pictures; a fifth would mean
        // that a released one was not used again.
        Assert.Equal(4, pool.Made);
    }

    [Fact]
    public void ArtOfASceneOnScreen_IsDrawnWhenTheSceneComesOnView_WhatItHidesOnlyWhenRead()
    {
        Sprite? shown = null, hidden = null;
        var host = SceneWithArt(onScreen: true, (engine, art, canvas) =>
        {
            shown = art.Get(UiArtKind.Glow, 40);
            Ui.Image(engine, "Shown", canvas, shown, new Vector2(100f, 100f), new Vector2(40f));
            // The same kind and size gives the same sprite, so art is shared and not made twice.
            Assert.Same(shown, art.Get(UiArtKind.Glow, 40));
            hidden = art.Get(UiArtKind.Heart, 30);
            // An inactive object is not shown, so its art must be left undrawn at the scene
            // change.
            Ui.Image(engine, "Hidden", canvas, hidden, new Vector2(200f, 100f), new Vector2(30f)).GameObject.SetActive(false);
        });

        host.Engine.Scenes.LoadScene("s");
        host.RunFrames(3);

        // IsDrawn has to be checked before Pixels, because reading Pixels draws the art.
        Assert.True(shown!.Picture.IsDrawn);
        Assert.False(hidden!.Picture.IsDrawn);
        Assert.Equal(UiArt.Render(UiArtKind.Glow, 40, 40).Pixels, shown.Picture.Pixels);
        Assert.Equal(UiArt.Render(UiArtKind.Heart, 30, 30).Pixels, hidden.Picture.Pixels);
        // Forgetting drops the pixels but leaves the picture usable: the next read draws the same
        // ones again.
        shown.Picture.Forget();
        Assert.False(shown.Picture.IsDrawn);
        Assert.Equal(UiArt.Render(UiArtKind.Glow, 40, 40).Pixels, shown.Picture.Pixels);

        Sprite? unread = null;
        // With OnScreen false, as in a headless run, even art on a visible object stays undrawn
        // until read.
        var headless = SceneWithArt(onScreen: false, (engine, art, canvas) =>
        {
            unread = art.Get(UiArtKind.Glow, 40);
            Ui.Image(engine, "Shown", canvas, unread, new Vector2(100f, 100f), new Vector2(40f));
        });
        headless.Engine.Scenes.LoadScene("s");
        headless.RunFrames(3);
        Assert.False(unread!.Picture.IsDrawn);
    }

    [Fact]
    public void ArtForAWindowAtHalfTheCanvas_IsMadeAtHalfItsSize_AndDrawnAgainAtFullSizeWhenShownLarger()
    {
        var engine = new HeadlessHost().Engine;
        // Level 1 halves each side: 40x30 is drawn as 20x15, while Width and Height still give 40
        // and 30 so that layout does not change. Art with a border is drawn at full size
        // regardless.
        engine.Pictures.ArtLevel = 1;
        var art = new ArtLibrary(engine);

        var glow = art.Get(UiArtKind.Glow, 40, 30).Picture;
        var sliced = art.Get(UiArtKind.Panel, 40, 30, border: 8f).Picture;

        Assert.Equal((40, 30, 1), (glow.Width, glow.Height, glow.Level));
        Assert.Equal(UiArt.Render(UiArtKind.Glow, 20, 15).Pixels, glow.Pixels);
        Assert.Equal(UiArt.Render(UiArtKind.Panel, 40, 30).Pixels, sliced.Pixels);
        glow.Refine(0);
        Assert.Equal(UiArt.Render(UiArtKind.Glow, 40, 30).Pixels, glow.Pixels);
    }

    // A scene "s" built by build on a canvas, whose art is drawn as the game's scenes have theirs drawn.
    private static HeadlessHost SceneWithArt(bool onScreen, Action<Platform.Engine, ArtLibrary, Platform.Objects.Transform> build)
    {
        var host = new HeadlessHost();
        host.Engine.Pictures.OnScreen = onScreen;
        var art = new ArtLibrary(host.Engine);
        host.Engine.Scenes.Register("s", _ => build(host.Engine, art, host.Engine.CreateObject("Canvas").AddComponent<Canvas>().Transform));
        // Must be subscribed before the caller loads "s", as the drawing happens in this event,
        // after build has placed the images.
        host.Engine.Scenes.ActiveSceneChanged += (_, _) => art.DrawShown();
        return host;
    }

    /// <summary>
    /// Null when the object, its renderer or its sprite is missing, which fails the Assert.Same
    /// calls that use it.
    /// </summary>
    private static Sprite? Shown(HeadlessHost host, string name) => host.Engine.Find(name)?.GetComponent<SpriteRenderer>()?.Sprite;

    private static AudioSource Music(HeadlessHost host) => host.Engine.Find("Music")!.GetComponent<AudioSource>()!;
}
