/*
 * Replays parsed commands as lazy iterators in which each yield ends one frame's input. The
 * constructor only creates the sequence; Advance stores the coming frame's length and resumes it,
 * so commands touch the engine's input just before the caller runs that frame. The yielded numbers
 * are ignored; only how often an iterator yields matters. Run chains the commands through Play,
 * and a command's error surfaces from Advance.
 */
using System.Numerics;
using DoubleTake.Platform.Input;

namespace DoubleTake.Platform.Hosting;

/// <summary>
/// Plays an input script into an engine's input, one frame at a time; the same player serves the
/// headless host and the window. Call <see cref="Advance"/> before each frame.
/// </summary>
public sealed class ScriptPlayer
{
    private const float PinchStartDistance = 300f;
    private const float TapHoldSeconds = 0.05f;

    private readonly Engine engine;
    private readonly Action<string>? screenshot;
    private readonly IEnumerator<float> frames;

    /// <summary>A player of <paramref name="script"/>; <paramref name="screenshot"/> takes screenshot lines.</summary>
    public ScriptPlayer(Engine engine, InputScript script, Action<string>? screenshot = null)
    {
        this.engine = engine;
        this.screenshot = screenshot;
        frames = Run(script).GetEnumerator();
    }

    /// <summary>True once every command has run.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Feeds this frame's input; <paramref name="frameSeconds"/> is the coming frame's length.</summary>
    public void Advance(float frameSeconds)
    {
        if (IsFinished)
        {
            return;
        }

        FrameSeconds = frameSeconds;
        // The end shows only on the call after the last yield; an empty script finishes on the
        // first call.
        IsFinished = !frames.MoveNext();
    }

    private float FrameSeconds { get; set; }

    private InputState Input => engine.Input;

    private IEnumerable<float> Run(InputScript script)
    {
        foreach (var command in script.Commands)
        {
            foreach (var frame in Play(command))
            {
                yield return frame;
            }
        }
    }

    /// <summary>
    /// Not an iterator itself: direct input calls happen as soon as Run reaches the command, and
    /// the returned sequence sets how many frames it takes. A verb added to ParseLine needs a case
    /// here, or playback throws.
    /// </summary>
    private IEnumerable<float> Play(ScriptCommand c)
    {
        switch (c.Verb)
        {
            case "wait":
                return Hold(c.Amount);
            case "tap":
                // A named object is located as its tap begins, after the earlier commands have
                // played, so it may have moved since the script was read.
                return Tap(c.Name is null ? c.From : Locate(c));
            case "down":
                Input.SetPointer(c.From);
                Input.FingerDown(0, c.From);
                return Hold(0);
            case "move":
                Input.SetPointer(c.From);
                Input.FingerMove(0, c.From);
                return Hold(0);
            case "up":
                Input.FingerUp(0);
                return Hold(0);
            case "drag":
                return Drag(c.From, c.To, c.Amount);
            case "pinch":
                return Pinch(c.From, c.Factor, c.Amount);
            case "wheel":
                Input.SetPointer(c.From);
                Input.AddWheel(c.Amount);
                return Hold(0);
            case "key":
                PressChord(c.Name!);
                return Hold(0);
            case "screenshot":
                screenshot?.Invoke(c.Name!);
                // Takes no frame, so the next command's input goes in during the same Advance.
                return [];
            default:
                throw new InputScriptException(c.Line, $"unknown command '{c.Verb}'");
        }
    }

    // The keys before the last are held while the last is pressed, and let go after it, as fingers do.
    private void PressChord(string chord)
    {
        var keys = chord.Split('+');
        foreach (var key in keys)
        {
            Input.KeyDown(Enum.Parse<Key>(key));
        }

        for (var i = keys.Length - 1; i >= 0; i--)
        {
            Input.KeyUp(Enum.Parse<Key>(keys[i]));
        }
    }

    private Vector2 Locate(ScriptCommand c)
    {
        var name = c.Name!;
        if (c.Within is not { } within)
        {
            return ObjectLocator.ScreenCentre(engine, name) ?? throw NotShown(c);
        }

        // A null rectangle has two causes, told apart by Find: no such object, or one with nothing
        // to measure.
        var rect = ObjectLocator.ScreenRect(engine, name)
            ?? throw (engine.Find(name) is null ? NotShown(c) : new InputScriptException(c.Line, $"'{ScriptText.Shown(name)}' has no drawn rectangle to tap within"));
        // A 300 × 80 rectangle at (100, 200) with U 0.5 and V 0.25 gives (250, 220).
        return new Vector2(rect.X + (within.X * rect.Width), rect.Y + (within.Y * rect.Height));
    }

    private static InputScriptException NotShown(ScriptCommand c) =>
        new(c.Line, $"no shown object named '{ScriptText.Shown(c.Name!)}' to tap");

    private IEnumerable<float> Tap(Vector2 at)
    {
        Input.SetPointer(at);
        Input.FingerDown(0, at);
        foreach (var frame in Hold(TapHoldSeconds))
        {
            yield return frame;
        }

        // The release gets a frame of its own, apart from the next command's press.
        Input.FingerUp(0);
        yield return 0;
    }

    private IEnumerable<float> Drag(Vector2 from, Vector2 to, float seconds)
    {
        Input.SetPointer(from);
        Input.FingerDown(0, from);
        yield return 0;
        // t grows after the yield resumes, so it uses the length Advance has just set. A 0.5 s
        // drag at 0.25 s a frame takes four: press, halfway, end, release.
        for (var t = 0f; t < seconds;)
        {
            t += FrameSeconds;
            var at = Vector2.Lerp(from, to, seconds <= 0 ? 1 : MathF.Min(1f, t / seconds));
            Input.SetPointer(at);
            Input.FingerMove(0, at);
            yield return t;
        }

        // A drag of 0 s skips the loop, so this move is what brings the finger to the end before
        // it lifts.
        Input.FingerMove(0, to);
        Input.FingerUp(0);
        yield return seconds;
    }

    private IEnumerable<float> Pinch(Vector2 centre, float factor, float seconds)
    {
        var half = new Vector2(PinchStartDistance / 2f, 0f);
        Input.FingerDown(0, centre - half);
        Input.FingerDown(1, centre + half);
        yield return 0;
        for (var t = 0f; t < seconds;)
        {
            t += FrameSeconds;
            var k = seconds <= 0 ? 1 : MathF.Min(1f, t / seconds);
            // Factor 2 takes each finger from 150 pixels off the centre to 225 midway and 300 at
            // the end, doubling the gap.
            var spread = half * (1f + ((factor - 1f) * k));
            Input.FingerMove(0, centre - spread);
            Input.FingerMove(1, centre + spread);
            yield return t;
        }

        Input.FingerUp(0);
        Input.FingerUp(1);
        yield return seconds;
    }

    private IEnumerable<float> Hold(float seconds)
    {
        yield return 0;
        // The yield above makes even Hold(0) last one frame. The small margin keeps rounding in
        // the summed steps from adding another: 0.05 s at 1/60 s gives three frames.
        for (var t = FrameSeconds; t < seconds - 1e-5f; t += FrameSeconds)
        {
            yield return t;
        }
    }
}
