namespace DoubleTake.Platform.Drawing;

/// <summary>A picture as drawn: with an optional border (picture pixels) that keeps its size when stretched.</summary>
public sealed class Sprite
{
    /// <summary>Wraps a picture; <paramref name="border"/> &gt; 0 draws it nine-sliced.</summary>
    public Sprite(Picture picture, float border = 0f, string name = "")
    {
        Picture = picture;
        Border = border;
        Name = name;
    }

    /// <summary>The pixels.</summary>
    public Picture Picture { get; }

    /// <summary>Width of the fixed border of a nine-sliced sprite, in picture pixels.</summary>
    public float Border { get; }

    /// <summary>A name for logs and tests.</summary>
    public string Name { get; }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
