namespace DoubleTake.Content.Imaging;

/// <summary>
/// A picture fitted into a frame: the framed picture, and how a pixel of the original maps into it (multiplied by
/// <see cref="Scale"/>, then moved by <see cref="Left"/> and <see cref="Top"/>).
/// </summary>
public sealed record FramedPicture(RgbaImage Image, float Scale, float Left, float Top);
