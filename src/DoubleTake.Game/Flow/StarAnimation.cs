using System.Numerics;
using DoubleTake.Game.Audio;
using DoubleTake.Game.Shared;
using DoubleTake.Platform.Animation;
using DoubleTake.Platform.Timing;
using DoubleTake.Platform.Tweening;

namespace DoubleTake.Game.Flow;

/// <summary>
/// The win panel's star animation, on the panel's objects that <see cref="CustomManager"/> holds: the star that
/// flies to its place, the earned stars turned one by one with their sound, then the panel's buttons grown in.
/// A tap on the panel ends it at once.
/// </summary>
internal sealed class StarAnimation(CustomManager manager)
{
    private const float StarsDelay = 4f;
    private const float StarStep = 0.75f;
    private const float FlightDelay = 3f;
    private const float Flight = 0.65f;

    private Routine? animation;
    private int turned;

    /// <summary>Starts the stars' turning and the star's flight, or with less motion shows where they end at once.</summary>
    public void Start()
    {
        turned = 0;
        animation = manager.Engine.Scheduler.StartRoutine(manager, Animate(manager.starsCount));
        manager.winPannel?.SetActive(true);
        if (manager.winStar is not { } flying)
        {
            return;
        }

        flying.SetActive(true);
        var t = flying.Transform;
        var destination = manager.winStarDestinatioion?.Transform.LocalPosition ?? t.LocalPosition;
        if (Comfort.ReducesMotion(manager.Engine.Store))
        {
            // Less motion: the card with its stars at once, the star where its flight would end.
            t.LocalPosition = destination;
            Complete();
            return;
        }

        t.RotateTo(360f, Flight, RotateMode.FastBeyond360).SetDelay(FlightDelay);
        t.LocalMoveTo(destination, Flight).SetDelay(FlightDelay)
            .OnComplete(() => t.PunchScale(new Vector3(0.2f), 1f, 5, 2f));
    }

    /// <summary>The routine that turns <paramref name="starCount"/> stars one by one, then grows the buttons in.</summary>
    public IEnumerator<Wait> Animate(int starCount)
    {
        yield return Wait.ForSeconds(StarsDelay);
        while (turned < Math.Min(starCount, manager.star.Length))
        {
            TurnNextStar();
            yield return Wait.ForSeconds(StarStep);
        }

        if (starCount == 0)
        {
            PulseFirstStar();
        }

        GrowButtons();
    }

    /// <summary>
    /// Ends the animation at once: each earned star turned with its sound, the star flown in, the buttons at full
    /// size. Does nothing once the stars are done.
    /// </summary>
    public void Complete()
    {
        if (animation is not { IsRunning: true } running)
        {
            return;
        }

        var engine = manager.Engine;
        Scheduler.StopRoutine(running);
        manager.winPannel?.GetComponent<CompletionPanelHandler>()?.FinishOpening();
        TweenEnds.Finish(engine, manager.winStar?.Transform);
        while (turned < Math.Min(manager.starsCount, manager.star.Length))
        {
            TurnNextStar();
        }

        if (manager.starsCount == 0)
        {
            PulseFirstStar();
        }

        foreach (var s in manager.star)
        {
            TweenEnds.Finish(engine, s.Transform);
        }

        GrowButtons();
        TweenEnds.Finish(engine, manager.nextButton?.Transform);
        TweenEnds.Finish(engine, manager.menuButton?.Transform);
    }

    private void TurnNextStar()
    {
        var s = manager.star[turned++];
        s.Sprite = manager.acquiredStar;
        AudioManager.Instance?.PlaySfxSound(ClipType.GlitterSound);
        var t = s.Transform;
        t.RotateTo(-275f, 0.19f, RotateMode.FastBeyond360).OnComplete(() => t.RotateTo(1f, 0.02f));
        t.ScaleTo(1.3f, 0.18f).OnComplete(() => t.ScaleTo(1f, 0.07f));
    }

    // A win rated 0 earns no star: the first one only pulses, empty and silent.
    private void PulseFirstStar()
    {
        if (manager.star.Length == 0)
        {
            return;
        }

        var t = manager.star[0].Transform;
        t.ScaleTo(1.3f, 0.4f).OnComplete(() => t.ScaleTo(1f, 0.2f));
    }

    private void GrowButtons()
    {
        manager.nextButton?.Transform.ScaleTo(1f, 1f);
        manager.menuButton?.Transform.ScaleTo(1f, 1f);
    }
}
