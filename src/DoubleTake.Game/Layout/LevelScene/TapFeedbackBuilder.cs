using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>What a tap shows on the canvas: the wrong marker, and the token a find flies to the progress row.</summary>
internal sealed class TapFeedbackBuilder(LevelSceneContext context)
{
    /// <summary>The wrong marker, hidden at scale 0 until a wrong tap.</summary>
    public Image WrongMarker()
    {
        var marker = Ui.Image(context.Engine, "WrongMarker", context.Canvas, context.Art.Get(UiArtKind.WrongMarker, 128), Vector2.Zero, new Vector2(128f), Color.Clear);
        marker.Transform.LocalScale = Vector3.Zero;
        return marker;
    }

    /// <summary>The flying token "Strawbery", hidden while idle.</summary>
    public GameObject Token()
    {
        var token = Ui.Image(context.Engine, "Strawbery", context.Canvas, context.Art.Get(UiArtKind.Strawberry, 110), Vector2.Zero, new Vector2(110f)).GameObject;
        token.SetActive(false);
        return token;
    }
}
