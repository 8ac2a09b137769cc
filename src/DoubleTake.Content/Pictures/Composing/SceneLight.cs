using DoubleTake.Content.Pictures.Colour;
using DoubleTake.Content.Pictures.Model;
using SkiaSharp;

namespace DoubleTake.Content.Pictures.Composing;

/// <summary>The light a scene's props are seen in: the time of day's on near things, paled by the air on far ones.</summary>
internal static class SceneLight
{
    /// <summary>The light on the props of <paramref name="scene"/> that do not stand far off.</summary>
    public static Shade Near(Composition scene) => Shade.For(scene.Theme, scene.Time);

    /// <summary>The light on the far props of <paramref name="scene"/>, paled towards what lies behind them.</summary>
    public static Shade Far(Composition scene) => Near(scene).Then(Behind(scene), Haze(Themes.Of(scene.Theme).Setting));

    /// <summary>The light on <paramref name="p"/>, a prop of <paramref name="scene"/>.</summary>
    public static Shade On(Composition scene, in Prop p) => p.Plane == Planes.Far ? Far(scene) : Near(scene);

    /// <summary>Roughly what shows behind the tops of things: the lower sky, or the wall of a room.</summary>
    public static SKColor Behind(Composition scene)
    {
        var p = scene.Palette;
        return Themes.Of(scene.Theme).Setting == Setting.Indoors ? p.Far : ColorMath.Mix(p.SkyTop, p.SkyBottom, 0.7f);
    }

    /// <summary>How much the air (or the water) pales what stands far off; a room is too small for it to show much.</summary>
    private static float Haze(Setting setting) => setting switch
    {
        Setting.Outdoors => 0.3f,
        Setting.Underwater => 0.35f,
        Setting.Indoors => 0.1f,
        _ => 0f,
    };
}
