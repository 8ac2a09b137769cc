namespace DoubleTake.Game.Custom;

/// <summary>A custom level as level selection lists it: its number, and its differences when its spot file can be read.</summary>
public readonly record struct CustomLevelEntry(int Id, int? Spots);
