using DoubleTake.Game.Keyboard;
using DoubleTake.Platform.Hosting;

namespace DoubleTake.Game.Tests.Keyboard;

/// <summary>Keys pressed as a script presses them, a moment apart, and where the keyboard's ring then is.</summary>
internal static class KeyPresses
{
    /// <summary>Presses each of <paramref name="keys"/> (names as a script writes them, space apart), then waits <paramref name="after"/> seconds.</summary>
    public static void Press(HeadlessHost host, string keys, float after = 0.1f)
    {
        var script = string.Join('\n', keys.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(k => $"key {k}\nwait 0.05"));
        Assert.True(host.RunScript(InputScript.Parse($"{script}\nwait {after.ToString(System.Globalization.CultureInfo.InvariantCulture)}")));
    }

    /// <summary>The name of what the ring is on, or null while it is not shown.</summary>
    public static string? Focused => KeyFocus.Instance?.Focused?.Name;
}
