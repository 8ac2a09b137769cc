using System.Text.Json;
using DoubleTake.Content.Detection;

namespace DoubleTake.Game.Custom;

/// <summary>
/// The spot file of a custom level, in the format of the content tool's export: the picture's width and height and
/// each spot's centre and radius in picture pixels from the top-left.
/// </summary>
internal static class SpotsFile
{
    /// <summary>A spot file larger than this is no file the game wrote.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>The file's bytes for a picture of the given size.</summary>
    public static byte[] Write(int width, int height, IReadOnlyList<SpotCircle> spots)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("width", width);
            json.WriteNumber("height", height);
            json.WriteStartArray("spots");
            foreach (var spot in spots)
            {
                json.WriteStartObject();
                json.WriteNumber("x", spot.X);
                json.WriteNumber("y", spot.Y);
                json.WriteNumber("r", spot.Radius);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>
    /// The spots of a file for a picture of the given size; a file that is not one the game wrote for it (not JSON,
    /// another size, no spots or too many, a spot off the picture) throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static IReadOnlyList<SpotCircle> Read(ReadOnlySpan<byte> bytes, int width, int height)
    {
        try
        {
            var reader = new Utf8JsonReader(WithoutMark(bytes));
            using var document = JsonDocument.ParseValue(ref reader);
            var root = document.RootElement;
            if (root.GetProperty("width").GetInt32() != width || root.GetProperty("height").GetInt32() != height)
            {
                throw new InvalidDataException($"the spot file is for another picture size than {width}×{height}");
            }

            var spots = root.GetProperty("spots").EnumerateArray().Select(Spot).ToArray();
            if (spots.Length is 0 or > PictureImport.MaxDifferences || !spots.All(s => Fits(s, width, height)))
            {
                throw new InvalidDataException($"the spot file holds no fair spots for a {width}×{height} picture");
            }

            return spots;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new InvalidDataException($"the spot file cannot be read: {e.Message}", e);
        }
    }

    /// <summary>How many spots a file holds, for listing; null when it cannot be read.</summary>
    public static int? Count(ReadOnlySpan<byte> bytes)
    {
        try
        {
            var reader = new Utf8JsonReader(WithoutMark(bytes));
            using var document = JsonDocument.ParseValue(ref reader);
            return document.RootElement.GetProperty("spots").GetArrayLength();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            return null;
        }
    }

    // Editors that save UTF-8 often put a byte order mark first, which JSON does not expect.
    private static ReadOnlySpan<byte> WithoutMark(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes[3..] : bytes;

    private static SpotCircle Spot(JsonElement spot) =>
        new(spot.GetProperty("x").GetSingle(), spot.GetProperty("y").GetSingle(), spot.GetProperty("r").GetSingle());

    private static bool Fits(SpotCircle spot, int width, int height) =>
        spot.X >= 0f && spot.X <= width && spot.Y >= 0f && spot.Y <= height
        && spot.Radius > 0f && spot.Radius <= Math.Min(width, height);
}
