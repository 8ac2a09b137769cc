using DoubleTake.Platform;

namespace DoubleTake.Desktop.Hosting;

/// <summary>
/// What sets one host apart from another: how it reads input and time, and what it draws. The rest of
/// a run (scenes, the script, the frame count, the result) is the same for all; see <see cref="GameLoop"/>.
/// </summary>
internal interface IGameHost
{
    /// <summary>The engine, made over the services this host supplies.</summary>
    Engine Engine { get; }

    /// <summary>Frames to run when neither --frames nor a script says how many; null runs until the host closes.</summary>
    int? DefaultFrames { get; }

    /// <summary>True once the player has closed the host.</summary>
    bool IsClosing { get; }

    /// <summary>Reads this frame's input (the pointer only when <paramref name="readPointer"/>) and returns the frame's length in seconds.</summary>
    float BeginFrame(bool readPointer);

    /// <summary>Shows the frame the engine has just run.</summary>
    void EndFrame();

    /// <summary>Writes a picture of the frame being shown to a file.</summary>
    void Screenshot(string path);
}
