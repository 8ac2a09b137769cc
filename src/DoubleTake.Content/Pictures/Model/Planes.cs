namespace DoubleTake.Content.Pictures.Model;

/// <summary>
/// Drawing planes, back to front; within a plane nearer ground lines are drawn later. The frame plane holds what
/// overlaps everything from the picture's edge (a branch, a curtain).
/// </summary>
internal static class Planes
{
    public const int Sky = 0;
    public const int Far = 1;
    public const int Middle = 2;
    public const int Near = 3;
    public const int Front = 4;
    public const int Frame = 5;
}
