namespace DoubleTake.Platform.Drawing;

/// <summary>The main camera: the first camera woken, until it is destroyed.</summary>
internal sealed class CameraSlot
{
    public Camera? Main { get; private set; }

    public void Claim(Camera camera) => Main ??= camera;

    public void Release(Camera camera)
    {
        if (Main == camera)
        {
            Main = null;
        }
    }
}
