namespace DoubleTake.Platform.Tests.Input;

/// <summary>How <see cref="PointerEventTests"/> shows a button: as built, or so that the player cannot see it.</summary>
public enum ButtonLook
{
    /// <summary>As built.</summary>
    Shown,

    /// <summary>The button at scale 0.</summary>
    ScaleZero,

    /// <summary>The button's parent at scale 0.</summary>
    ParentAtScaleZero,

    /// <summary>The button's image fully transparent.</summary>
    Transparent,
}
