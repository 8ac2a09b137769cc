namespace DoubleTake.Platform.Tests.Input;

/// <summary>What <see cref="PointerEventTests"/> can put under the point of a tap, each made with its own name.</summary>
public enum TapTaker
{
    /// <summary>A widget of the canvas.</summary>
    Ui,

    /// <summary>A widget of the canvas.</summary>
    Back,

    /// <summary>A widget of the canvas.</summary>
    Front,

    /// <summary>A widget of the canvas.</summary>
    Below,

    /// <summary>A widget of a new canvas sorted above it.</summary>
    OnTop,

    /// <summary>A widget of a new canvas sorted below it.</summary>
    Under,

    /// <summary>A hidden widget of a new canvas sorted above it.</summary>
    Gone,

    /// <summary>A widget that takes no taps.</summary>
    Label,

    /// <summary>A widget drawn at scale 0.</summary>
    Shrunk,

    /// <summary>A fully transparent widget.</summary>
    Blocker,

    /// <summary>A collider at depth 0.</summary>
    Behind,

    /// <summary>A collider at depth 0.</summary>
    Middle,

    /// <summary>A collider at depth 1, farther from the camera.</summary>
    Far,

    /// <summary>A collider at depth -1, nearer the camera.</summary>
    Near,
}
