namespace DoubleTake.Content.Pictures.Model;

/// <summary>Where the members of a group stand with respect to its leader.</summary>
internal enum Arrangement
{
    /// <summary>On the leader's top: dishes on a table, fruit on a crate, books on a shelf.</summary>
    OnTop,

    /// <summary>On the ground at the leader's side, about as far back: a flock, a family, a row of pots.</summary>
    Beside,

    /// <summary>On the ground just in front of the leader, partly before it: a basket before a stall.</summary>
    InFront,
}
