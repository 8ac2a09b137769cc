using System.Numerics;
using DoubleTake.Platform.Diagnostics;

namespace DoubleTake.Platform.Tweening;

/// <summary>Makes tweens and advances them once per frame.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];
    private readonly ErrorReporter errors;
    private bool updating;

    internal TweenRunner(ErrorReporter errors) => this.errors = errors;

    /// <summary>Tweens that have neither completed nor been killed.</summary>
    public int ActiveCount
    {
        get
        {
            int active = 0;
            for (int i = 0; i < tweens.Count; i++)
            {
                if (tweens[i].IsActive)
                {
                    active++;
                }
            }

            return active;
        }
    }

    /// <summary>Tweens a float to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public Tween To(Func<float> get, Action<float> set, float end, float duration, object? target = null)
    {
        RequireAccessors(get, set);
        RequireFinite(end, nameof(end));
        return Add(new ValueTween<float>(get, set, end, duration, target, Between.Floats));
    }

    /// <summary>Tweens a vector to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, object? target = null)
    {
        RequireAccessors(get, set);
        RequireFinite(end, nameof(end));
        return Add(new ValueTween<Vector3>(get, set, end, duration, target, Between.Vectors));
    }

    /// <summary>Tweens an integer to <paramref name="end"/>, rounding to the nearest value on every step.</summary>
    public Tween To(Func<int> get, Action<int> set, int end, float duration, object? target = null)
    {
        RequireAccessors(get, set);
        return Add(new ValueTween<int>(get, set, end, duration, target, Between.Integers));
    }

    /// <summary>Turns an angle about the screen axis, in degrees, the way <paramref name="mode"/> says.</summary>
    public Tween Rotate(Func<float> get, Action<float> set, float endDegrees, float duration, RotateMode mode, object? target = null)
    {
        RequireAccessors(get, set);
        RequireFinite(endDegrees, nameof(endDegrees));
        if (!Enum.IsDefined(mode))
        {
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown rotate mode.");
        }

        return Add(new RotateTween(get, set, endDegrees, duration, mode, target));
    }

    /// <summary>Shakes a vector towards <paramref name="punch"/> <paramref name="vibrato"/> times with a linearly shrinking swing,
    /// ending exactly where it started. <paramref name="elasticity"/> scales the swings back past the start (0 none, 1 full).</summary>
    public Tween Punch(Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f, object? target = null)
    {
        RequireAccessors(get, set);
        RequireFinite(punch, nameof(punch));
        ArgumentOutOfRangeException.ThrowIfLessThan(vibrato, 1);
        if (!float.IsFinite(elasticity) || elasticity < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(elasticity), elasticity, "Elasticity must be a finite number, zero or more.");
        }

        return Add(new PunchTween(get, set, punch, duration, vibrato, elasticity, target));
    }

    /// <summary>Advances every tween by one frame: most by <paramref name="scaledDelta"/>, unscaled ones by <paramref name="unscaledDelta"/>.
    /// A tween made during this call first moves on the next one. An exception from a getter, setter or callback
    /// drops that tween and is reported; the other tweens still move.</summary>
    public void Update(float scaledDelta, float unscaledDelta)
    {
        Tween.RequireSeconds(scaledDelta, nameof(scaledDelta));
        Tween.RequireSeconds(unscaledDelta, nameof(unscaledDelta));
        if (updating)
        {
            throw new InvalidOperationException("TweenRunner.Update cannot be called from inside a tween callback.");
        }

        updating = true;
        try
        {
            AdvanceAll(scaledDelta, unscaledDelta);
        }
        finally
        {
            updating = false;
            RemoveInactive();
        }
    }

    /// <summary>Kills every active tween of <paramref name="target"/> and returns how many there were.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);

        // Tweens started by completion callbacks come after this count and live on.
        int count = tweens.Count;
        int killed = 0;
        for (int i = 0; i < count; i++)
        {
            Tween tween = tweens[i];
            if (tween.IsActive && ReferenceEquals(tween.Target, target))
            {
                killed++;
                tween.Kill(complete);
            }
        }

        return killed;
    }

    /// <summary>Kills, without completing, every tween whose target matches; tweens without a target are left alone.</summary>
    public void KillAll(Func<object, bool> targetPredicate)
    {
        ArgumentNullException.ThrowIfNull(targetPredicate);
        for (int i = 0; i < tweens.Count; i++)
        {
            Tween tween = tweens[i];
            if (tween.IsActive && tween.Target is { } target && targetPredicate(target))
            {
                tween.Kill();
            }
        }
    }

    private static void RequireAccessors(object get, object set)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
    }

    private static void RequireFinite(float value, string paramName)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(paramName, value, "Expected a finite number.");
        }
    }

    private static void RequireFinite(Vector3 value, string paramName)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
        {
            throw new ArgumentOutOfRangeException(paramName, value, "Expected finite components.");
        }
    }

    private Tween Add(Tween tween)
    {
        tweens.Add(tween);
        return tween;
    }

    private void AdvanceAll(float scaledDelta, float unscaledDelta)
    {
        // Tweens made by callbacks land past this count and wait for the next frame.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = tweens[i];
            try
            {
                tween.Advance(tween.UnscaledTime ? unscaledDelta : scaledDelta);
            }
            catch (Exception error)
            {
                // A broken target would otherwise throw every frame.
                tween.Kill();
                errors.Report("tween", tween.Target, error);
            }
        }
    }

    private void RemoveInactive()
    {
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            if (tweens[i].IsActive)
            {
                tweens[kept++] = tweens[i];
            }
        }

        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
