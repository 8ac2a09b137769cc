/*
 * Picks one command from the first argument, hands the remaining arguments to that command's class
 * and turns the outcome into an exit code. Bad arguments surface as a UsageException from any
 * depth and give 2, while file errors give 1. Normal text goes to the output writer and errors to
 * the error writer, both supplied by the caller.
 */
namespace DoubleTake.Content.Tool;

/// <summary>The command line: "export", "icon", "measure" or "detect" with their options, or help.</summary>
internal static class Cli
{
    /// <summary>
    /// The indentation of the closing quotes is cut from every line, so no line of the text may
    /// start to the left of them.
    /// </summary>
    public const string Usage = """
        Usage:
          export --out DIR [--levels 0-4,134] [--special 0-2]
              Writes level-NNN-main.png, level-NNN-altered.png and level-NNN.json (theme, props drawn,
              spots and each spot's difficulty and kind of difference) per ordinary level (special-NN-...
              for special levels) and contact-sheet.png. Default: every level, ordinary then special.
          export --sounds DIR
              Writes the game's sound effects and music loop as WAV files.
          icon --out DIR
              Writes the game's icon as doubletake-SIDE.png (16 to 512 pixels) and doubletake.ico.
          measure --out FILE
              Measures what every kind of prop's painter draws and writes the measure table's source (the
              file src/DoubleTake.Content/Pictures/Model/PropMeasures.cs), after a painter changes.
          detect FIRST SECOND --out DIR
              Finds the differences between two pictures (PNG or JPEG) as the game's import does and writes
              spots.json (the export's level format) and spots.png (the second picture with the circles).
              A refused pair prints why and exits with 1.
          --help
              Shows this text.
        """;

    /// <summary>Runs the tool; returns the process exit code (2 for bad arguments).</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        // An empty command line counts as a mistake: the same text goes to the error writer with
        // code 2, whereas help that was asked for goes to the output with 0.
        if (args.Count == 0 || args[0] is "--help" or "-h" or "help")
        {
            (args.Count == 0 ? error : output).WriteLine(Usage);
            return args.Count == 0 ? 2 : 0;
        }

        try
        {
            // Checked before the later --help test, so an unknown command followed by --help is
            // still an error.
            if (args[0] is not ("export" or "icon" or "detect" or "measure"))
            {
                throw new UsageException($"unknown command '{args[0]}'");
            }

            // Tested before any option is parsed, so --help anywhere after the command shows the
            // text and writes nothing.
            if (args.Skip(1).Contains("--help"))
            {
                output.WriteLine(Usage);
                return 0;
            }

            if (args[0] == "icon")
            {
                IconExport.Write(IconExport.OutDir([.. args.Skip(1)]), output);
                return 0;
            }

            if (args[0] == "measure")
            {
                // The pattern takes exactly three arguments; a missing file or an extra word
                // throws before anything is measured.
                PropMeasuring.Write(args is [_, "--out", var file] ? file : throw new UsageException("measure needs --out FILE and nothing else"), output);
                return 0;
            }

            if (args[0] == "detect")
            {
                return DetectCommand.Run([.. args.Skip(1)], output, error);
            }

            // Only export gets this far, as the other commands have returned.
            var options = ExportOptions.Parse([.. args.Skip(1)]);
            if (options.PicturesDir is { } pictures)
            {
                PictureExport.Write(pictures, options.Levels, options.Specials, output);
            }

            // Comes after the pictures, so a failure while writing those leaves the sounds
            // unwritten.
            if (options.SoundsDir is { } sounds)
            {
                SoundExport.Write(sounds, output);
            }

            return 0;
        }
        catch (UsageException e)
        {
            error.WriteLine($"error: {e.Message}");
            error.WriteLine(Usage);
            return 2;
        }
        catch (IOException e)
        {
            error.WriteLine($"error: {e.Message}");
            return 1;
        }
        catch (UnauthorizedAccessException e)
        {
            // UnauthorizedAccessException does not derive from IOException, so it needs its own
            // handler to end in 1.
            error.WriteLine($"error: {e.Message}");
            return 1;
        }
    }
}
