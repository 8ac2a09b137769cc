/*
 * Tests SettingsFile.TryLoad on the shipped settings, on a partial file and on files it must
 * refuse. Write puts the text under test into a temporary folder and returns its path, which
 * refusals are expected to quote. A successful load gives settings, a refused one gives null and
 * an error naming the reason.
 */
using DoubleTake.Desktop.Hosting;

namespace DoubleTake.Desktop.Tests;

public sealed class SettingsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("doubletake-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ShippedSettings_NameAKeyAUnitAndAnHttpsStorePage_WithTestAdsAndDebugLinesOff()
    {
        // The error doubles as the assertion's message, so a failed load says why.
        Assert.True(SettingsFile.TryLoad(SettingsFile.DefaultPath, out var settings, out var error), error);

        Assert.NotEmpty(settings.SdkKey);
        Assert.NotEmpty(settings.RewardedAdUnitId);
        Assert.NotEmpty(settings.TestSdkKey);
        Assert.NotEmpty(settings.TestRewardedAdUnitId);
        Assert.StartsWith("https://", settings.StorePageUrl, StringComparison.Ordinal);
        Assert.False(settings.IsShowTestAds);
        Assert.False(settings.ShowDebugLogs);
    }

    [Fact]
    public void PartialFile_SetsWhatItNames_AndLeavesTheRestEmpty()
    {
        // The newline ends the JSON comment; without it the comment would swallow sdkKey and the
        // closing brace.
        var path = Write("{ \"showDebugLogs\": true, // trailing comma and comment allowed\n \"sdkKey\": \"k\", }");

        Assert.True(SettingsFile.TryLoad(path, out var settings, out var error), error);

        Assert.True(settings.ShowDebugLogs);
        Assert.Equal("k", settings.SdkKey);
        // Settings the file leaves out come back as empty strings, not null.
        Assert.Equal(string.Empty, settings.RewardedAdUnitId);
        Assert.Equal(string.Empty, settings.StorePageUrl);
    }

    /// <summary>
    /// The rows cover unreadable JSON, a wrong top-level shape, wrong value types, unknown names
    /// and store page addresses. Names are case-sensitive, so "sdkkey" is unknown. A store page may
    /// be left out, as in the partial file, but once named it may not be empty.
    /// </summary>
    [Theory]
    [InlineData("not json", "not a settings file")]
    [InlineData("[1, 2]", "must be one JSON object")]
    [InlineData("{ \"sdkKey\": 7 }", "\"sdkKey\" must be a text in quotes")]
    [InlineData("{ \"isShowTestAds\": \"yes\" }", "\"isShowTestAds\" must be true or false")]
    [InlineData("{ \"sdkkey\": \"k\" }", "unknown setting \"sdkkey\"")]
    [InlineData("{ \"storePageUrl\": 5 }", "\"storePageUrl\" must be a text in quotes")]
    [InlineData("{ \"storePageUrl\": \"file:///etc/passwd\" }", "\"storePageUrl\" must be an absolute https address")]
    [InlineData("{ \"storePageUrl\": \"javascript:alert(1)\" }", "\"storePageUrl\" must be an absolute https address")]
    [InlineData("{ \"storePageUrl\": \"http://example.org/double-take\" }", "\"storePageUrl\" must be an absolute https address")]
    [InlineData("{ \"storePageUrl\": \"/double-take\" }", "\"storePageUrl\" must be an absolute https address")]
    [InlineData("{ \"storePageUrl\": \"\" }", "\"storePageUrl\" must be an absolute https address")]
    [InlineData("{ \"\\u001b]0;owned\\u0007\": 1 }", "unknown setting \"\\u001B]0;owned\\u0007\"")]
    public void BadFile_IsRefused_WithTheFileAndTheReason(string text, string reason)
    {
        var path = Write(text);

        Assert.False(SettingsFile.TryLoad(path, out var settings, out var error));

        Assert.Null(settings);
        Assert.Contains(path, error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        Assert.DoesNotContain(error, c => c is '\u001b' or '\u0007');
    }

    [Fact]
    public void MissingOrOversizedFile_IsRefused()
    {
        Assert.False(SettingsFile.TryLoad(Path.Combine(folder, "none.json"), out _, out var missing));
        Assert.Contains("cannot read the settings file", missing, StringComparison.Ordinal);

        // The key alone fills MaxLength and the JSON around it adds 16 bytes. The text is
        // otherwise valid, so only its length can be the reason for refusal.
        var huge = Write("{ \"sdkKey\": \"" + new string('k', SettingsFile.MaxLength) + "\" }");
        Assert.False(SettingsFile.TryLoad(huge, out _, out var oversized));
        Assert.Contains($"longer than {SettingsFile.MaxLength} bytes", oversized, StringComparison.Ordinal);
    }

    private string Write(string text)
    {
        var path = Path.Combine(folder, "settings.json");
        // Replaces any earlier settings.json in the folder, so a test can hold only one written
        // file at a time.
        File.WriteAllText(path, text);
        return path;
    }
}
