using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Flow;

/// <summary>
/// A settings switch for how the game looks or moves: shown as its key stores it when its screen starts, stored at
/// once when flipped (1 on, 0 off) and in effect at once. A stored value other than 0 or 1 leaves the switch as laid
/// out, as the other settings do.
/// Execution order:
/// - Awake: the switch set from the store, then listened to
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
    protected override void Awake()
    {
        if (toggle is null)
        {
            return;
        }

        if (Engine.Store.GetInt(key) is var stored && stored is 0 or 1)
        {
            toggle.SetWithoutNotify(stored == 1);
        }

        toggle.BindValueChanged(Flipped);
    }

    private void Flipped(bool on)
    {
        Engine.Store.SetInt(key, on ? 1 : 0);
        apply?.Invoke(on);
    }
}
