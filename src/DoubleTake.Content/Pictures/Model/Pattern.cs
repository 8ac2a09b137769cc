namespace DoubleTake.Content.Pictures.Model;

/// <summary>What covers a prop's surface: cloth, paint, walls.</summary>
internal enum Pattern : byte
{
    Plain,
    Stripes,
    Bands,
    Checks,
    Dots,
    Zigzag,
    Bricks,
    Planks,
}
