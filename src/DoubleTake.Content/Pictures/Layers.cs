namespace DoubleTake.Content.Pictures;

/// <summary>Drawing layers, back to front; within a layer lower anchors are nearer and drawn later.</summary>
internal static class Layers
{
    public const int Sky = 0;
    public const int Far = 1;
    public const int Middle = 2;
    public const int Near = 3;
    public const int Front = 4;
}
