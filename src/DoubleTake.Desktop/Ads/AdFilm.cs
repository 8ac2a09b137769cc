/*
 * Plays a mock video advert by posing a fixed set of UI objects from the seconds played. The
 * constructor builds them all once under a hidden root. Start must come before Play, since it sets
 * the length that poses are divided by and fills the text tables that Play reads; it also poses
 * the first moment. After that the caller passes the elapsed time to Play, which hands it to one
 * helper for each part of the picture. Past the length, the game on the card freezes and the end
 * card appears. Stop only hides the root, so the same film can be started again.
 */
using System.Globalization;
using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Layout.Assets;
using DoubleTake.Platform;
using DoubleTake.Platform.Ads;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;
using static DoubleTake.Game.Layout.Assets.ArtLibrary;

namespace DoubleTake.Desktop.Ads;

/// <summary>
/// The local network's video: an advert for a little berry-popping game. A finger pops bouncing
/// berries into sparks on a card while the score climbs, under rays that turn and bubbles that rise;
/// a countdown and a ring round the close button count to the reward, and the end card shows it
/// earned. Every pose is a function of the time played, so any moment can be drawn alone.
/// </summary>
internal sealed class AdFilm
{
    /// <summary>Seconds between two pops; the soundtrack's beat follows it.</summary>
    public const float PopSeconds = 1.5f;

    /// <summary>
    /// PopOrder needs one entry for each berry, and BerryX takes index 2 as the middle, so both
    /// must change with this count.
    /// </summary>
    private const int BerryCount = 5;
    private const int SparkCount = 6;
    private const int BubbleCount = 12;
    private const int EndStarCount = 8;
    private const float BounceHeight = 160f;
    private const float Width = 1080f;
    private const float Height = 1920f;
    /// <summary>
    /// The surface berries land on: the floor bar is 26 high and centred 13 lower, which puts its
    /// top edge here.
    /// </summary>
    private const float FloorY = 653f;
    private const float BerrySide = 130f;
    private const float DimmedAlpha = 0.5f;

    /// <summary>
    /// Names each berry once, so every round of five pops clears them all: the middle one, far
    /// left, far right, then the two between.
    /// </summary>
    private static readonly int[] PopOrder = [2, 0, 4, 1, 3];
    private static readonly string[] Captions = ["TAP THE BERRIES", "POP THEM ALL", "PLAY IT FREE"];

    private readonly GameObject root;
    private readonly Image glow;
    private readonly Transform flare;
    private readonly Transform[] bubbles = new Transform[BubbleCount];
    private readonly Transform title;
    private readonly Text caption;
    private readonly Text score;
    private readonly Transform[] berries = new Transform[BerryCount];
    private readonly Image[] hearts = new Image[BerryCount];
    private readonly Transform finger;
    private readonly Image tapRing;
    private readonly Image[] sparks = new Image[SparkCount];
    private readonly Text plus;
    private readonly Transform playButton;
    private readonly Image progress;
    private readonly Image dim;
    private readonly Transform banner;
    private readonly Image[] endStars = new Image[EndStarCount];
    private readonly Text countdown;
    private readonly Image closeRing;
    private readonly Image closeButton;
    private readonly Image[] closeBars = new Image[2];
    private readonly Color gold = Colour(UiPalette.Gold);
    private readonly Color cream = Colour(UiPalette.Cream);
    private string[] countdownTexts = [];
    private string[] scoreTexts = [];
    /// <summary>
    /// Not zero even before Start, because the poses divide by it.
    /// </summary>
    private float length = 1f;
    /// <summary>
    /// The countdown and score last written to the screen, kept so that a text is set only when its
    /// number changes. They don't affect the poses.
    /// </summary>
    private int shownCountdown;
    private int shownScore;

