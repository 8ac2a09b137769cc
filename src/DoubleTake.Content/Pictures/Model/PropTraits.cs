namespace DoubleTake.Content.Pictures.Model;

/// <summary>What a kind of object allows, for placing it and for changing it.</summary>
[Flags]
internal enum PropTraits
{
    /// <summary>Nothing special.</summary>
    None = 0,

    /// <summary>Stands on the ground (or a counter), so it gets a contact shadow and a ground line.</summary>
    Grounded = 1,

    /// <summary>Looks different mirrored, so mirroring it is a fair difference.</summary>
    Asymmetric = 2,

    /// <summary>Its colour is what it is (a sun is never blue), so it is never recoloured.</summary>
    FixedColour = 4,

    /// <summary>Too close to its surroundings in lightness (a pale cloud on a pale sky) to make a fair difference.</summary>
    Scenery = 8,

    /// <summary>Gives its own light (sun, moon, stars, flames), so evening light does not dim it.</summary>
    Luminous = 16,

    /// <summary>Hangs on the sky or a wall, far behind everything, so nearer things may stand in front of it.</summary>
    Backing = 32,

    /// <summary>Reaches in from beyond the picture's edge (a branch from the top, a curtain from the side).</summary>
    Edge = 64,
}
