using DoubleTake.Platform.Ads;
using DoubleTake.Platform.Analytics;
using DoubleTake.Platform.Audio;
using DoubleTake.Platform.Device;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Platform;

/// <summary>What a host supplies to an engine: where progress, lines, sound, events and the device's services go, and where videos come from.</summary>
/// <param name="Store">The persistent integer store.</param>
/// <param name="Log">Debug and error lines.</param>
/// <param name="Audio">Sound output.</param>
/// <param name="Device">Vibration and opening addresses.</param>
/// <param name="Ads">The ad network of rewarded videos.</param>
/// <param name="Analytics">Where analytics events go.</param>
public sealed record EngineServices(IIntStore Store, ILog Log, IAudioBackend Audio, IDevice Device, IAdNetwork Ads, IAnalytics Analytics);