    public AdFilm(Engine engine, Transform canvas, ArtLibrary art, Action close)
    {
        root = engine.CreateObject("AdVideo", canvas);
        root.SetActive(false);
        var at = root.Transform;

        // The backdrop takes every tap, so nothing of the game under it is reached; it reaches past the
        // sides, to cover a landscape canvas too.
        var backdrop = AdUi.Image(engine, "AdVideoBackdrop", at, art.ToSprite(GradientArt.Vertical(UiPalette.BackdropLight, UiPalette.Backdrop), "ad backdrop"), new Vector2(Width / 2f, Height / 2f), new Vector2(PortraitFit.CoveringWidth, Height), Color.White);
        backdrop.RaycastTarget = true;
        glow = AdUi.Image(engine, "AdGlow", at, art.Get(UiArtKind.Glow, 512), new Vector2(540f, 1000f), new Vector2(1150f), Color.White);
        flare = AdUi.Image(engine, "AdFlare", at, art.Get(UiArtKind.Flare, 1024), new Vector2(540f, 1000f), new Vector2(1500f), Colour(UiPalette.Gold, 0.22f)).Transform;
        var bubble = art.Get(UiArtKind.Circle, 128);
        for (var i = 0; i < BubbleCount; i++)
        {
            // Spreads the sizes between 30 and 99 without a random source: the first four sides
            // are 30, 67, 34 and 71.
            var side = 30f + (i * 37 % 70);
            bubbles[i] = AdUi.Image(engine, "AdBubble", at, bubble, Vector2.Zero, new Vector2(side), Colour(UiPalette.PanelLight, 0.22f)).Transform;
        }

        // An empty parent for the shadow and the text, so Headline can move and scale the two as
        // one.
        title = engine.CreateObject("AdTitle", at).Transform;
        AdUi.Label(engine, "AdTitleShadow", title, "BERRY BOUNCE", new Vector2(6f, -8f), new Vector2(1000f, 170f), 128f, Colour(UiPalette.Ink, 0.4f));
        AdUi.Label(engine, "AdTitleText", title, "BERRY BOUNCE", Vector2.Zero, new Vector2(1000f, 170f), 128f, cream);
        caption = AdUi.Label(engine, "AdCaption", at, Captions[0], new Vector2(540f, 1460f), new Vector2(1000f, 100f), 68f, gold);

        AdUi.Image(engine, "AdCard", at, art.Get(UiArtKind.Panel, 920, 840), new Vector2(540f, 960f), new Vector2(920f, 840f), Color.White);
        score = AdUi.Label(engine, "AdScore", at, string.Empty, new Vector2(540f, 1290f), new Vector2(800f, 90f), 60f, Colour(UiPalette.TextLight));
        var heart = art.Get(UiArtKind.Heart, 84);
        for (var i = 0; i < BerryCount; i++)
        {
            hearts[i] = AdUi.Image(engine, "AdComboHeart", at, heart, new Vector2(BerryX(i), 1170f), new Vector2(84f), Color.White);
        }

        AdUi.Image(engine, "AdFloor", at, art.Get(UiArtKind.RoundedRect, 820, 26), new Vector2(540f, FloorY - 13f), new Vector2(820f, 26f), Colour(UiPalette.PanelDark));
        var berry = art.Get(UiArtKind.Strawberry, (int)BerrySide);
        for (var i = 0; i < BerryCount; i++)
        {
            berries[i] = AdUi.Image(engine, "AdBerry", at, berry, Vector2.Zero, new Vector2(BerrySide), Color.White).Transform;
        }

        var spark = art.Get(UiArtKind.StarFilled, 72);
        for (var i = 0; i < SparkCount; i++)
        {
            // Starts clear, since sparks show only after a pop; Card sets their place and alpha on
            // each call.
            sparks[i] = AdUi.Image(engine, "AdSpark", at, spark, Vector2.Zero, new Vector2(72f), Color.Clear);
        }

        plus = AdUi.Label(engine, "AdPlus", at, "+100", Vector2.Zero, new Vector2(300f, 80f), 60f, Color.Clear);
        tapRing = AdUi.Image(engine, "AdTapRing", at, bubble, Vector2.Zero, new Vector2(90f), Color.Clear);
        finger = AdUi.Image(engine, "AdFinger", at, bubble, Vector2.Zero, new Vector2(84f), Colour(UiPalette.Cream, 0.92f)).Transform;
        AdUi.Image(engine, "AdFingerTip", finger, bubble, Vector2.Zero, new Vector2(34f), Colour(UiPalette.Accent));

        playButton = AdUi.Image(engine, "AdPlay", at, art.Get(UiArtKind.ButtonPillGreen, 600, 150), new Vector2(540f, 330f), new Vector2(600f, 150f), Color.White).Transform;
        AdUi.Label(engine, "AdPlayCaption", playButton, "PLAY NOW", Vector2.Zero, new Vector2(560f, 130f), 72f, Colour(UiPalette.Ink));
        AdUi.Image(engine, "AdProgressBack", at, art.Get(UiArtKind.LoadingBarBack, 960, 30), new Vector2(540f, 120f), new Vector2(960f, 30f), Color.White);
        progress = AdUi.Image(engine, "AdProgress", at, art.Get(UiArtKind.LoadingBarFill, 960, 30), new Vector2(540f, 120f), new Vector2(960f, 30f), Color.White);
        progress.FillMethod = FillMethod.Horizontal;

        dim = AdUi.Image(engine, "AdEndDim", at, null, new Vector2(Width / 2f, Height / 2f), new Vector2(Width, Height), Color.Clear);
        banner = AdUi.Image(engine, "AdRewardBanner", at, art.Get(UiArtKind.PanelHeader, 860, 190), new Vector2(540f, 1000f), new Vector2(860f, 190f), Color.White).Transform;
        AdUi.Label(engine, "AdRewardCaption", banner, "REWARD EARNED", Vector2.Zero, new Vector2(820f, 150f), 84f, Color.White);
        for (var i = 0; i < EndStarCount; i++)
        {
            endStars[i] = AdUi.Image(engine, "AdEndStar", at, spark, Vector2.Zero, new Vector2(72f), Color.Clear);
        }

        AdUi.Image(engine, "AdBadge", at, art.Get(UiArtKind.RoundedRect, 110, 64), new Vector2(95f, 1846f), new Vector2(110f, 64f), Colour(UiPalette.Orange));
        AdUi.Label(engine, "AdBadgeText", at, "AD", new Vector2(95f, 1846f), new Vector2(110f, 64f), 42f, Colour(UiPalette.Ink));
        countdown = AdUi.Label(engine, "AdCountdown", at, string.Empty, new Vector2(460f, 1846f), new Vector2(560f, 70f), 46f, Colour(UiPalette.TextLight), TextAlignment.Left);
        // The ring is 152 across and the button 124, so 14 units of it show all round as the
        // countdown's gauge.
        closeRing = AdUi.Image(engine, "AdCloseRing", at, art.Get(UiArtKind.Circle, 152), new Vector2(985f, 1830f), new Vector2(152f), gold);
        closeRing.FillMethod = FillMethod.Radial360;
        closeButton = AdUi.Image(engine, IAdScreens.CloseButtonName, at, art.Get(UiArtKind.ButtonRound, 124), new Vector2(985f, 1830f), new Vector2(124f), Color.White);
        closeButton.RaycastTarget = true;
        // Bound from the outset: the dimming in Countdown changes only the look, so close can be
        // called before the reward is due.
        closeButton.GameObject.AddComponent<Button>().Bind(close);
        var bar = art.Get(UiArtKind.RoundedRect, 68, 16);
        for (var i = 0; i < closeBars.Length; i++)
        {
            closeBars[i] = AdUi.Image(engine, "AdCloseBar", closeButton.Transform, bar, Vector2.Zero, new Vector2(68f, 16f), Color.White);
            closeBars[i].Transform.LocalAngle = i == 0 ? 45f : -45f;
        }
    }

