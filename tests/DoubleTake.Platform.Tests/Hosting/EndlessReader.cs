namespace DoubleTake.Platform.Tests.Hosting;

/// <summary>
/// A text that never ends: a start, then a piece over and over. It counts what was read, and fails
/// a reader that reads on far past the script bound instead of letting it run for ever.
/// </summary>
internal sealed class EndlessReader(string start, string piece) : TextReader
{
    private const long GiveUpAt = 4L * DoubleTake.Platform.Hosting.InputScript.MaxLength;

    public long Served { get; private set; }

    public override int Peek() => Next(Served);

    public override int Read() => Next(Served++);

    private int Next(long at)
    {
        if (at > GiveUpAt)
        {
            throw new InvalidOperationException($"read on past {GiveUpAt} characters");
        }

        return at < start.Length ? start[(int)at] : piece[(int)((at - start.Length) % piece.Length)];
    }
}
