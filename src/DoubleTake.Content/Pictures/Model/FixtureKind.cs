namespace DoubleTake.Content.Pictures.Model;

/// <summary>Flat things on the ground that belong to the backdrop: never changed, and kept clear of props.</summary>
internal enum FixtureKind
{
    Pond,
    FrozenPond,
    FlowerBed,
    Stones,
    Blanket,
    Signpost,
    Log,
    RopeCoil,
    Tumbleweed,
    LeafPile,
    SnowDrift,
    Sandbox,
    Puddle,
}