    /// <summary>Shows the film at its start, for a video of <paramref name="seconds"/>.</summary>
    public void Start(float seconds)
    {
        // Must be above zero, as Play divides by it.
        length = seconds;
        var whole = (int)MathF.Ceiling(seconds);
        // Indexed by whole seconds left, so 14.5 seconds needs entries 0 to 15.
        countdownTexts = new string[whole + 1];
        for (var n = 1; n <= whole; n++)
        {
            countdownTexts[n] = "REWARD IN " + n.ToString(CultureInfo.InvariantCulture) + " S";
        }

        countdownTexts[0] = "REWARD EARNED";
        // Leaves room above the highest score reached. A 15 second video gives 12, while Card
        // stops at 10 pops.
        var pops = (int)(seconds / PopSeconds) + 2;
        scoreTexts = new string[pops + 1];
        for (var n = 0; n <= pops; n++)
        {
            scoreTexts[n] = "SCORE " + (n * 100).ToString(CultureInfo.InvariantCulture);
        }

        // Neither number can be -1, so the first Play writes both texts even when a replay begins
        // with the values the last run ended on.
        shownCountdown = -1;
        shownScore = -1;
        root.SetActive(true);
        // Poses the first moment at once, so a replay doesn't show the last run's end card.
        Play(0f);
    }

