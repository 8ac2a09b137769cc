using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>The magnifier lens with the enlarged copies "ZoomImageA" and "ZoomImageB", hidden until used.</summary>
internal sealed class MagnifierBuilder(LevelSceneContext context)
{
    public void Build()
    {
        var lens = context.Engine.CreateObject("Magnifier");
        ZoomCopy("ZoomImageA", lens.Transform);
        ZoomCopy("ZoomImageB", lens.Transform);
        lens.SetActive(false);
    }

    private void ZoomCopy(string name, Transform parent) =>
        context.Engine.CreateObject(name, parent).AddComponent<SpriteRenderer>().Size = PicturesBuilder.PictureSize;
}
