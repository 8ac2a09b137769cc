using DoubleTake.Platform.Objects;

namespace DoubleTake.Platform.Diagnostics;

/// <summary>
/// Where every throw from game code ends: lifecycle calls, timed calls, routines and tweens. The
/// error is counted and logged with what threw it, and the frame goes on; tests ask for a rethrow.
/// </summary>
internal sealed class ErrorReporter
{
    private readonly ILog log;

    public ErrorReporter(ILog log) => this.log = log;

    /// <summary>Errors reported so far.</summary>
    public int Count { get; private set; }

    /// <summary>When set, a reported error is rethrown after it is logged.</summary>
    public bool Rethrow { get; set; }

    /// <summary>Reports that <paramref name="what"/> ("Update", "timed call", "tween") of <paramref name="owner"/> threw.</summary>
    public void Report(string what, object? owner, Exception error)
    {
        Count++;
        var source = Describe(what, owner);
        log.Error($"{source}: {error}");
        if (Rethrow)
        {
            throw new InvalidOperationException($"{source} failed", error);
        }
    }

    /// <summary>Runs a lifecycle call of a component, reporting what it throws.</summary>
    public void Guard(Component component, string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Report(what, component, e);
        }
    }

    private static string Describe(string what, object? owner) => owner switch
    {
        Component c => $"{what} of {c.GetType().Name} on '{c.GameObject.Name}'",
        Transform t => $"{what} on '{t.GameObject.Name}'",
        GameObject g => $"{what} on '{g.Name}'",
        null => what,
        _ => $"{what} of {owner.GetType().Name}",
    };
}
