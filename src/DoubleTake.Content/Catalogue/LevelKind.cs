namespace DoubleTake.Content.Catalogue;

/// <summary>The two runs of levels: the ordinary ladder and the harder special ones.</summary>
public enum LevelKind
{
    Ordinary,
    Special,
}
