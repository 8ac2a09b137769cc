using System.Numerics;
using DoubleTake.Game.Audio;
using DoubleTake.Game.Flow;
using DoubleTake.Game.Shared;
using DoubleTake.Game.Tutorial;
using DoubleTake.Platform.Animation;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.Timing;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Level;

/// <summary>One difference spot. Its partner on the other copy has the same name with A and B swapped.</summary>
public sealed class Point : Component
{
    /// <summary>The check mark shown on both spots of the pair once found.</summary>
    public Sprite? spPointCheck;

    /// <summary>True while the pair is unfound.</summary>
    public bool enable = true;

    /// <summary>The reaction to a tap on the spot: finds the pair, once.</summary>
    public void PerformSelection()
    {
        if (Engine.Input.TouchCount > 1 || !enable)
        {
            return;
        }

        enable = false;
        EndHintDisplay();
        AudioManager.Instance?.PlaySfxSound(ClipType.CorrectClick);
        ShowCheck(this, spPointCheck);
        MoveToDepth(Transform, 1f);

        var partner = Engine.Find(PartnerName(GameObject.Name))?.GetComponent<Point>();
        if (partner is not null)
        {
            partner.enable = false;
            ShowCheck(partner, spPointCheck);
        }

        GameManager.REF?.PointCheck();
        Sound.REF?.Play("sndPointCheck");
        TutorialManager.Instance?.FinishSelectionTutorial();
        if (partner is not null)
        {
            MoveToDepth(partner.Transform, 1f);
        }

        FlyToken();
        AdvanceTutorial();
    }

    /// <summary>The partner's name: the capital A changed into B, or B into A.</summary>
    public static string PartnerName(string name) =>
        string.Create(name.Length, name, static (span, source) =>
        {
            for (var i = 0; i < source.Length; i++)
            {
                span[i] = source[i] switch
                {
                    'A' => 'B',
                    'B' => 'A',
                    var c => c,
                };
            }
        });

    // Every find of a catalogue level: the step keys decide, whether or not a tutorial is on. The daily puzzle and
    // the player's own levels teach nothing: a first play of one shows none of its steps.
    private void AdvanceTutorial()
    {
        if (TutorialManager.Instance is not { } tutorial || LevelChoice.NamesExtraLevel(Engine.Store))
        {
            return;
        }

        if (Engine.Store.GetInt(StoreKeys.IsZoomTutorialShown) == 1)
        {
            tutorial.FinishZoomTutorial();
        }
        else if (Engine.Store.GetInt(StoreKeys.IsHintTutorialShown) == 0)
        {
            tutorial.ZoomTutorial();
        }
    }

    private static void EndHintDisplay()
    {
        if (CustomManager.Instance is not { } manager)
        {
            return;
        }

        SetHintFadeOut(manager.hintSpot);
        SetHintFadeOut(manager.hintSpotB);
        if (manager.isHintCaase)
        {
            manager.isHintCaase = false;
            manager.btnHint?.ActivateHint();
        }

        SetMask(manager.hintSpot, false);
        SetMask(manager.hintSpotB, false);
        manager.blackOverlay?.SetActive(false);
    }

    private static void SetHintFadeOut(GameObject? hint) => hint?.GetComponent<Animator>()?.SetBool("FadeOut", true);

    private static void SetMask(GameObject? hint, bool on)
    {
        if (hint?.GetComponent<Mask>() is { } mask)
        {
            mask.Enabled = on;
        }
    }

    private static void ShowCheck(Point spot, Sprite? check)
    {
        if (spot.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = check;
            renderer.Color = Color.White;
        }
    }

    private static void MoveToDepth(Transform transform, float z)
    {
        var p = transform.Position;
        transform.Position = new Vector3(p.X, p.Y, z);
    }

    private void FlyToken()
    {
        if (CustomManager.Instance is not { strawbery: { } token } manager || Engine.MainCamera is not { } camera)
        {
            return;
        }

        var screen = camera.WorldToScreenPoint(Transform.Position);
        token.Transform.MoveTo(new Vector3(screen.X, screen.Y, 0f), 0f)
            .OnComplete(() => manager.StartTokenFlight(token));
    }

    internal static IEnumerator<Wait> TokenFlight(CustomManager manager, GameObject token)
    {
        yield return Wait.NextFrame;
        token.SetActive(true);
        // One slot per difference of the level: the first find flies to slot 0, the last to the last slot.
        var destinations = manager.strawberyDestination;
        var slot = destinations.Length - 1 - manager.Engine.Store.GetInt(StoreKeys.remainingPoints, 0);
        if (slot < 0 || slot >= destinations.Length)
        {
            token.SetActive(false);
            yield break;
        }

        if (Comfort.ReducesMotion(manager.Engine.Store))
        {
            token.SetActive(false);
            yield break;
        }

        token.Transform.MoveTo(destinations[slot].Position, 0.5f).OnComplete(() => token.SetActive(false));
    }
}
