using System.Globalization;
using System.Numerics;
using DoubleTake.Game.Flow;
using DoubleTake.Platform.Drawing;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Level;

/// <summary>
/// Puts a level on the level scene for <see cref="GameManager"/>: its two spot holders made from their templates and
/// hung under the pictures, the pictures and the overlay shown (the magnifier's copies too), the lower spots placed
/// from their partners, the level's title and the win panel's line that counts its differences.
/// </summary>
internal sealed class LevelSetUp(GameManager manager)
{
    private static readonly string[] CountWords = ["no", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];

    public void Build(Prefab templateA, Prefab templateB, Sprite picture, Sprite overlay, string levelTitle, int spots)
    {
        var engine = manager.Engine;
        var a = manager.a = engine.Instantiate(templateA);
        var b = manager.b = engine.Instantiate(templateB);
        if (CustomManager.Instance?.btnHint is { } hint)
        {
            hint.parentA = a.GetComponent<PointsAHandler>();
            hint.parentB = b.GetComponent<PointsBHandler>();
        }

        manager.objWin = engine.Find("Win");
        manager.objWin?.SetActive(false);
        var imageA = engine.Find("ImageA");
        var imageB = engine.Find("ImageB");
        var zoomA = engine.Find("ZoomImageA");
        var zoomB = engine.Find("ZoomImageB");
        if (imageA is not null)
        {
            a.Transform.SetParent(imageA.Transform, worldPositionStays: true);
        }

        if (imageB is not null)
        {
            b.Transform.SetParent(imageB.Transform, worldPositionStays: true);
        }

        if (imageA is null || imageB is null)
        {
            return;
        }

        SetPicture(imageA, picture);
        SetPicture(imageB, picture);
        if (engine.Find("Differential Image") is { } differential)
        {
            SetPicture(differential, overlay);
        }

        if (zoomA is not null && zoomB is not null)
        {
            SetPicture(zoomA, imageA.GetComponent<SpriteRenderer>()?.Sprite);
            SetPicture(zoomB, imageB.GetComponent<SpriteRenderer>()?.Sprite);
        }

        var offset = imageB.Transform.Position - imageA.Transform.Position;
        PlaceSpots(new Vector2(offset.X, offset.Y), spots);
        if (engine.Find("LevelText")?.GetComponent<Text>() is { } text)
        {
            // The small title stays readable for the whole level: the player can always tell where they are.
            text.Value = levelTitle;
        }

        if (CustomManager.Instance?.winMessage is { } message)
        {
            message.Value = WinLine(spots);
        }
    }

    // The player's own levels have one to nine differences, so the win panel counts what this one had.
    private static string WinLine(int spots) => spots switch
    {
        1 => "The difference found!",
        < 10 => $"All {CountWords[spots]} differences found!",
        _ => string.Create(CultureInfo.InvariantCulture, $"All {spots} differences found!"),
    };

    private static void SetPicture(GameObject target, Sprite? sprite)
    {
        if (target.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = sprite;
        }
    }

    private static void SetColour(GameObject? spot, Color colour)
    {
        if (spot?.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Color = colour;
        }
    }

    // The B spots are placed from their partners by the offset between the pictures: below them in
    // portrait, beside them in landscape.
    private void PlaceSpots(Vector2 offset, int spots)
    {
        var engine = manager.Engine;
        for (var i = 1; i <= spots; i++)
        {
            var digit = i.ToString(CultureInfo.InvariantCulture);
            var spotA = engine.Find("PointA" + digit);
            var spotB = engine.Find("PointB" + digit);
            if (spotA is not null && spotB is not null)
            {
                var p = spotA.Transform.Position;
                spotB.Transform.Position = new Vector3(p.X + offset.X, p.Y + offset.Y, 0f);
            }

            if (!manager.debugMod)
            {
                SetColour(spotA, new Color(0f, 0f, 0f, 0f));
                SetColour(spotB, new Color(0f, 0f, 0f, 0f));
            }
        }
    }
}
