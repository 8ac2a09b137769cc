namespace DoubleTake.Platform.Tweening;

/// <summary>One running value animation, made by <see cref="TweenRunner"/> and configured fluently.</summary>
public abstract class Tween
{
    // Float frame steps rarely sum to a duration exactly (3 × 0.1f falls short of 0.3f),
    // so a few microseconds short counts as reached.
    private const double Tolerance = 1e-5;

    private Ease easeType = Ease.OutQuad;
    private LoopType loopType = LoopType.Restart;
    private int loopCount = 1;
    private double delayLeft;
    private double elapsed;
    private int playsDone;
    private bool started;
    private Action? onComplete;

    private protected Tween(float duration, object? target)
    {
        RequireSeconds(duration, nameof(duration));
        Duration = duration;
        Target = target;
    }

    /// <summary>What the tween animates; used to kill all tweens of one object.</summary>
    public object? Target { get; }

    /// <summary>Length of one play in seconds.</summary>
    public float Duration { get; }

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    internal bool UnscaledTime { get; private set; }

    /// <summary>Sets the easing curve; <see cref="Ease.OutQuad"/> by default.</summary>
    public Tween SetEase(Ease ease)
    {
        if (!Enum.IsDefined(ease))
        {
            throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }

        easeType = ease;
        return this;
    }

    /// <summary>Waits this many seconds before the first play; the start value is read after the wait.</summary>
    public Tween SetDelay(float seconds)
    {
        RequireSeconds(seconds, nameof(seconds));
        delayLeft = seconds;
        return this;
    }

    /// <summary>Sets the total number of plays (-1 plays forever) and how each next play begins.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (loops == 0 || loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops is the total number of plays: 1 or more, or -1 for forever.");
        }

        if (!Enum.IsDefined(type))
        {
            throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown loop type.");
        }

        loopCount = loops;
        loopType = type;
        return this;
    }

    /// <summary>True makes the tween run on unscaled time, so it keeps moving while the game is paused.</summary>
    public Tween SetUpdate(bool unscaledTime)
    {
        UnscaledTime = unscaledTime;
        return this;
    }

    /// <summary>Runs once when the last play ends or on <c>Kill(true)</c>; replaces an earlier callback.</summary>
    public Tween OnComplete(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        onComplete = callback;
        return this;
    }

    /// <summary>Stops the tween. False leaves the value where it is, without the callback;
    /// true jumps to the end value of the last play (the current one when looping forever) and runs the callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (!complete)
        {
            IsActive = false;
            return;
        }

        if (!started)
        {
            Start();
        }

        Finish(loopCount > 0 ? Math.Max(loopCount - 1, playsDone) : playsDone);
    }

    internal static void RequireSeconds(float seconds, string paramName)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(paramName, seconds, "Expected a finite number of seconds, zero or more.");
        }
    }

    internal void Advance(float delta)
    {
        if (!IsActive)
        {
            return;
        }

        double time = delta;
        if (!started)
        {
            delayLeft -= time;
            if (delayLeft > Tolerance)
            {
                return;
            }

            time = Math.Max(0, -delayLeft);
            Start();
        }

        elapsed += time;
        while (elapsed + Tolerance >= Duration)
        {
            elapsed = Math.Max(0, elapsed - Duration);
            playsDone++;
            if (loopCount > 0 && playsDone >= loopCount)
            {
                Finish(playsDone - 1);
                return;
            }

            if (Duration <= Tolerance)
            {
                // An endless instant tween would never leave this loop; it plays once per frame instead.
                ApplyAt(playsDone - 1, 1f);
                return;
            }
        }

        ApplyAt(playsDone, (float)(elapsed / Duration));
    }

    /// <summary>Reads the start value from the getter.</summary>
    private protected abstract void Begin();

    /// <summary>Sets the value at linear progress <paramref name="t"/> between start (0) and end (1),
    /// shifted by <paramref name="offset"/> whole start-to-end spans.</summary>
    private protected abstract void Apply(float t, int offset);

    private protected float Eased(float t) => Easing.Evaluate(easeType, t);

    private void Start()
    {
        started = true;
        Begin();
    }

    private void Finish(int lastPlay)
    {
        IsActive = false;
        ApplyAt(lastPlay, 1f);
        onComplete?.Invoke();
    }

    private void ApplyAt(int play, float t)
    {
        bool backward = loopType == LoopType.Yoyo && play % 2 == 1;
        Apply(backward ? 1f - t : t, loopType == LoopType.Incremental ? play : 0);
    }
}
