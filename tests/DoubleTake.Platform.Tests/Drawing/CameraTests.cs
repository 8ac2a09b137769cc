/*
 * Checks the camera's mapping between world units and canvas pixels, in both directions. The tests
 * use the camera of a fresh TestWorld, with screen 0 0 at the bottom left.
 */
using System.Numerics;
using DoubleTake.Platform.Tests.Objects;

namespace DoubleTake.Platform.Tests.Drawing;

public class CameraTests
{
    private readonly TestWorld world = new();

    [Fact]
    public void Camera_Default_Shows120PixelsPerUnitOnThePortraitCanvas()
    {
        Assert.Equal(8f, world.Camera.OrthographicSize);
        // A size of 8 is half the visible height, so 1920 / (2 × 8) gives 120.
        Assert.Equal(120f, world.Camera.PixelsPerUnit);
        Assert.Equal(1080f / 1920f, world.Camera.Aspect);
        Assert.Same(world.Camera, world.Engine.MainCamera);
    }

    /// <summary>
    /// The point 1 2 lands at 540 + 120 and 960 + 240. Halving the size to 4 doubles the scale to
    /// 240, so x = 1 gives 780.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 8f, 540f, 960f)]
    [InlineData(1f, 2f, 8f, 660f, 1200f)]
    [InlineData(-4.5f, -8f, 8f, 0f, 0f)]
    [InlineData(1f, 0f, 4f, 780f, 960f)]
    public void WorldToScreenPoint_MapsWorldUnitsToCanvasPixels(float x, float y, float size, float sx, float sy)
    {
        world.Camera.OrthographicSize = size;

        var screen = world.Camera.WorldToScreenPoint(new Vector3(x, y, 0f));

        Assert.Equal(new Vector3(sx, sy, 10f), screen);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3.25f, -7f)]
    [InlineData(-1f, 5.5f)]
    public void ScreenAndWorld_RoundTrip_WithAMovedCamera(float x, float y)
    {
        // Off centre, so an offset applied in only one direction would show up.
        world.Camera.Transform.Position = new Vector3(2f, -1f, -10f);
        var point = new Vector3(x, y, 0f);

        var back = world.Camera.ScreenToWorldPoint(world.Camera.WorldToScreenPoint(point));

        Assert.True(Vector3.Distance(point, back) < 1e-4f, $"{point} came back as {back}");
    }
}
