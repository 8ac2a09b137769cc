namespace DoubleTake.Content.Pictures.Model;

/// <summary>The picture size every scene is composed for.</summary>
internal static class Frame
{
    public const int Width = 1440;
    public const int Height = 900;
}
