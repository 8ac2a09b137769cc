using DoubleTake.Game.Services;
using DoubleTake.Platform.Analytics;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Desktop.Hosting;

/// <summary>
/// What the program hands to whichever host runs the game. The host adds what depends on it: sound,
/// the device, and the ad network's screens.
/// </summary>
/// <param name="Store">The progress.</param>
/// <param name="Log">Debug and error lines.</param>
/// <param name="Analytics">Where analytics events go.</param>
/// <param name="Settings">The build's settings, with the command line's say.</param>
internal sealed record HostServices(IIntStore Store, ILog Log, IAnalytics Analytics, BuildSettings Settings);
