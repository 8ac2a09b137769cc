using DoubleTake.Content.Imaging;

namespace DoubleTake.Content.Art;

/// <summary>The colours the art is drawn in, for text and tints that must match it.</summary>
public static class UiPalette
{
    /// <summary>Screen background behind everything.</summary>
    public static readonly UiColor Backdrop = new(0x14, 0x32, 0x4A);

    /// <summary>A lighter backdrop for gradients and dimmed areas.</summary>
    public static readonly UiColor BackdropLight = new(0x1F, 0x4B, 0x66);

    /// <summary>Dialog and bar body.</summary>
    public static readonly UiColor Panel = new(0x1F, 0x5F, 0x73);

    /// <summary>Highlights on panels.</summary>
    public static readonly UiColor PanelLight = new(0x35, 0x86, 0x9B);

    /// <summary>Panel rims and sunken tracks.</summary>
    public static readonly UiColor PanelDark = new(0x0F, 0x36, 0x47);

    /// <summary>Picture frames and light cards.</summary>
    public static readonly UiColor Cream = new(0xFF, 0xF3, 0xDC);

    /// <summary>Shading on cream.</summary>
    public static readonly UiColor CreamDark = new(0xE6, 0xCC, 0xA5);

    /// <summary>Dark text, for cream and gold and for the bright buttons, ribbons and tiles, where light text would not stand out.</summary>
    public static readonly UiColor Ink = new(0x2A, 0x24, 0x38);

    /// <summary>Light text, for the dark panels, bars and discs.</summary>
    public static readonly UiColor TextLight = new(0xFF, 0xF9, 0xEE);

    /// <summary>Coral accent: headers, round buttons, open levels.</summary>
    public static readonly UiColor Accent = new(0xFF, 0x7F, 0x5C);

    /// <summary>Shade of the accent.</summary>
    public static readonly UiColor AccentDark = new(0xCC, 0x4E, 0x3A);

    /// <summary>Orange buttons and the loading bar.</summary>
    public static readonly UiColor Orange = new(0xFF, 0xA2, 0x3A);

    /// <summary>Shade of orange.</summary>
    public static readonly UiColor OrangeDark = new(0xD4, 0x6E, 0x1C);

    /// <summary>Teal-blue of the plain pill button.</summary>
    public static readonly UiColor Button = new(0x3C, 0xAE, 0xCB);

    /// <summary>Shade of the plain pill button.</summary>
    public static readonly UiColor ButtonDark = new(0x20, 0x74, 0x96);

    /// <summary>Stars and padlocks.</summary>
    public static readonly UiColor Gold = new(0xFF, 0xCB, 0x3D);

    /// <summary>Shade of gold.</summary>
    public static readonly UiColor GoldDark = new(0xDB, 0x8A, 0x1A);

    /// <summary>Hearts and the health bar.</summary>
    public static readonly UiColor Heart = new(0xF2, 0x45, 0x5C);

    /// <summary>Shade of the heart.</summary>
    public static readonly UiColor HeartDark = new(0xB2, 0x26, 0x42);

    /// <summary>Success green.</summary>
    public static readonly UiColor Good = new(0x5C, 0xCB, 0x6A);

    /// <summary>Shade of the success green.</summary>
    public static readonly UiColor GoodDark = new(0x2F, 0x93, 0x48);

    /// <summary>Failure red.</summary>
    public static readonly UiColor Bad = new(0xEE, 0x4B, 0x4B);

    /// <summary>Shade of the failure red.</summary>
    public static readonly UiColor BadDark = new(0xAE, 0x2C, 0x36);

    /// <summary>Locked and switched-off grey-blue.</summary>
    public static readonly UiColor Slate = new(0x7A, 0x90, 0xA3);

    /// <summary>Shade of slate.</summary>
    public static readonly UiColor SlateDark = new(0x4E, 0x63, 0x76);

    /// <summary>Special levels: the violet of a tile a video unlocks.</summary>
    public static readonly UiColor Special = new(0x9B, 0x6B, 0xF2);

    /// <summary>Shade of the special violet.</summary>
    public static readonly UiColor SpecialDark = new(0x5E, 0x3B, 0xB4);

    /// <summary>Drop shadows and dimming.</summary>
    public static readonly UiColor Shadow = new(0x06, 0x18, 0x24, 0x78);

    /// <summary>The tutorial's veil over everything but the place to look at.</summary>
    public static readonly UiColor Veil = new(0x05, 0x10, 0x1C, 0xB8);

    /// <summary>Pure white.</summary>
    public static readonly UiColor White = new(0xFF, 0xFF, 0xFF);
}
