/*
 * Turns the export arguments into a checked set of choices. Parse reads option and value pairs,
 * then rejects combinations that make no sense, and only then fills in default levels, because the
 * checks rely on null meaning "not given". In the result a null folder means that kind of output
 * is skipped, while the level lists are never null.
 */
using DoubleTake.Content.Catalogue;

namespace DoubleTake.Content.Tool;

/// <summary>What an export run should write.</summary>
internal sealed record ExportOptions(string? PicturesDir, IReadOnlyList<int> Levels, IReadOnlyList<int> Specials, string? SoundsDir)
{
    /// <summary>Reads the arguments after "export".</summary>
    public static ExportOptions Parse(IReadOnlyList<string> args)
    {
        string? outDir = null;
        string? soundsDir = null;
        IReadOnlyList<int>? levels = null;
        IReadOnlyList<int>? specials = null;
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            // Every option takes a value, so a lone last argument fails here before its name is
            // looked at.
            var value = i + 1 < args.Count ? args[i + 1] : throw new UsageException($"{option} needs a value");
            i++;
            switch (option)
            {
                case "--out":
                    outDir = value;
                    break;
                case "--levels":
                    // A repeated option replaces the earlier list instead of adding to it.
                    levels = IndexRanges.Parse(value, LevelCatalogue.OrdinaryCount, option);
                    break;
                case "--special":
                    specials = IndexRanges.Parse(value, LevelCatalogue.SpecialCount, option);
                    break;
                case "--sounds":
                    soundsDir = value;
                    break;
                default:
                    throw new UsageException($"unknown option '{option}'");
            }
        }

        if (outDir is null && soundsDir is null)
        {
            throw new UsageException("export needs --out DIR (pictures) or --sounds DIR");
        }

        // The lists choose pictures only, so they have no meaning when just sounds are written.
        if (outDir is null && (levels is not null || specials is not null))
        {
            throw new UsageException("--levels and --special need --out DIR");
        }

        // With neither list given, the whole catalogue: the contact sheet then shows the ramp from first to last.
        if (levels is null && specials is null)
        {
            levels = [.. Enumerable.Range(0, LevelCatalogue.OrdinaryCount)];
            specials = [.. Enumerable.Range(0, LevelCatalogue.SpecialCount)];
        }

        // Giving one list leaves the other empty: "--levels 0-4" exports five ordinary levels and
        // no special ones.
        return new ExportOptions(outDir, levels ?? [], specials ?? [], soundsDir);
    }
}
