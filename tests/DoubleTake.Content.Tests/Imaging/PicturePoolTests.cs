/*
 * Checks that pictures can be drawn into memory used before without anything showing through. The
 * first tests cover the pool's own rules of renting and returning; the later ones draw over old
 * content, through the pool or straight into a picture, and compare the bytes with a fresh
 * drawing.
 */
using DoubleTake.Content.Art;
using DoubleTake.Content.Catalogue;
using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Tests.Imaging;

public class PicturePoolTests
{
    [Fact]
    public void Rent_AfterReturn_HandsTheSamePixelsOutAgain_AndMakesNoMore()
    {
        var pool = new PicturePool(8, 4);
        var first = pool.Rent();
        var second = pool.Rent();
        pool.Return(first);

        var again = pool.Rent();

        // The second picture is still out, so the one returned is the only one free to hand out
        // again.
        Assert.Same(first.Pixels, again.Pixels);
        Assert.NotSame(second.Pixels, again.Pixels);
        Assert.Equal(2, pool.Made);
    }

    [Fact]
    public void Return_TwiceOrOfAnotherSize_IsRefused()
    {
        var pool = new PicturePool(8, 4);
        var picture = pool.Rent();
        pool.Return(picture);

        Assert.Throws<InvalidOperationException>(() => pool.Return(picture));
        // A 4 × 8 picture has the same 128 bytes as an 8 × 4 one, so the length alone can't tell
        // them apart; the sides must be compared.
        Assert.Throws<ArgumentException>(() => pool.Return(new RgbaImage(4, 8, new byte[128])));
    }

    [Fact]
    public void Pictures_IntoAPoolThatDrewAnotherLevelBefore_AreTheLevelsOwnByteForByte()
    {
        // What a level leaves in the pool must not show through the next one drawn into the same memory.
        var pool = new PicturePool(LevelCatalogue.PictureWidth, LevelCatalogue.PictureHeight);
        var earlier = LevelCatalogue.Pictures(LevelKind.Special, 3, pool);
        // Both pictures must go back before the next level is drawn, or the pool would have to
        // make more.
        pool.Return(earlier.Main);
        pool.Return(earlier.Altered);

        var reused = LevelCatalogue.Pictures(LevelKind.Ordinary, 40, pool);
        var fresh = LevelCatalogue.Pictures(LevelKind.Ordinary, 40);

        // Still two made means the second level really was drawn into the first one's memory;
        // without this the comparisons below could pass on new arrays.
        Assert.Equal(2, pool.Made);
        Assert.Equal(fresh.Main.Pixels, reused.Main.Pixels);
        Assert.Equal(fresh.Altered.Pixels, reused.Altered.Pixels);
    }

    [Fact]
    public void UiArtRender_IntoAPictureHoldingSomethingElse_GivesTheFreshBytes()
    {
        var used = UiArt.Render(UiArtKind.Panel, 120, 90);
        UiArt.Render(UiArtKind.Glow, used);

        Assert.Equal(UiArt.Render(UiArtKind.Glow, 120, 90).Pixels, used.Pixels);
    }
}
