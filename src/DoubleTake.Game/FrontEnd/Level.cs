using DoubleTake.Platform.UI;

namespace DoubleTake.Game.FrontEnd;

/// <summary>One entry of the level selection screen: the widgets that show its state.</summary>
public sealed class Level
{
    /// <summary>The lid drawn over the entry; its sprite shows the entry's state.</summary>
    public Image? levelUpperLid;

    /// <summary>The tap target; its interactable flag says whether the entry can be tapped.</summary>
    public Button? levelButton;

    /// <summary>The level's number; its colour shows whether the entry is usable.</summary>
    public Text? levelNumberText;

    /// <summary>The small stars under the number of an ordinary level won, as many gold as it was won with at best.</summary>
    public Image[] levelStars = [];
}
