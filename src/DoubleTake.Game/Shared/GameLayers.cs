using DoubleTake.Platform;

namespace DoubleTake.Game.Shared;

/// <summary>The collision layers the game names on top of the engine's own.</summary>
public static class GameLayers
{
    /// <summary>The layer of the tap receivers behind the pictures' difference spots.</summary>
    public const string BottomBoxCollider = "BottomBoxCollider";

    /// <summary>The layer of the magnifier's lens, which taps look through.</summary>
    public const string Lens = "Lens";

    /// <summary>Names the game's layers on an engine.</summary>
    public static void Register(Engine engine)
    {
        engine.Physics.LayerNames.Add(BottomBoxCollider);
        engine.Physics.LayerNames.Add(Lens);
    }
}
