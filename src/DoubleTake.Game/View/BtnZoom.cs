using System.Numerics;
using DoubleTake.Game.Audio;
using DoubleTake.Game.Flow;
using DoubleTake.Platform.Input;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.View;

/// <summary>The magnifier button: a tap brings the lens in, or parks it away, 0.2 s later.</summary>
public sealed class BtnZoom : Component, IPointerUpHandler
{
    // Where the lens glides to when put away: 11 units below its home, off the screen.
    private static readonly Vector3 Parked = new(0f, -11f, 0f);

    /// <summary>The lens, with its <see cref="Piece"/> and <see cref="Zoom"/>.</summary>
    public GameObject? magnifer;

    /// <summary>True while the lens is out.</summary>
    public bool enable;

    private GameObject? btnBack;

    /// <inheritdoc/>
    public void OnPointerUp(PointerEvent e)
    {
        // Hidden by the tutorial, it takes no taps, as an unseen engine button does; nor once the level is won.
        if (GetComponent<Image>() is { IsSeen: false } || CustomManager.Instance is { isLevelWon: true })
        {
            return;
        }

        Transform.LocalScale = new Vector3(0.9f);
        Sound.REF?.Play("sndClick");

        // Chosen now, not when the delay ends: a second tap within it asks for the same again.
        Invoke(enable ? HideMagnifier : ShowMagnifier, 0.2f);
    }

    /// <summary>Brings the lens in and hides "btnBack".</summary>
    public void ShowMagnifier()
    {
        Transform.LocalScale = Vector3.One;
        enable = true;
        FirstChild()?.SetActive(true);
        ResetMagnifer();
        btnBack?.SetActive(false);
    }

    /// <summary>Parks the lens away and shows "btnBack".</summary>
    public void HideMagnifier()
    {
        Transform.LocalScale = Vector3.One;
        enable = false;
        FirstChild()?.SetActive(false);
        ResetMagnifer();
        btnBack?.SetActive(true);
    }

    /// <summary>Sends the lens home when out, else to its parked place.</summary>
    public void ResetMagnifer()
    {
        if (magnifer?.GetComponent<Piece>() is { } piece)
        {
            piece.moveTo = enable ? Vector3.Zero : Parked;
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        btnBack = Engine.Find("btnBack");
        HideMagnifier();
    }

    private GameObject? FirstChild() => Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
}
