using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Flow;

/// <summary>
/// A settings switch for how the game looks or moves, laid out as its key stores it: stored at once when flipped (1 on,
/// 0 off) and in effect at once.
/// Execution order:
/// - Awake: the switch listened to
/// </summary>
public sealed class ComfortSwitch : Component
{
    /// <summary>The store key.</summary>
    public string key = string.Empty;

    /// <summary>The switch.</summary>
    public Toggle? toggle;

    /// <summary>What the setting changes at once, given whether it is on; null when its readers look it up as they go.</summary>
    public Action<bool>? apply;

    /// <inheritdoc/>
    protected override void Awake() => toggle?.BindValueChanged(Flipped);

    private void Flipped(bool on)
    {
        Engine.Store.SetInt(key, on ? 1 : 0);
        apply?.Invoke(on);
    }
}
