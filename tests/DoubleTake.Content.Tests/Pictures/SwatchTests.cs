/*
 * Checks the colours offered for recoloured props, and the step that keeps a colour apart from the
 * one beneath it. The swatch tests build palettes from fixed seeds, so they see the same colours
 * on every run, and judge them by hue, saturation and L* lightness. The last test needs no palette
 * and calls ColorMath directly.
 */
using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Tests.Pictures;

public sealed class SwatchTests
{
    [Fact]
    public void Trees_InEverySeason_AreLeafColoursNeverNearBlackOrPurple()
    {
        var palette = Palette.For(ThemeKind.Forest, TimeOfDay.Day, Season.Summer, new SeededRandom(3));
        var trees = new[] { PropKind.RoundTree, PropKind.PineTree, PropKind.PalmTree, PropKind.Bush, PropKind.Cactus };
        foreach (var season in Enum.GetValues<Season>())
        {
            // The seed is the same for every season, so only the season differs between palettes.
            var seasonal = Palette.For(ThemeKind.Forest, TimeOfDay.Day, season, new SeededRandom(3));
            foreach (var colour in trees.SelectMany(t => Swatches.Of(t, seasonal)))
            {
                var (hue, saturation, _) = ColorMath.ToHsl(colour);
                var lightness = ColorMath.Lightness(colour.Red, colour.Green, colour.Blue);

                // Greens, olives and autumn tones, or the pale of blossom and frost.
                var leaf = hue is >= 0f and <= 170f && lightness is >= 28f and <= 85f;
                // Near-white passes at any hue if its saturation is low; a stronger tint passes
                // only from hue 320 up, the pinks.
                var pale = lightness >= 80f && (saturation < 0.3f || hue >= 320f);
                Assert.True(leaf || pale, $"{season}: {colour} (hue {hue:0}, L* {lightness:0}) is no colour for a tree");
            }
        }

        // The loop above would also pass with no swatches at all, so this proves that a tree has
        // some.
        Assert.NotEmpty(Swatches.Of(PropKind.RoundTree, palette));
    }

    [Fact]
    public void Swatches_OfEveryKindThatMayBeRecoloured_OfferALighterOrDarkerChoice()
    {
        var palette = Palette.For(ThemeKind.Countryside, TimeOfDay.Day, Season.Summer, new SeededRandom(5));
        foreach (var kind in Enum.GetValues<PropKind>().Where(k => !PropShapes.Of(k).Has(PropTraits.FixedColour) && !PropShapes.Of(k).Has(PropTraits.Scenery)))
        {
            // Max and Min throw on an empty array, so a kind without swatches fails here too.
            var lightness = Swatches.Of(kind, palette).Select(c => ColorMath.Lightness(c.Red, c.Green, c.Blue)).ToArray();
            Assert.True(lightness.Max() - lightness.Min() >= 18f, $"{kind}: swatches span only {lightness.Max() - lightness.Min():0} L*");
        }
    }

    /// <summary>
    /// The second and third cases leave one way out: nothing is 22 L* lighter than white, and
    /// nothing is 22 darker than the near-black (20, 18, 40).
    /// </summary>
    [Theory]
    [InlineData(200, 60, 60, 210, 70, 70)]
    [InlineData(250, 250, 250, 255, 255, 255)]
    [InlineData(30, 30, 40, 20, 18, 40)]
    public void Against_ALikeColour_IsPushedAPlainStepAway(byte r, byte g, byte b, byte ur, byte ug, byte ub)
    {
        var under = new SKColor(ur, ug, ub);
        var shown = ColorMath.Against(new SKColor(r, g, b), under);
        Assert.True(Math.Abs(ColorMath.Lightness(shown.Red, shown.Green, shown.Blue) - ColorMath.Lightness(ur, ug, ub)) >= 22f);
    }
}
