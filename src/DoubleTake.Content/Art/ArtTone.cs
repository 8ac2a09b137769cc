/*
 * Pairs a body colour with its darker shade in one immutable value, so the two travel together and
 * tones with equal colours compare equal. The ready-made tones read both halves from UiPalette,
 * which stays the one place their colours are set.
 */
using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Art;

/// <summary>A body colour and the darker shade used for its rim and lip.</summary>
internal readonly record struct ArtTone(UiColor Base, UiColor Dark)
{
    public static readonly ArtTone Accent = new(UiPalette.Accent, UiPalette.AccentDark);
    public static readonly ArtTone Button = new(UiPalette.Button, UiPalette.ButtonDark);
    public static readonly ArtTone Good = new(UiPalette.Good, UiPalette.GoodDark);
    public static readonly ArtTone Orange = new(UiPalette.Orange, UiPalette.OrangeDark);
    public static readonly ArtTone Heart = new(UiPalette.Heart, UiPalette.HeartDark);
    public static readonly ArtTone Slate = new(UiPalette.Slate, UiPalette.SlateDark);
    public static readonly ArtTone Special = new(UiPalette.Special, UiPalette.SpecialDark);
}
