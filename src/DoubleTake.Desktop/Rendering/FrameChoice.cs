namespace DoubleTake.Desktop.Rendering;

/// <summary>How a frame is put on screen, from what changed since the frame shown last.</summary>
internal static class FrameChoice
{
    /// <summary>A change over more of the window than this share is drawn whole, with its still runs in layers.</summary>
    public const float SmallChange = 0.5f;

    /// <summary>
    /// The work of a frame in which <paramref name="diff"/> found what changed, over <paramref name="changedShare"/> of
    /// the window; <paramref name="present"/> asks for a frame even if nothing changed, which a window that keeps its
    /// frame (<paramref name="keepsFrame"/>) shows again as it is.
    /// </summary>
    public static FrameWork For(DrawListDiff diff, float changedShare, bool keepsFrame, bool present)
    {
        if (diff.AnyChanged)
        {
            return keepsFrame && !diff.AllChanged && changedShare <= SmallChange ? FrameWork.DrawPart : FrameWork.Draw;
        }

        if (!present)
        {
            return FrameWork.Nothing;
        }

        return keepsFrame ? FrameWork.ShowAgain : FrameWork.Draw;
    }
}
