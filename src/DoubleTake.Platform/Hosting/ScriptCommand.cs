using System.Numerics;

namespace DoubleTake.Platform.Hosting;

/// <summary>One line of an input script.</summary>
/// <param name="Verb">The command word.</param>
/// <param name="Line">Line number in the script, from 1.</param>
/// <param name="From">First point (tap, down, move, drag start, pinch or wheel centre).</param>
/// <param name="To">Drag end.</param>
/// <param name="Amount">Seconds (wait, drag, pinch), pinch factor is <paramref name="Factor"/>, wheel notches.</param>
/// <param name="Factor">Pinch factor.</param>
/// <param name="Name">Object name for a named tap, key name, or screenshot file.</param>
/// <param name="Within">For a named tap at a point of the object's drawn rectangle: fractions of it from its bottom-left corner.</param>
public sealed record ScriptCommand(string Verb, int Line, Vector2 From, Vector2 To, float Amount, float Factor, string? Name, Vector2? Within = null);