    /// <summary>Takes the film away.</summary>
    public void Stop() => root.SetActive(false);

    /// <summary>Poses everything for <paramref name="t"/> seconds played.</summary>
    public void Play(float t)
    {
        // Capped for the card and the progress bar, which hold their last state when the video
        // ends. The others get the raw time and go on moving behind and on the end card.
        var shown = MathF.Min(t, length);
        Backdrop(t);
        Headline(t);
        Card(shown);
        playButton.LocalScale = Uniform(1f + (0.05f * MathF.Sin(t * 5f)));
        progress.FillAmount = shown / length;
        // Negative until the video ends, then the seconds since; EndCard tells the two apart by
        // the sign.
        EndCard(t - length);
        Countdown(t);
    }

    private static Vector3 Uniform(float scale) => new(scale, scale, 1f);

    /// <summary>
    /// Eases from 0 to 1 with no speed at either end: 0.25 gives about 0.16 and 0.5 gives 0.5.
    /// Input outside 0 to 1 is clamped, so callers may run past the end.
    /// </summary>
    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - (2f * x));
    }

    // Overshoots a little and settles, as a pop-in does.
    private static float OutBack(float x)
    {
        const float c1 = 1.70158f;
        // Shifted to run from -1 to 0, which makes the result exactly 1 at the end. Halfway it is
        // already about 1.09, the overshoot.
        x = Math.Clamp(x, 0f, 1f) - 1f;
        return 1f + ((c1 + 1f) * x * x * x) + (c1 * x * x);
    }

    /// <summary>
    /// Gives 210, 375, 540, 705 and 870, centred on the 1080 wide layout.
    /// </summary>
    private static float BerryX(int index) => 540f + ((index - 2) * 165f);

    private void Backdrop(float t)
    {
        flare.LocalAngle = t * 10f;
        glow.Color = Color.White.WithAlpha(0.28f + (0.1f * MathF.Sin(t * 2.2f)));
        for (var i = 0; i < BubbleCount; i++)
        {
            // Four speeds, 36, 45, 54 and 63 units a second, so neighbouring bubbles drift apart.
            var speed = 60f * (0.6f + (0.15f * (i % 4)));
            // Wraps from 2010 back to -90. Both lie more than a bubble's radius outside the 1920
            // high layout, so the jump isn't seen; i * 170 staggers the start heights.
            var y = (((t * speed) + (i * 170f)) % 2100f) - 90f;
            var x = 70f + (i * 85f) + (30f * MathF.Sin((t * 0.9f) + i));
            bubbles[i].LocalPosition = new Vector3(x, y, 0f);
        }
    }

    private void Headline(float t)
    {
        // Pops in over the first 0.6 seconds, then keeps its size and only bobs by 10 units.
        AdUi.Pose(title, new Vector2(540f, 1600f + (10f * MathF.Sin(t * 2f))), t < 0.6f ? OutBack(t / 0.6f) : 1f);

        // Three captions share the video, each fading in and out at its edges.
        var place = Math.Clamp(t / length, 0f, 0.9999f) * Captions.Length;
        // The clamp to 0.9999 keeps this at 2 or less when the time reaches the length.
        var index = (int)place;
        // Seconds to the nearer end of this caption's share. In a 15 second video each has 5
        // seconds; at 5.15 the place is 1.03, the edge 0.15 seconds away and the alpha 0.5.
        var edge = MathF.Min(place - index, 1f - (place - index)) * length / Captions.Length;
        caption.Value = Captions[index];
        caption.Color = gold.WithAlpha(t >= length ? 0f : Math.Clamp(edge / 0.3f, 0f, 1f));
    }

    private void Card(float t)
    {
        // Each pop takes one PopSeconds, and phase runs from 0 to 1 within it: the finger travels
        // until 0.4, presses until 0.5, then the berry bursts. At 4 seconds pop is 2 and phase
        // 0.67, so berry 4 has burst and the score reads 300.
        var pop = (int)(t / PopSeconds);
        var phase = (t - (pop * PopSeconds)) / PopSeconds;
        var target = PopOrder[pop % BerryCount];
        var popped = phase >= 0.5f;
        for (var i = 0; i < BerryCount; i++)
        {
            // Berries that aren't the target get -1, below every threshold in PoseBerry, so they
            // simply bounce.
            PoseBerry(i, t, i == target ? phase : -1f);
        }

        // The finger sets out from the previous target. Adding BerryCount - 1 rather than
        // subtracting 1 keeps the index from going negative at pop 0, which starts from berry 3.
        var from = BerryX(PopOrder[(pop + BerryCount - 1) % BerryCount]);
        var x = from + ((BerryX(target) - from) * Smooth(phase / 0.4f));
        // Half a sine wave, 0 to 1 and back, so the finger dips 90 units and is up again just as
        // the berry bursts.
        var press = phase is >= 0.4f and < 0.5f ? MathF.Sin((phase - 0.4f) / 0.1f * MathF.PI) : 0f;
        AdUi.Pose(finger, new Vector2(x + 40f, FloorY + 300f + (20f * MathF.Sin(t * 3f)) - (90f * press)), 1f - (0.15f * press));

        // Runs from 0 to 1 over the second half of the phase. Before the burst it rests at 1, the
        // faded-out end.
        var burst = popped ? (phase - 0.5f) / 0.5f : 1f;
        var centre = new Vector2(BerryX(target), FloorY + 140f);
        for (var i = 0; i < SparkCount; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / SparkCount);
            AdUi.Pose(sparks[i].Transform, centre + (new Vector2(cos, sin) * (40f + (200f * burst))), 1f - (0.5f * burst), burst * 200f);
            sparks[i].Color = Color.White.WithAlpha(popped ? 1f - burst : 0f);
        }

        plus.Transform.LocalPosition = new Vector3(centre.X, centre.Y + 80f + (160f * burst), 0f);
        plus.Color = gold.WithAlpha(popped ? 1f - burst : 0f);
        // Starts at 0.45, a little before the berry bursts, to show the press landing. Outside its
        // span it is 1, which makes the alpha zero.
        var ring = phase is >= 0.45f and < 0.75f ? (phase - 0.45f) / 0.3f : 1f;
        AdUi.Pose(tapRing.Transform, centre, 0.6f + (1.6f * ring));
        tapRing.Color = cream.WithAlpha(0.8f * (1f - ring));
        SetScore(pop + (popped ? 1 : 0));
        // With the fifth pop of a round all five hearts are lit; the next pop begins at 0 and
        // clears the row.
        Combo((pop % BerryCount) + (popped ? 1 : 0), popped ? burst : 1f);
    }

    // A heart lights up for each pop of a round of five; the newest one beats as it comes on.
    private void Combo(int lit, float since)
    {
        for (var i = 0; i < BerryCount; i++)
        {
            var on = i < lit;
            hearts[i].Color = on ? Color.White : Colour(UiPalette.PanelLight, 0.6f);
            // The beat fills the first half of the burst, peaking at 1.3 when since is 0.25.
            // Before a burst since is 1, so the newest heart stays at its plain size.
            hearts[i].Transform.LocalScale = Uniform(on && i == lit - 1 ? 1f + (0.3f * MathF.Sin(MathF.Min(1f, since * 2f) * MathF.PI)) : 1f);
        }
    }

    // A berry bounces on the floor and squashes where it lands; the one being popped is gone a while.
    private void PoseBerry(int index, float t, float phase)
    {
        var berry = berries[index];
        // Hidden by zero scale for 0.45 seconds. After that it grows back within the last 0.3, so
        // it is whole before the next target's turn.
        if (phase >= 0.5f && phase < 0.8f)
        {
            berry.LocalScale = Vector3.Zero;
            return;
        }

        var grow = phase >= 0.8f ? OutBack((phase - 0.8f) / 0.2f) : 1f;
        // The absolute sine gives sharp landings and round tops, one bounce every 0.8 seconds; the
        // index shifts each berry so they don't land together.
        var height = BounceHeight * MathF.Abs(MathF.Sin(MathF.PI * ((t * 1.25f) + (index * 0.37f))));
        // Begins 20 units above the floor and is full on it. At height 5 it is 0.75: the berry is
        // 9 percent wider and about 11 percent lower in height.
        var squash = height < 20f ? (20f - height) / 20f : 0f;
        // A full squash takes 19.5 off the height, half of it at the bottom, so moving the centre
        // down by about 10 keeps the berry touching the floor.
        berry.LocalPosition = new Vector3(BerryX(index), FloorY + (BerrySide / 2f) + height - (10f * squash), 0f);
        berry.LocalScale = new Vector3(grow * (1f + (0.12f * squash)), grow * (1f - (0.15f * squash)), 1f);
    }

    private void EndCard(float since)
    {
        var ended = since >= 0f;
        dim.Color = Colour(UiPalette.Ink, ended ? 0.55f * Math.Clamp(since / 0.3f, 0f, 1f) : 0f);
        banner.GameObject.SetActive(ended);
        if (!ended)
        {
            // The objects outlive a run, so stars left white by an earlier end card must be
            // cleared again here.
            for (var i = 0; i < EndStarCount; i++)
            {
                endStars[i].Color = Color.Clear;
            }

            return;
        }

        banner.LocalScale = Uniform(OutBack(since / 0.35f));
        for (var i = 0; i < EndStarCount; i++)
        {
            // Eight stars 45 degrees apart close the circle, so the step has to follow
            // EndStarCount. They turn 40 degrees a second on an ellipse wider than it is high,
            // around the banner's centre.
            var (sin, cos) = MathF.SinCos(((i * 45f) + (since * 40f)) * (MathF.PI / 180f));
            var twinkle = 0.8f + (0.25f * MathF.Sin((since * 6f) + i));
            AdUi.Pose(endStars[i].Transform, new Vector2(540f + (380f * cos), 1000f + (260f * sin)), twinkle * OutBack(since / 0.5f), since * 90f);
            endStars[i].Color = Color.White;
        }
    }

    private void Countdown(float t)
    {
        // Rounded up, so 0.2 seconds left still reads 1, and 0 comes only once the full length has
        // played, the same moment EndCard takes over.
        var left = (int)MathF.Ceiling(MathF.Max(0f, length - t));
        if (left != shownCountdown)
        {
            shownCountdown = left;
            countdown.Value = countdownTexts[Math.Min(left, countdownTexts.Length - 1)];
        }

        var ready = left == 0;
        closeRing.FillAmount = MathF.Min(t, length) / length;
        closeRing.Color = gold.WithAlpha(ready ? 1f : 0.8f);
        var alpha = ready ? 1f : DimmedAlpha;
        closeButton.Color = Color.White.WithAlpha(alpha);
        closeBars[0].Color = closeBars[1].Color = Color.White.WithAlpha(alpha);
        // Counted from the end of the video, so the pulse starts from scale 1 without a jump.
        closeButton.Transform.LocalScale = Uniform(ready ? 1f + (0.08f * MathF.Sin((t - length) * 6f)) : 1f);
    }

    private void SetScore(int pops)
    {
        if (pops == shownScore)
        {
            return;
        }

        shownScore = pops;
        // Takes a text prepared by Start, so no string is built while playing; the Min keeps a
        // count beyond the table on its last entry.
        score.Value = scoreTexts[Math.Min(pops, scoreTexts.Length - 1)];
    }
}
