using DoubleTake.Content.Catalogue;

namespace DoubleTake.Game.Shared;

/// <summary>The size of the level catalogue, as the content makes it.</summary>
public static class CatalogueSize
{
    /// <summary>Ordinary levels.</summary>
    public const int OrdinaryLevels = LevelCatalogue.OrdinaryCount;

    /// <summary>Special levels.</summary>
    public const int SpecialLevels = LevelCatalogue.SpecialCount;

    /// <summary>Pictures of the ordinary levels, two per level: the end the next-level step checks against.</summary>
    public const int OrdinaryPictures = 2 * OrdinaryLevels;
}
