using DoubleTake.Desktop.Hosting;
using DoubleTake.Platform;
using DoubleTake.Platform.Hosting;

namespace DoubleTake.Desktop.Tests;

/// <summary>A host that records what the loop asked of it; it closes after a number of frames if told to.</summary>
internal sealed class RecordingGameHost(int? defaultFrames, int? closeAfter = null) : IGameHost
{
    private readonly HeadlessHost host = new();

    public List<bool> PointerRead { get; } = [];

    public List<string> Screenshots { get; } = [];

    public int Shown { get; private set; }

    public Engine Engine => host.Engine;

    public int? DefaultFrames => defaultFrames;

    public bool IsClosing => Shown >= closeAfter;

    public float BeginFrame(bool readPointer)
    {
        PointerRead.Add(readPointer);
        return host.Step;
    }

    public void EndFrame() => Shown++;

    public void Screenshot(string path) => Screenshots.Add($"{path} after frame {Shown}");
}
