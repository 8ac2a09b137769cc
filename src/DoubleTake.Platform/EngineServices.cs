using DoubleTake.Platform.Audio;
using DoubleTake.Platform.Device;
using DoubleTake.Platform.Diagnostics;
using DoubleTake.Platform.Storage;

namespace DoubleTake.Platform;

/// <summary>What a host supplies to an engine: where progress, lines, sound and the device's services go.</summary>
/// <param name="Store">The persistent integer store.</param>
/// <param name="Log">Debug and error lines.</param>
/// <param name="Audio">Sound output.</param>
/// <param name="Device">Vibration and opening addresses.</param>
public sealed record EngineServices(IIntStore Store, ILog Log, IAudioBackend Audio, IDevice Device);
