using System.Numerics;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Physics;
using DoubleTake.Platform.UI;

namespace DoubleTake.Platform.Hosting;

/// <summary>Where a named object is on the screen: its collider's centre, else its drawn rectangle's.</summary>
public static class ObjectLocator
{
    /// <summary>The screen centre of the named shown object, or null when there is none.</summary>
    public static Vector2? ScreenCentre(Engine engine, string name)
    {
        var found = engine.Find(name);
        if (found is null)
        {
            return null;
        }

        if (found.GetComponent<Collider>() is { } collider && engine.MainCamera is { } camera)
        {
            var s = camera.WorldToScreenPoint(collider.WorldCenter);
            return new Vector2(s.X, s.Y);
        }

        return ScreenRect(engine, name)?.Center;
    }

    /// <summary>The drawn rectangle of the named shown object, in canvas pixels.</summary>
    public static Rect? ScreenRect(Engine engine, string name)
    {
        var found = engine.Find(name);
        if (found?.GetComponent<Graphic>() is { } graphic)
        {
            return graphic.ScreenRect;
        }

        if (found?.GetComponent<SpriteRenderer>() is { } sprite)
        {
            return Graphic.ToScreenRect(sprite.Transform, sprite.Size, engine.MainCamera);
        }

        if (found?.GetComponent<BoxCollider>() is { } box)
        {
            return Graphic.ToScreenRect(box.Transform, box.Size, engine.MainCamera);
        }

        return null;
    }
}
