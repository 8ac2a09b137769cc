using System.Numerics;
using DoubleTake.Game.FrontEnd;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Keyboard;

/// <summary>
/// Where the ring goes next among the controls on view, given in the order they are laid out. An arrow goes
/// to the nearest control that way (less far aside than ahead), straight ahead counting for more than aside; it stays inside the scrolling view
/// it is in while there is one that way, and from outside enters a view only where the view shows it. Tab goes
/// through the stops in order: each control, or a whole scrolling view as one, entered at the first it shows.
/// </summary>
internal static class FocusSearch
{
    // A step aside counts this many times a step ahead; a control as far aside as ahead, or farther, is not that way.
    private const float AsideWeight = 2f;

    /// <summary>The control nearest <paramref name="from"/> in <paramref name="direction"/> (a unit step), or null.</summary>
    public static GameObject? Nearest(List<GameObject> controls, GameObject from, Vector2 direction)
    {
        var view = KeyTargets.ViewOf(from);
        return (view is null ? null : Best(controls, from, view, direction, inside: true)) ?? Best(controls, from, view, direction, inside: false);
    }

    /// <summary>
    /// The control of the stop after (<paramref name="step"/> 1) or before (-1) the stop of <paramref name="from"/>,
    /// round the end; with none, the first stop or the last.
    /// </summary>
    public static GameObject? NextStop(List<GameObject> controls, GameObject? from, int step)
    {
        if (controls.Count == 0)
        {
            return null;
        }

        var at = from is null ? -1 : controls.IndexOf(from);
        if (at < 0)
        {
            return Entry(controls, step > 0 ? 0 : StartOfStop(controls, controls.Count - 1));
        }

        var stop = StopOf(controls[at]);
        for (var n = 1; n <= controls.Count; n++)
        {
            var i = (((at + (step * n)) % controls.Count) + controls.Count) % controls.Count;
            if (StopOf(controls[i]) != stop)
            {
                return Entry(controls, StartOfStop(controls, i));
            }
        }

        return controls[at];
    }

    // A view is one stop; a control outside any is a stop of its own.
    private static object StopOf(GameObject control) => (object?)KeyTargets.ViewOf(control) ?? control;

    private static int StartOfStop(List<GameObject> controls, int index)
    {
        var stop = StopOf(controls[index]);
        while (index > 0 && StopOf(controls[index - 1]) == stop)
        {
            index--;
        }

        return index;
    }

    // The first control of a stop that its view shows, else its first.
    private static GameObject Entry(List<GameObject> controls, int start)
    {
        if (KeyTargets.ViewOf(controls[start]) is not { } view)
        {
            return controls[start];
        }

        for (var i = start; i < controls.Count && KeyTargets.ViewOf(controls[i]) == view; i++)
        {
            if (KeyTargets.ShowsIn(view, controls[i]))
            {
                return controls[i];
            }
        }

        return controls[start];
    }

    private static GameObject? Best(List<GameObject> controls, GameObject from, ScrollView? fromView, Vector2 direction, bool inside)
    {
        var origin = Origin(from, fromView, inside);
        GameObject? best = null;
        var bestScore = float.MaxValue;
        foreach (var control in controls)
        {
            var view = KeyTargets.ViewOf(control);
            if (control == from || (inside ? view != fromView : view == fromView && view is not null) || (!inside && view is not null && !KeyTargets.ShowsIn(view, control)))
            {
                continue;
            }

            var offset = KeyTargets.RectOf(control).Center - origin;
            var ahead = Vector2.Dot(offset, direction);
            var aside = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            if (ahead <= 1f || aside >= ahead)
            {
                continue;
            }

            var score = ahead + (AsideWeight * aside);
            if (score < bestScore)
            {
                (best, bestScore) = (control, score);
            }
        }

        return best;
    }

    // Leaving a view, the search starts from where the control shows in it, not where it lies scrolled away.
    private static Vector2 Origin(GameObject from, ScrollView? view, bool inside)
    {
        var centre = KeyTargets.RectOf(from).Center;
        if (inside || view?.GetComponent<Platform.Drawing.Mask>() is not { } mask)
        {
            return centre;
        }

        var window = mask.ScreenRect;
        return Vector2.Clamp(centre, new Vector2(window.X, window.Y), new Vector2(window.XMax, window.YMax));
    }
}
