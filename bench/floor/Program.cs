/*
 * Opens a bare raylib window with two gradient pictures between two bars and then does as little
 * as it can per frame. The options are read first, and the textures are made only once the window
 * is ready, since they need its graphics context. The loop draws when the window's size has
 * changed, otherwise only polls events, and then sleeps until the next frame is due.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The floor program takes the game's options that bench/figures.sh passes and ignores the rest:
// --window WxH, --frames N and --headless (which only starts the runtime, as nothing else is needed).
var width = 540;
var height = 960;
var frames = int.MaxValue;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--headless":
            return 0;
        case "--help":
            Console.WriteLine("DoubleTakeFloor [--window WxH] [--frames N] [--headless]");
            return 0;
        // When the value is missing the guard fails, so the option is skipped like an unknown one
        // instead of reading past the end.
        case "--frames" when i + 1 < args.Length:
            frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
            break;
        case "--window" when i + 1 < args.Length:
            var size = args[++i].Split('x');
            width = int.Parse(size[0], CultureInfo.InvariantCulture);
            height = int.Parse(size[1], CultureInfo.InvariantCulture);
            break;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(width, height, "Double Take floor");
if (!Raylib.IsWindowReady())
{
    return 1;
}

// Two textures the size of a level's pictures, as the level shows its main and altered picture.
const int PictureWidth = 1440;
const int PictureHeight = 900;
var upper = Picture(new Color(120, 180, 230, 255), new Color(110, 190, 90, 255));
var lower = Picture(new Color(230, 170, 120, 255), new Color(90, 140, 200, 255));
var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
// Stopwatch ticks per frame, or a sixtieth of a second when the monitor reports no rate.
var period = Stopwatch.Frequency / (refresh > 0 ? refresh : 60);
var next = Stopwatch.GetTimestamp();
// Zero matches no real window size, so the first pass draws.
var shownWidth = 0;
var shownHeight = 0;

for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    var w = Raylib.GetScreenWidth();
    var h = Raylib.GetScreenHeight();
    if (w != shownWidth || h != shownHeight)
    {
        Raylib.BeginDrawing();
        Draw(w, h);
        Raylib.EndDrawing();
        shownWidth = w;
        shownHeight = h;
    }
    else
    {
        // EndDrawing polls events itself; a pass that skips it must poll here, or resizing and
        // closing would go unnoticed.
        Raylib.PollInputEvents();
    }

    next += period;
    var now = Stopwatch.GetTimestamp();
    if (next <= now)
    {
        // A late frame restarts the schedule from now, so a long stall isn't followed by a burst
        // of frames without waits.
        next = now;
    }
    else
    {
        Raylib.WaitTime((double)(next - now) / Stopwatch.Frequency);
    }
}

Raylib.UnloadTexture(upper);
Raylib.UnloadTexture(lower);
Raylib.CloseWindow();
return 0;

Texture2D Picture(Color top, Color bottom)
{
    var image = Raylib.GenImageGradientLinear(PictureWidth, PictureHeight, 0, top, bottom);
    var texture = Raylib.LoadTextureFromImage(image);
    Raylib.UnloadImage(image);
    return texture;
}

// The two pictures one above the other between a top and a bottom bar, as the portrait level stands.
void Draw(int w, int h)
{
    Raylib.ClearBackground(new Color(40, 48, 72, 255));
    var bar = h / 12;
    Raylib.DrawRectangle(0, 0, w, bar, new Color(250, 200, 90, 255));
    Raylib.DrawRectangle(0, h - bar, w, bar, new Color(250, 200, 90, 255));
    // The tighter of height and width wins: at 540 × 960 the bars are 80, leaving 400 per picture,
    // but the full width allows only 337.5, so the pictures are 540 × 337.5.
    var pictureHeight = Math.Min((h - 2 * bar) / 2f, w * (float)PictureHeight / PictureWidth);
    var pictureWidth = pictureHeight * PictureWidth / PictureHeight;
    var x = (w - pictureWidth) / 2;
    var source = new Rectangle(0, 0, PictureWidth, PictureHeight);
    Raylib.DrawTexturePro(upper, source, new Rectangle(x, bar, pictureWidth, pictureHeight), default, 0, Color.White);
    Raylib.DrawTexturePro(lower, source, new Rectangle(x, bar + pictureHeight, pictureWidth, pictureHeight), default, 0, Color.White);
    Raylib.DrawRectangleLinesEx(new Rectangle(x, bar, pictureWidth, pictureHeight * 2), 4, Color.White);
}
