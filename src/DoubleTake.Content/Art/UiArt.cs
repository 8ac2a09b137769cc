using DoubleTake.Content.Imaging;
using SkiaSharp;

namespace DoubleTake.Content.Art;

/// <summary>Draws the interface art procedurally, at whatever size the layout needs.</summary>
public static class UiArt
{
    /// <summary>Largest side accepted; anything bigger is a layout mistake, not a texture.</summary>
    public const int MaxSide = 4096;

    /// <summary>
    /// Renders <paramref name="kind"/> into a fresh transparent picture. The same arguments always give the same bytes,
    /// and calls may run on several threads at once.
    /// </summary>
    public static RgbaImage Render(UiArtKind kind, int width, int height)
    {
        var image = Blank(kind, width, height);
        Render(kind, image);
        return image;
    }

    /// <summary>A picture to render <paramref name="kind"/> into at that size, refused as <see cref="Render(UiArtKind, int, int)"/> refuses.</summary>
    public static RgbaImage Blank(UiArtKind kind, int width, int height)
    {
        // Must precede the allocation: it rejects negative sizes and keeps the byte count within
        // an int. The largest picture, 4096 by 4096, needs 67,108,864 bytes.
        Check(kind, width, height);
        return new RgbaImage(width, height, new byte[width * height * 4]);
    }

    /// <summary>Refuses a kind or size that <see cref="Render(UiArtKind, int, int)"/> refuses, before anything is drawn.</summary>
    public static void Check(UiArtKind kind, int width, int height)
    {
        if (!Enum.IsDefined(kind))
        {
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown art kind");
        }

        CheckSide(width, height, width, nameof(width));
        CheckSide(width, height, height, nameof(height));
    }

    /// <summary>Renders <paramref name="kind"/> over the whole of <paramref name="into"/>, as <see cref="Render(UiArtKind, int, int)"/> would.</summary>
    public static void Render(UiArtKind kind, RgbaImage into)
    {
        ArgumentNullException.ThrowIfNull(into);
        // Checked here as well, since the picture may come from a caller and not from Blank.
        Check(kind, into.Width, into.Height);
        SkiaRaster.Render(into, canvas => Draw(canvas, kind, SKRect.Create(into.Width, into.Height)));
    }

    /// <summary>The radius of the see-through hole in <see cref="UiArtKind.CutOut"/> art, as a share of its smaller side.</summary>
    public const float CutOutHoleShare = CutOutArt.HoleShare;

    /// <summary>How far the cream band of <see cref="UiArtKind.PictureFrame"/> art of this size reaches in from its edges, in pixels.</summary>
    public static float PictureFrameBand(int width, int height) => SurfaceArt.FrameBand(Math.Min(width, height));

    internal static void Draw(SKCanvas canvas, UiArtKind kind, SKRect box)
    {
        switch (kind)
        {
            case >= UiArtKind.StarFilled and <= UiArtKind.MarkerFilled:
                DrawToken(canvas, kind, box);
                break;
            case >= UiArtKind.IconHint and <= UiArtKind.IconMotion:
                using (DesignSquare.Enter(canvas, box))
                {
                    IconArt.Draw(canvas, kind);
                }

                break;
            default:
                DrawSurface(canvas, kind, box);
                break;
        }
    }

    /// <summary>
    /// Expects a kind from the token range that Draw tests. Whatever has no case of its own ends in
    /// the default and is drawn as the filled marker, so a kind added to that range needs a case
    /// here.
    /// </summary>
    private static void DrawToken(SKCanvas canvas, UiArtKind kind, SKRect box)
    {
        using var square = DesignSquare.Enter(canvas, box);
        switch (kind)
        {
            case UiArtKind.StarFilled: TokenArt.Star(canvas, filled: true); break;
            case UiArtKind.StarEmpty: TokenArt.Star(canvas, filled: false); break;
            case UiArtKind.Heart: TokenArt.Heart(canvas); break;
            case UiArtKind.CheckMark: TokenArt.Check(canvas); break;
            case UiArtKind.WrongMarker: TokenArt.Wrong(canvas); break;
            case UiArtKind.Strawberry: TokenArt.Strawberry(canvas); break;
            case UiArtKind.MarkerEmpty: TokenArt.Marker(canvas, filled: false); break;
            default: TokenArt.Marker(canvas, filled: true); break;
        }
    }

