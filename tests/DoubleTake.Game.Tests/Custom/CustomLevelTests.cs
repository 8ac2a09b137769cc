/*
 * Follows a player's own levels from dropped files to play and deletion, through the real scenes.
 * GeneratedPair writes two pictures with known differences; Drop hands files to the importer and
 * waits for its answer, Keep accepts the circles found, and PanelTexts reads what the player is
 * told. The tests then look at the data folder, the store and the log as well as the screen. The
 * import works in the background, so Drop and Keep wait for it and run frames before anything is
 * checked.
 */
using System.Numerics;
using DoubleTake.Content.Catalogue;
using DoubleTake.Game.Custom;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Layout;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Game.Level;
using DoubleTake.Game.Shared;
using DoubleTake.Game.Tests.FrontEnd;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Tests.Custom;

public sealed class CustomLevelTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("doubletake-custom-").FullName;

    /// <summary>
    /// Kept apart from the source pictures, which lie beside it under root, so checks on what was
    /// saved see only the game's files.
    /// </summary>
    private string DataFolder => Path.Combine(root, "data");

    private string LevelsFolder => Path.Combine(DataFolder, CustomLevelLibrary.FolderName);

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Two pictures dropped on level selection become level 1 of the player's own once the player keeps the circles
    /// found: its files saved in the data folder, the offer to play it, an entry in the row. Played, it has three markers, one per difference, its
    /// spots lie on the differences wherever the narrower pictures sit in the frame, and the third find wins it
    /// without touching the ordinary progress. Deleted after a question, its files and its entry go.
    /// </summary>
    [Fact]
    public void CustomLevel_FromAGeneratedPair_IsSavedListedPlayedToItsWinAndDeleted()
    {
        // The differences made are returned too, as the truth against which the detected spots are
        // compared.
        var (first, second, spots) = GeneratedPair.Write(Path.Combine(root, "pictures"), differences: 3);
        // Values other than the defaults, so that any change the custom level makes to ordinary
        // progress shows up below.
        var game = Game((StoreKeys.level, 7), (StoreKeys.unlockedLevel, 6), (StoreKeys.stars, 10));
        Selection.Open(game.Host);

        Drop(game, first, second);
        Keep(game);
        Assert.Equal(["NEW LEVEL", "Your level 1 is ready, with 3\ndifferences to find."], PanelTexts(game));
        Assert.Equal([CustomLevelLibrary.AlteredFile, CustomLevelLibrary.MainFile, CustomLevelLibrary.SpotsFileName], Directory.GetFiles(Path.Combine(LevelsFolder, "1")).Select(Path.GetFileName).Order());
        Assert.True(game.Host.IsVisible("CustomLevelButton0"));

        game.Host.Tap("btnImportPlay");
        Selection.RunUntilLevelScene(game.Host);
        game.Host.RunFrames(2);
        Assert.Equal("MY LEVEL 1", game.Get<Text>("LevelText").Value);
        Assert.Contains("level set-up: custom level 1 with 3 differences (MY LEVEL 1)", game.Host.Log.DebugLines);
        // Three markers and no fourth: the count comes from this level's differences, not from a
        // fixed number.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(k => game.Find("RemainingMarker" + k) is not null));
        AssertSpotsOnTheDifferences(game, spots);
        // Held on to now, so that its release can be checked once the scene has gone.
        var picture = game.Get<SpriteRenderer>("ImageA").Sprite!.Picture;

        // Apart by more than the marker's delay, which picks the marker from the count when it runs.
        game.Host.Tap("PointA1");
        game.Host.RunSeconds(0.2f);
        // Finds are made on both the A and the B side, as either picture may be tapped.
        game.Host.Tap("PointB2");
        game.Host.RunSeconds(1f);
        // Two of three found must not win.
        Assert.DoesNotContain("You Win!", game.Host.Log.DebugLines);
        game.Host.Tap("PointA3");
        game.Host.RunSeconds(1f);
        Assert.Contains("You Win!", game.Host.Log.DebugLines);
        Assert.Equal("All three differences found!", CustomManager.Instance!.winMessage!.Value);
        Assert.All(Enumerable.Range(0, 3), k => Assert.Same(GameManager.REF!.spRemainingUICheck, game.Get<Image>("RemainingMarker" + k).Sprite));
        // Level and unlocked level stay as stored, while the win adds its stars: 10 + 3 = 13.
        Assert.Equal((7, 6, 13), (game.Store.GetInt(StoreKeys.level), game.Store.GetInt(StoreKeys.unlockedLevel), game.Store.GetInt(StoreKeys.stars)));

        Selection.Open(game.Host);
        Assert.True(picture.IsReleased);
        game.Host.Tap("CustomDeleteButton0");
        game.Host.RunSeconds(0.5f);
        Assert.Equal("Delete your level 1?", game.Get<Text>("DeleteQuestion").Value);
        game.Host.Tap("btnDeleteYes");
        game.Host.RunSeconds(0.5f);
        Assert.False(Directory.Exists(Path.Combine(LevelsFolder, "1")));
        Assert.Null(game.Find("CustomLevelButton0"));
        Assert.True(game.Host.IsVisible("CustomEmpty"));
        // 0 means that no extra level is chosen, so the next start does not look for the deleted
        // one.
        Assert.Equal(0, game.Store.GetInt(StoreKeys.ExtraLevel));
    }

    /// <summary>Pictures that make no level: the panel gives the import's one message and nothing is saved.</summary>
    [Theory]
    [InlineData("identical pictures", "The two pictures show no difference.")]
    [InlineData("a text file", "The second picture is not a PNG or JPEG image.")]
    [InlineData("three files", "Drop two pictures of one scene, or one level file, not 3 files.")]
    public void Import_OfFilesThatMakeNoLevel_SaysWhy_AndSavesNothing(string files, string message)
    {
        var (first, _, _) = GeneratedPair.Write(Path.Combine(root, "pictures"), differences: 2);
        var text = Path.Combine(root, "notes.txt");
        File.WriteAllText(text, "not a picture");
        var game = Game();
        Selection.Open(game.Host);

        // The discard arm is the "three files" case; its count alone refuses it, whatever the
        // files hold.
        string[] dropped = files switch
        {
            "identical pictures" => [first, first],
            "a text file" => [first, text],
            _ => [first, first, first],
        };
        Drop(game, dropped);

        // The panel breaks lines at 30 characters, so the expected message is wrapped by the same
        // function.
        Assert.Equal(["NO LEVEL", TextLines.Wrap(message, 30)], PanelTexts(game));
        // The levels folder may be absent or empty; either way nothing was saved.
        Assert.Empty(Directory.Exists(LevelsFolder) ? Directory.GetFileSystemEntries(LevelsFolder) : []);
        game.Host.Tap("btnImportClose");
        game.Host.RunSeconds(0.5f);
        Assert.False(game.Host.IsVisible("ImportMessage"));
    }

    [Fact]
    public void Import_OnePictureAfterTheOther_AsksForTheSecond_ThenMakesTheLevel()
    {
        var (first, second, _) = GeneratedPair.Write(Path.Combine(root, "pictures"), differences: 2);
        var game = Game();
        Selection.Open(game.Host);

        // One picture is no error: the importer keeps it and waits for its partner.
        Drop(game, first);
        Assert.Equal(["YOUR PICTURES", "Now drop the second picture of\nthe same scene."], PanelTexts(game));
        Drop(game, second);
        Keep(game);
        Assert.Equal("NEW LEVEL", PanelTexts(game)[0]);
        // The first level saved gets number 1, here with its two differences.
        Assert.Equal([new CustomLevelEntry(1, 2)], game.Assets.CustomLevels.List());
    }

    /// <summary>
    /// The circles found wait on the panel over the second picture: a tap on the picture adds one, a tap on it again
    /// takes it away, and CANCEL keeps nothing.
    /// </summary>
    [Fact]
    public void Import_CirclesFound_AreCorrectedOnThePicture_AndCancelKeepsNothing()
    {
        var (first, second, _) = GeneratedPair.Write(Path.Combine(root, "pictures"), differences: 2);
        var game = Game();
        Selection.Open(game.Host);

        Drop(game, first, second);
        Assert.Equal("2 DIFFERENCES", game.Get<Text>("ImportCount").Value);
        var picture = game.Get<Image>("ImportPicture").ScreenRect;
        // Screen Y grows upwards and picture Y downwards, so a tap at 95% of the height lands 5%
        // below the picture's top. That is why 0.05 is expected for both X and Y below.
        var corner = new Vector2(picture.X + (0.05f * picture.Width), picture.Y + (0.95f * picture.Height));
        game.Host.Tap(corner);
        game.Host.RunFrame();
        Assert.Equal("3 DIFFERENCES", game.Get<Text>("ImportCount").Value);
        var review = game.Assets.Importer.Review!;
        // A circle added by a tap goes to the end of the list.
        var added = review.Spots[^1];
        // Two pixels either way allow for rounding between the screen and the larger picture.
        Assert.InRange(added.X, (0.05f * review.Level.Main.Width) - 2f, (0.05f * review.Level.Main.Width) + 2f);
        Assert.InRange(added.Y, (0.05f * review.Level.Main.Height) - 2f, (0.05f * review.Level.Main.Height) + 2f);
        // The same point now lies inside the circle just added, so this tap removes it: 3 goes
        // back to 2.
        game.Host.Tap(corner);
        game.Host.RunFrame();
        Assert.Equal("2 DIFFERENCES", game.Get<Text>("ImportCount").Value);

        game.Host.Tap("btnImportCancel");
        game.Host.RunSeconds(0.5f);

        Assert.False(game.Host.IsVisible("ImportPicture"));
        Assert.Empty(Directory.Exists(LevelsFolder) ? Directory.GetFileSystemEntries(LevelsFolder) : []);
        Assert.Contains("custom import: no level: the player kept none", game.Host.Log.DebugLines);
    }

    /// <summary>A custom level whose files went or were damaged after it was listed: it is not opened, and the player hears why.</summary>
    [Theory]
    [InlineData("its folder deleted", "Your level 1 has gone from the data folder.")]
    [InlineData("a picture deleted", "Your level 1 is missing some of its files.")]
    [InlineData("a picture cut short", "Your level 1 is damaged and cannot be played.")]
    [InlineData("its spots for another picture", "Your level 1 is damaged and cannot be played.")]
    [InlineData("its spots not JSON", "Your level 1 is damaged and cannot be played.")]
    public void CustomLevel_WhoseFilesAreGoneOrDamaged_IsNotOpened_AndThePlayerIsTold(string damage, string message)
    {
        var (first, second, _) = GeneratedPair.Write(Path.Combine(root, "pictures"), differences: 2);
        var game = Game();
        // Saved straight through the library, without the panel, as only opening the level is
        // tested here.
        game.Assets.CustomLevels.Save(Content.Detection.PictureImport.Import(first, second).Level!);
        Selection.Open(game.Host);

        // Done after the selection scene is open, so the row still offers a level that was whole
        // when it was listed.
        Damage(Path.Combine(LevelsFolder, "1"), damage);
        game.Host.Tap("CustomLevelButton0");
        game.Host.RunSeconds(1f);

        Assert.Equal(["YOUR LEVEL", TextLines.Wrap(message, 30)], PanelTexts(game));
        Assert.Equal(SceneNames.LevelSelection, game.Host.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(0, game.Store.GetInt(StoreKeys.ExtraLevel));
        Assert.Single(game.Host.Log.ErrorLines, l => l.StartsWith("custom level 1", StringComparison.Ordinal));
    }

    [Fact]
    public void StoredCustomLevelThatIsGone_PlaysTheOrdinaryLevel_WithOneLogLineAndAToast()
    {
        // The store points at custom level 5, but the data folder has none, as after its files
        // were removed between two runs.
        var game = Game((StoreKeys.level, 7), (StoreKeys.ExtraLevel, LevelChoice.CustomValue), (StoreKeys.CustomLevel, 5)).StartLevel();

        // Stored levels count from 0 and the label from 1, so the stored 7 reads as LEVEL 8.
        Assert.Equal("LEVEL 8", game.Get<Text>("LevelText").Value);
        Assert.Single(game.Host.Log.ErrorLines, l => l.Contains("level 5 cannot be played", StringComparison.Ordinal));
        game.Host.RunFrames(2);
        Assert.Contains("LEVEL CANNOT BE OPENED", game.Host.TextsShown());
        // A fifth marker shows that the ordinary level was really set up, not just its label.
        Assert.NotNull(game.Find("RemainingMarker4"));
    }

    private static void Damage(string level, string damage)
    {
        switch (damage)
        {
            case "its folder deleted":
                Directory.Delete(level, recursive: true);
                break;
            case "a picture deleted":
                File.Delete(Path.Combine(level, CustomLevelLibrary.AlteredFile));
                break;
            case "a picture cut short":
                var main = Path.Combine(level, CustomLevelLibrary.MainFile);
                // Keeps the start of the file, so it still looks like an image but its data ends
                // early. The file must be longer than 4000 bytes, or the range throws.
                File.WriteAllBytes(main, File.ReadAllBytes(main)[..4000]);
                break;
            case "its spots for another picture":
                var spots = Path.Combine(level, CustomLevelLibrary.SpotsFileName);
                // Depends on the saved JSON holding exactly this text. If the generated width or
                // the spacing changes, nothing is replaced and the level stays playable.
                File.WriteAllText(spots, File.ReadAllText(spots).Replace("\"width\": 1100", "\"width\": 1440", StringComparison.Ordinal));
                break;
            // Stands for "its spots not JSON": the text stops before a value.
            default:
                File.WriteAllText(Path.Combine(level, CustomLevelLibrary.SpotsFileName), "{ \"width\": ");
                break;
        }
    }

    private static void Drop(GameFixture game, params string[] files)
    {
        var importer = game.Assets.Importer;
        // Read before the drop, so that an answer to these files can be told from one left by an
        // earlier drop.
        var version = importer.Version;
        game.Host.Engine.Input.DropFiles(files);
        game.Host.RunFrame();
        // The frame above hands the files to the importer, so only now is there work to wait for.
        // Its result is then taken in by the frames run below.
        importer.Wait();
        Assert.True(game.Host.RunUntil(() => importer.Version != version && importer.Stage != ImportStage.Working, 10), "the import did not end");
        game.Host.RunSeconds(0.5f);
    }

    private static void Keep(GameFixture game)
    {
        // Fails early with a clear message when the import ended in a refusal, where there is no
        // button to tap.
        Assert.True(game.Host.IsVisible("btnImportKeep"), "the circles are not shown for checking");
        var importer = game.Assets.Importer;
        game.Host.Tap("btnImportKeep");
        game.Host.RunFrame();
        // Saving happens in the background as well; the frames after it bring up the panel that
        // says the level is ready.
        importer.Wait();
        game.Host.RunSeconds(0.5f);
    }

    private static string[] PanelTexts(GameFixture game)
    {
        // Checked first because the texts of a hidden panel could still be read and would mislead.
        Assert.True(game.Host.IsVisible("ImportMessage"), "the panel is not shown");
        return [game.Get<Text>("ImportTitle").Value, game.Get<Text>("ImportMessage").Value];
    }

    // Each detected spot sits on one of the differences made, where the narrower pictures are centred in the frame.
    private static void AssertSpotsOnTheDifferences(GameFixture game, Content.Detection.SpotCircle[] made)
    {
        // The margin left of a narrower picture centred in the frame. The differences are given in
        // the picture's own pixels, so this is added to X; Y needs no shift.
        var left = (LevelCatalogue.PictureWidth - GeneratedPair.Width) / 2f;
        for (var i = 1; i <= made.Length; i++)
        {
            var at = game.Find("PointA" + i)!.Transform.Position;
            // Any difference made will do, since spots may be found in another order than they
            // were made in. The radius is in picture pixels and is scaled to world units before it
            // is compared with the distance.
            Assert.Contains(made, s => Vector2.Distance(SpotTemplates.UpperWorld(left + s.X, s.Y), new Vector2(at.X, at.Y)) < s.Radius * LevelLayout.WorldPerPicturePixel);
        }
    }

    /// <summary>
    /// Marks the game as already played, then adds the caller's keys, and points the game at this
    /// test's own data folder.
    /// </summary>
    private GameFixture Game(params (string, int)[] keys) =>
        new(GameFixture.StoreWith([(StoreKeys.IsGameAlreadyPlayed, 1), .. keys]), dataFolder: DataFolder);
}
