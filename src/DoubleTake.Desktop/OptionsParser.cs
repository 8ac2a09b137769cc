/*
 * Walks the arguments once from left to right, building up an options value that each recognised
 * argument replaces with a changed copy, and stops at the first mistake with a one-line message.
 * Options with two values are handled in the main loop, options with one value go through
 * TakesValue and then TryApplyValue, and what remains must be a plain switch. Rules that tie
 * several options together are checked after the walk, so the order on the command line does not
 * matter to them. The window side limits here also bound the stored size that WindowPlace.Read
 * accepts, so changing them affects saved windows too.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using DoubleTake.Platform.Ads;

namespace DoubleTake.Desktop;

/// <summary>Reads the command line into <see cref="ProgramOptions"/>, or says what is wrong with it.</summary>
internal static class OptionsParser
{
    /// <summary>The text of --help.</summary>
    public const string Usage = """
        Usage: DoubleTake [options]

          --data-dir DIR      where the saved progress and the log live
                              (default: the user data folder, e.g. ~/.local/share/DoubleTake)
          --window WxH        window size in pixels (default: the window the game last
                              closed with, or 540x960); given, nothing of it is restored,
                              and it must fit the largest screen attached (7680x4320
                              where that cannot be asked)
          --layout MODE       portrait, landscape, or auto (default): landscape while
                              the window is wider than tall; input scripts use the
                              canvas pixels of the layout in use
          --frames N          quit after N frames
          --screenshot FILE   write a PNG of the last frame
          --script FILE       play an input script (its screenshot lines are honoured)
          --quit-after-script end the run (exit 0) a second after the script's last command
          --headless          no window: run the scenes at a fixed step as fast as possible
          --scene NAME        start in this scene instead of the splash:
                              "Level Selection" or lvlGame
          --debug-spots       show the difference spots
          --seed N            start the random source from N, to replay a run
                              (default: from the clock; the log names the seed)
          --stats FILE        write a JSON summary of the run's timings and memory
          --ads MODE          how the local ad network answers: ready (default),
                              none (every load fails), fail-display (showing fails)
          --ad-seconds N      length of a rewarded video in seconds (default 15)
          --ad-debug          write the ad and analytics services' debug lines; the D key
                              on level selection opens the ad network's debugger
          --settings FILE     the build's settings (ad keys, store page) from FILE
                              instead of settings.json beside the program
          --date YYYY-MM-DD   the daily puzzle plays that day's puzzle, for practice:
                              its win leaves the streak alone
          --import FIRST SECOND
                              make a level of your own from two pictures of one
                              scene (PNG or JPEG); starts on level selection
          --open FILE         add a level file (.dtlevel) as a level of your own;
                              starts on level selection
          --export-level N FILE
                              write your level N as a level file to send, then stop
          --version           show the version
          --help              show this text

        Exit codes: 0 ok, 1 runtime failure, 2 bad options.

        """;

    /// <summary>The longest video --ad-seconds allows: an hour.</summary>
    public const float MaxAdSeconds = 3600f;

    /// <summary>The largest side of a window.</summary>
    internal const int MaxWindowSide = 16384;

    /// <summary>The smallest side of a window.</summary>
    internal const int MinWindowSide = 64;

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says why.</summary>
    public static bool TryParse(IReadOnlyList<string> args, [NotNullWhen(true)] out ProgramOptions? options, out string error)
    {
        // Stays null until every check has passed, so a caller that gets false never sees
        // half-read options.
        options = null;
        error = string.Empty;
        var result = new ProgramOptions();
        // Holds option names only, since values are stepped over: "--script a --scene a" is
        // accepted, while "--seed 1 --seed 2" is refused. The comparison is of exact text, so -h
        // and --help count as two different names.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (!seen.Add(name))
            {
                error = $"{name} is given twice";
                return false;
            }

            if (name == "--import")
            {
                // The count is tested first, which keeps the two reads after it within the list:
                // with --import at index 0, at least three arguments are needed.
                if (i + 2 >= args.Count || !IsValue(args[i + 1]) || !IsValue(args[i + 2]))
                {
                    error = "--import needs two picture files";
                    return false;
                }

                result = result with { Import = (args[i + 1], args[i + 2]) };
                // Steps over both values; the loop's own increment then moves on to the next
                // option.
                i += 2;
                continue;
            }

            if (name == "--export-level")
            {
                // NumberStyles.None takes digits alone, so a sign, a space or a number too big for
                // an int fails to parse, and 0 is turned away by the lower bound. That makes an
                // IsValue check on the number unnecessary; only the file name needs one.
                if (i + 2 >= args.Count || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id < 1 || !IsValue(args[i + 2]))
                {
                    error = "--export-level needs the number of a level of your own and a file to write";
                    return false;
                }

                result = result with { ExportLevel = (id, args[i + 2]) };
                i += 2;
                continue;
            }

            if (TakesValue(name))
            {
                if (i + 1 >= args.Count || !IsValue(args[i + 1]))
                {
                    error = $"{name} needs a value";
                    return false;
                }

                // Moves onto the value, so that the next turn of the loop starts after it.
                i++;
                // The options so far go in by value and come back through the out parameter,
                // changed by one setting.
                if (!TryApplyValue(result, name, args[i], out result, out error))
                {
                    return false;
                }

                continue;
            }

            // Switches only set a flag and parsing goes on, --help and --version included: "--help
            // --bogus" still fails with the unknown option.
            switch (name)
            {
                case "--headless":
                    result = result with { Headless = true };
                    break;
                case "--debug-spots":
                    result = result with { DebugSpots = true };
                    break;
                case "--ad-debug":
                    result = result with { AdDebug = true };
                    break;
                case "--quit-after-script":
                    result = result with { QuitAfterScript = true };
                    break;
                case "--help" or "-h":
                    result = result with { Help = true };
                    break;
                case "--version":
                    result = result with { Version = true };
                    break;
                default:
                    // A single dash is enough to be called an option, so "-x" is an unknown option
                    // and "pic.png" an unexpected argument.
                    error = name.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument '{name}'";
                    return false;
            }
        }

        // Checked only once all arguments are read, because --script may come after
        // --quit-after-script.
        if (result is { QuitAfterScript: true, Script: null })
        {
            error = "--quit-after-script needs --script";
            return false;
        }

        if (result is { Import: not null, Open: not null })
        {
            error = "--import and --open each make a level; give one of them";
            return false;
        }

        if (result is { Headless: true, Screenshot: not null })
        {
            error = "--screenshot needs a window; it cannot be used with --headless";
            return false;
        }

        options = result;
        return true;
    }

    /// <summary>
    /// Every name here needs a case in TryApplyValue, whose default branch takes whatever has no
    /// case as the scene. The options with two values are left out because the main loop deals with
    /// them before asking.
    /// </summary>
    private static bool TakesValue(string name) =>
        name is "--data-dir" or "--window" or "--layout" or "--frames" or "--screenshot" or "--script" or "--scene" or "--seed"
            or "--ads" or "--ad-seconds" or "--settings" or "--date" or "--stats" or "--open";

    /// <summary>
    /// Refusing a leading double dash catches a forgotten value: "--script --headless" reports that
    /// --script needs a value instead of using "--headless" as a file name. A single dash passes,
    /// so "--frames -5" gets the more exact message about whole numbers. A file whose name starts
    /// with two dashes has to be given with a path before it, such as "./--a.png".
    /// </summary>
    private static bool IsValue(string argument) => argument.Length > 0 && !argument.StartsWith("--", StringComparison.Ordinal);

    /// <summary>
    /// Expects a name that TakesValue accepted and a value that passed IsValue. On failure the
    /// result is the options as they came in.
    /// </summary>
    private static bool TryApplyValue(ProgramOptions current, string name, string value, out ProgramOptions result, out string error)
    {
        result = current;
        error = string.Empty;
        switch (name)
        {
            case "--window":
                if (!TryParseSize(value, out var width, out var height))
                {
                    error = $"--window expects WIDTHxHEIGHT between {MinWindowSide} and {MaxWindowSide} pixels, e.g. 540x960; got '{value}'";
                    return false;
                }

                // WindowAsked records that the size was given even when it equals the default;
                // StartedGame.Start then leaves the stored window unread.
                result = current with { WindowWidth = width, WindowHeight = height, WindowAsked = true };
                return true;
            case "--layout":
                if (ParseLayout(value) is not { } layout)
                {
                    error = $"--layout expects portrait, landscape or auto; got '{value}'";
                    return false;
                }

                result = current with { Layout = layout };
                return true;
            case "--frames":
                // Digits only: "-5", "+5" and "2147483648" (one past the largest int) fail to
                // parse, and "0" fails the bound.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                {
                    error = $"--frames expects a whole number of at least 1; got '{value}'";
                    return false;
                }

                result = current with { Frames = frames };
                return true;
            case "--seed":
                // Zero is a valid seed, so parsing as an unsigned number is the whole range check.
                if (!ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
                {
                    error = $"--seed expects a whole number from 0 to {ulong.MaxValue}; got '{value}'";
                    return false;
                }

                result = current with { Seed = seed };
                return true;
            case "--ads":
                if (ParseAdMode(value) is not { } mode)
                {
                    error = $"--ads expects ready, none or fail-display; got '{value}'";
                    return false;
                }

                result = current with { Ads = mode };
                return true;
            case "--ad-seconds":
                // The range is written as a negated "inside" test so that "NaN", which float
                // parsing accepts, is refused too: every comparison with it is false. "0.5"
                // passes; "1e3" does not, as exponents are not allowed.
                if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) || !(seconds > 0f && seconds <= MaxAdSeconds))
                {
                    error = $"--ad-seconds expects a number of seconds above 0 and at most {MaxAdSeconds}; got '{value}'";
                    return false;
                }

                result = current with { AdSeconds = seconds };
                return true;
            // Paths are taken as typed, here and in the cases below; whether the file or folder
            // exists is not looked at while parsing.
            case "--settings":
                result = current with { Settings = value };
                return true;
            case "--date":
                // The exact format needs both leading zeros and a real day: "2025-3-1" and
                // "2025-02-30" are both refused.
                if (!DateOnly.TryParseExact(value, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
                {
                    error = $"--date expects a day as YYYY-MM-DD, e.g. 2025-03-01; got '{value}'";
                    return false;
                }

                result = current with { Date = date };
                return true;
            case "--data-dir":
                result = current with { DataDir = value };
                return true;
            case "--screenshot":
                result = current with { Screenshot = value };
                return true;
            case "--script":
                result = current with { Script = value };
                return true;
            case "--stats":
                result = current with { Stats = value };
                return true;
            case "--open":
                result = current with { Open = value };
                return true;
            // Reached by --scene, the one name in TakesValue without a case of its own. The
            // scene's name is not checked here; an unknown one shows up later, when the first
            // scene is begun.
            default:
                result = current with { Scene = value };
                return true;
        }
    }

    /// <summary>
    /// Matches exact lower-case text; null tells the caller to report the value, as with the layout
    /// below.
    /// </summary>
    private static AdMode? ParseAdMode(string value) => value switch
    {
        "ready" => AdMode.Ready,
        "none" => AdMode.None,
        "fail-display" => AdMode.FailDisplay,
        _ => null,
    };

    private static LayoutMode? ParseLayout(string value) => value switch
    {
        "auto" => LayoutMode.Auto,
        "portrait" => LayoutMode.Portrait,
        "landscape" => LayoutMode.Landscape,
        _ => null,
    };

    private static bool TryParseSize(string value, out int width, out int height)
    {
        // Both need a value up front, since the chain below stops at its first failure and may
        // never reach the parse that sets them. After a failure they can hold a partial result
        // ("540xabc" leaves 540 and 0), so they count only when true is returned.
        width = height = 0;
        var parts = value.Split('x', 'X');
        // Exactly two parts are wanted: "540x960" and "540X960" pass, "1x2x3" has three, and
        // "540x" leaves an empty height that does not parse. Both limits are inclusive, so 64x64
        // is accepted and 63x64 is not.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWindowSide and <= MaxWindowSide
            && height is >= MinWindowSide and <= MaxWindowSide;
    }
}
