using DoubleTake.Game.Assets;
using DoubleTake.Platform;
using DoubleTake.Platform.Ads;
using DoubleTake.Platform.Objects;

namespace DoubleTake.Desktop.Ads;

/// <summary>
/// The local network's screens in the window: the animated video with its music, and the debugger, in
/// the game's own art and palette. Built when first shown and kept across scenes, laid out for the
/// portrait canvas and fitted into the canvas in use.
/// </summary>
internal sealed class FilmAdScreens : IAdScreens, IDisposable
{
    private Engine? engine;
    private Action close = static () => { };
    private ArtLibrary? art;
    private Transform? canvas;
    private AdFilm? film;
    private AdSoundtrack? soundtrack;
    private AdDebuggerPanel? debugger;
    private float length;

    private Engine Engine => engine ?? throw new InvalidOperationException("the screens are not attached to an engine");

    /// <inheritdoc/>
    public void Attach(Engine engine, Action close)
    {
        this.engine = engine;
        this.close = close;
        art = new ArtLibrary(engine);
        soundtrack = new AdSoundtrack(engine);
    }

    /// <inheritdoc/>
    public void ShowVideo(float length)
    {
        this.length = length;
        film ??= new AdFilm(Engine, Canvas(), art!, close);
        film.Start(length);
        soundtrack?.Start();
    }

    /// <inheritdoc/>
    public void PlayVideo(float played)
    {
        film?.Play(played);
        soundtrack?.Play(played, length);
    }

    /// <inheritdoc/>
    public void HideVideo()
    {
        film?.Stop();
        soundtrack?.Stop();
    }

    /// <inheritdoc/>
    public void ShowDebugger(IReadOnlyList<string> lines)
    {
        debugger ??= new AdDebuggerPanel(Engine, Canvas(), art!, close);
        debugger.Show(lines);
    }

    /// <inheritdoc/>
    public void HideDebugger() => debugger?.Hide();

    /// <inheritdoc/>
    public void Dispose() => soundtrack?.Dispose();

    private Transform Canvas() => canvas ??= IAdScreens.MakeCanvas(Engine);
}
