namespace DoubleTake.Game.Tests.View;

/// <summary>One of the level's two pictures, by the name of its object.</summary>
public enum TwinPicture
{
    /// <summary>The upper picture.</summary>
    ImageA,

    /// <summary>The lower picture.</summary>
    ImageB,
}
