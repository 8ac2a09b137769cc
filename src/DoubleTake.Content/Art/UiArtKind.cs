namespace DoubleTake.Content.Art;

/// <summary>Every piece of interface art the game draws.</summary>
public enum UiArtKind
{
    /// <summary>A gold star, as earned.</summary>
    StarFilled,

    /// <summary>The dark slot a star flies into.</summary>
    StarEmpty,

    /// <summary>A red heart, one per life.</summary>
    Heart,

    /// <summary>A green tick marking a found difference.</summary>
    CheckMark,

    /// <summary>A red cross marking a wrong tap.</summary>
    WrongMarker,

    /// <summary>The token that flies to the progress bar.</summary>
    Strawberry,

    /// <summary>A progress marker still to find.</summary>
    MarkerEmpty,

    /// <summary>A progress marker already found.</summary>
    MarkerFilled,

    /// <summary>A level tile not yet reachable: slate, a padlock below the number's place.</summary>
    LidLocked,

    /// <summary>A level tile ready to play: coral, a play sign below the number's place.</summary>
    LidOpen,

    /// <summary>A level tile already solved: green, a gold tick below the number's place.</summary>
    LidPlayed,

    /// <summary>A light bulb.</summary>
    IconHint,

    /// <summary>A magnifying glass.</summary>
    IconMagnifier,

    /// <summary>A gear.</summary>
    IconSettings,

    /// <summary>An arrow pointing left.</summary>
    IconBack,

    /// <summary>A house.</summary>
    IconHome,

    /// <summary>A circular arrow.</summary>
    IconRetry,

    /// <summary>An arrow pointing right.</summary>
    IconNext,

    /// <summary>A cross, for closing a panel.</summary>
    IconClose,

    /// <summary>A screen with a play triangle.</summary>
    IconPlayVideo,

    /// <summary>Two beamed notes.</summary>
    IconMusic,

    /// <summary>A speaker with sound waves.</summary>
    IconSound,

    /// <summary>A shaking phone.</summary>
    IconVibration,

    /// <summary>A large letter beside a small one: the size of text.</summary>
    IconTextSize,

    /// <summary>A ball with lines of speed behind it: motion on screen.</summary>
    IconMotion,

    /// <summary>A round button for a single icon.</summary>
    ButtonRound,

    /// <summary>A teal pill button.</summary>
    ButtonPill,

    /// <summary>A green pill button.</summary>
    ButtonPillGreen,

    /// <summary>An orange pill button.</summary>
    ButtonPillOrange,

    /// <summary>A dialog body.</summary>
    Panel,

    /// <summary>The coral band at the top of a dialog.</summary>
    PanelHeader,

    /// <summary>The strip along the top of the screen, rounded at the bottom.</summary>
    TopBar,

    /// <summary>The strip along the bottom of the screen, rounded at the top.</summary>
    BottomBar,

    /// <summary>A cream frame with a see-through middle for a picture.</summary>
    PictureFrame,

    /// <summary>A toggle switched on.</summary>
    SwitchOn,

    /// <summary>A toggle switched off.</summary>
    SwitchOff,

    /// <summary>The empty track of the loading bar.</summary>
    LoadingBarBack,

    /// <summary>The filled part of the loading bar.</summary>
    LoadingBarFill,

    /// <summary>The empty track of the health bar.</summary>
    HealthBarBack,

    /// <summary>The filled part of the health bar.</summary>
    HealthBarFill,

    /// <summary>A soft warm glow filling the box as an ellipse.</summary>
    Glow,

    /// <summary>Light rays around the centre, meant to rotate.</summary>
    Flare,

    /// <summary>The left ribbon end of the win banner.</summary>
    Wing,

    /// <summary>The right ribbon end of the win banner, the left one mirrored.</summary>
    WingRight,

    /// <summary>A plain white ellipse filling the box, for tinting.</summary>
    Circle,

    /// <summary>A plain white rounded rectangle, for tinting.</summary>
    RoundedRect,

    /// <summary>The game's emblem: two copies of one little picture, a magnifier over the second.</summary>
    TitleEmblem,

    /// <summary>A round magnifying lens centred in the box with its handle down to the bottom edge.</summary>
    MagnifierLens,

    /// <summary>A gloved hand pointing up, its fingertip at the top centre.</summary>
    PointerHand,

    /// <summary>A hand with two fingers spread apart and arrows out: zooming in.</summary>
    PinchSpread,

    /// <summary>The same hand with its two fingers together and arrows in: zooming out.</summary>
    PinchClosed,

    /// <summary>The dark veil filling the box with a round, gold-ringed see-through hole in the middle.</summary>
    CutOut,

    /// <summary>A special level's tile before a video unlocks it: violet, a video screen below the number's place.</summary>
    LidSpecial,

    /// <summary>A smiling face, for a happy rating.</summary>
    FaceSmile,

    /// <summary>A sad face, for a low rating.</summary>
    FaceSad,

    /// <summary>The keyboard's gold frame round the control it is on, clear in the middle; drawn nine-sliced.</summary>
    FocusRing,

    /// <summary>The keyboard's cursor over the pictures: a gold ring with four ticks at its middle.</summary>
    KeyCursor,

    /// <summary>A level tile won with its stars kept: green, the place below the number left free for them.</summary>
    LidWon,
}
