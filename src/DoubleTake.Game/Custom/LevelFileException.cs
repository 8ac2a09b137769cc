namespace DoubleTake.Game.Custom;

/// <summary>A level file that cannot be written or opened, with one message fit to show the player.</summary>
public sealed class LevelFileException(string message) : Exception(message);
