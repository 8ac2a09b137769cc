namespace DoubleTake.Desktop.Rendering;

/// <summary>What a frame asks of the window once the renderer has compared it with the last.</summary>
internal enum FrameWork
{
    /// <summary>Nothing: the window shows this frame already.</summary>
    Nothing,

    /// <summary>The last frame shown again as the window keeps it, without drawing it.</summary>
    ShowAgain,

    /// <summary>Drawn again where it changed, and only that shown.</summary>
    DrawPart,

    /// <summary>Drawn whole.</summary>
    Draw,
}