    private static void DrawSurface(SKCanvas canvas, UiArtKind kind, SKRect box)
    {
        Action<SKCanvas, SKRect> draw = kind switch
        {
            UiArtKind.LidLocked => TileArt.Locked,
            UiArtKind.LidOpen => TileArt.Open,
            UiArtKind.LidPlayed => TileArt.Played,
            UiArtKind.LidWon => TileArt.Won,
            UiArtKind.LidSpecial => TileArt.Special,
            UiArtKind.FaceSmile => (c, b) => FaceArt.Draw(c, b, happy: true),
            UiArtKind.FaceSad => (c, b) => FaceArt.Draw(c, b, happy: false),
            UiArtKind.ButtonRound => SurfaceArt.RoundButton,
            UiArtKind.ButtonPill => (c, b) => SurfaceArt.PillButton(c, b, ArtTone.Button),
            UiArtKind.ButtonPillGreen => (c, b) => SurfaceArt.PillButton(c, b, ArtTone.Good),
            UiArtKind.ButtonPillOrange => (c, b) => SurfaceArt.PillButton(c, b, ArtTone.Orange),
            UiArtKind.Panel => SurfaceArt.Panel,
            UiArtKind.PanelHeader => SurfaceArt.Header,
            UiArtKind.TopBar => (c, b) => SurfaceArt.Bar(c, b, roundedAtBottom: true),
            UiArtKind.BottomBar => (c, b) => SurfaceArt.Bar(c, b, roundedAtBottom: false),
            UiArtKind.PictureFrame => SurfaceArt.PictureFrame,
            UiArtKind.SwitchOn => (c, b) => SurfaceArt.Switch(c, b, on: true),
            UiArtKind.SwitchOff => (c, b) => SurfaceArt.Switch(c, b, on: false),
            UiArtKind.LoadingBarBack => (c, b) => SurfaceArt.BarBack(c, b, UiPalette.PanelDark, UiPalette.Backdrop),
            UiArtKind.LoadingBarFill => (c, b) => SurfaceArt.BarFill(c, b, ArtTone.Orange),
            UiArtKind.HealthBarBack => (c, b) => SurfaceArt.BarBack(c, b, UiPalette.HeartDark.Mix(UiPalette.Ink, 0.6f), UiPalette.Ink),
            UiArtKind.HealthBarFill => (c, b) => SurfaceArt.BarFill(c, b, ArtTone.Heart),
            UiArtKind.Glow => EffectArt.Glow,
            UiArtKind.Flare => EffectArt.Flare,
            UiArtKind.Wing => EffectArt.Wing,
            UiArtKind.WingRight => EffectArt.WingRight,
            UiArtKind.Circle => EffectArt.Circle,
            UiArtKind.TitleEmblem => TitleArt.Emblem,
            UiArtKind.MagnifierLens => LensArt.Draw,
            UiArtKind.PointerHand => (c, b) => Pointer(c, b, PointerArt.Hand),
            UiArtKind.PinchSpread => (c, b) => Pointer(c, b, static s => PointerArt.Pinch(s, spread: true)),
            UiArtKind.PinchClosed => (c, b) => Pointer(c, b, static s => PointerArt.Pinch(s, spread: false)),
            UiArtKind.CutOut => CutOutArt.Draw,
            UiArtKind.FocusRing => FocusArt.Ring,
            UiArtKind.KeyCursor => FocusArt.Reticle,
            _ => EffectArt.RoundedRect,
        };
        draw(canvas, box);
    }

    private static void Pointer(SKCanvas canvas, SKRect box, Action<SKCanvas> draw)
    {
        // The pointer drawings take just a canvas, so the box is turned into the design square
        // here before they run.
        using var square = DesignSquare.Enter(canvas, box);
        draw(canvas);
    }

    /// <summary>
    /// Tests one side but takes both, so that the message can show the full size. A 0×50 request
    /// fails naming width; 4096 is accepted and 4097 is not.
    /// </summary>
    private static void CheckSide(int width, int height, int side, string name)
    {
        if (side is < 1 or > MaxSide)
        {
            throw new ArgumentOutOfRangeException(name, side, $"art size {width}×{height} must be between 1 and {MaxSide} on each side");
        }
    }
}
