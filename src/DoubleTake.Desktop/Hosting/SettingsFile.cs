using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using DoubleTake.Desktop.Services;
using DoubleTake.Game.Services;

namespace DoubleTake.Desktop.Hosting;

/// <summary>
/// Reads the build's settings: one JSON object with the keys of <see cref="BuildSettings"/> in camel case
/// (texts <c>sdkKey</c>, <c>rewardedAdUnitId</c>, <c>testSdkKey</c>, <c>testRewardedAdUnitId</c>,
/// <c>storePageUrl</c>, which must be an absolute https address; switches <c>isShowTestAds</c>,
/// <c>showDebugLogs</c>). A key left out stays empty or off; an unknown key or a value of the wrong kind
/// is an error, so a typo cannot pass unseen.
/// </summary>
internal static class SettingsFile
{
    /// <summary>The settings the program ships with, beside it.</summary>
    public const string DefaultName = "settings.json";

    /// <summary>The largest settings file read, in bytes.</summary>
    public const int MaxLength = 64 * 1024;

    private const int MaxShownName = 40;

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Where the shipped settings are.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, DefaultName);

    /// <summary>Reads <paramref name="path"/>; <paramref name="error"/> names the file and what is wrong on failure.</summary>
    public static bool TryLoad(string path, [NotNullWhen(true)] out BuildSettings? settings, out string error)
    {
        settings = null;
        error = string.Empty;
        try
        {
            using var file = File.OpenRead(path);
            if (file.Length > MaxLength)
            {
                error = $"the settings file {path} is longer than {MaxLength} bytes";
                return false;
            }

            using var json = JsonDocument.Parse(file, Options);
            if (TryRead(json.RootElement, out settings, out var problem))
            {
                return true;
            }

            error = $"{path}: {problem}";
        }
        catch (JsonException e)
        {
            error = $"{path}: not a settings file: {e.Message}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot read the settings file {path}: {e.Message}";
        }

        return false;
    }

    private static bool TryRead(JsonElement root, [NotNullWhen(true)] out BuildSettings? settings, out string error)
    {
        settings = null;
        error = string.Empty;
        if (root.ValueKind != JsonValueKind.Object)
        {
            error = "the settings must be one JSON object";
            return false;
        }

        var read = new BuildSettings();
        foreach (var setting in root.EnumerateObject())
        {
            if (Applied(read, setting) is not { } next)
            {
                error = Problem(setting);
                return false;
            }

            read = next;
        }

        settings = read;
        return true;
    }

    private static BuildSettings? Applied(BuildSettings read, JsonProperty setting)
    {
        var value = setting.Value;
        var text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        bool? on = value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => null,
        };
        return setting.Name switch
        {
            "sdkKey" when text is not null => read with { SdkKey = text },
            "rewardedAdUnitId" when text is not null => read with { RewardedAdUnitId = text },
            "testSdkKey" when text is not null => read with { TestSdkKey = text },
            "testRewardedAdUnitId" when text is not null => read with { TestRewardedAdUnitId = text },
            "storePageUrl" when text is not null && UrlPolicy.TryCheck(text, out _) => read with { StorePageUrl = text },
            "isShowTestAds" when on is { } isOn => read with { IsShowTestAds = isOn },
            "showDebugLogs" when on is { } isOn => read with { ShowDebugLogs = isOn },
            _ => null,
        };
    }

    private static string Problem(JsonProperty setting)
    {
        var name = setting.Name;
        return name switch
        {
            "storePageUrl" when setting.Value.ValueKind == JsonValueKind.String => $"\"{name}\" must be an absolute https address, such as https://example.org/double-take",
            "sdkKey" or "rewardedAdUnitId" or "testSdkKey" or "testRewardedAdUnitId" or "storePageUrl" => $"\"{name}\" must be a text in quotes",
            "isShowTestAds" or "showDebugLogs" => $"\"{name}\" must be true or false",
            _ => $"unknown setting {Shown(name)}",
        };
    }

    // A name from the file may hold anything; escaped and cut short, it cannot upset a terminal.
    private static string Shown(string name)
    {
        var shown = JsonEncodedText.Encode(name.Length > MaxShownName ? name[..MaxShownName] + "\u2026" : name).ToString();
        return "\"" + shown + "\"";
    }
}
