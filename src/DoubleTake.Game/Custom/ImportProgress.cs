namespace DoubleTake.Game.Custom;

/// <summary>How far an import on its worker has got, 0 to 1, read by the main loop without a lock.</summary>
public sealed class ImportProgress : IProgress<float>
{
    private float value;

    /// <summary>The share done.</summary>
    public float Value => Volatile.Read(ref value);

    /// <inheritdoc/>
    public void Report(float value) => Volatile.Write(ref this.value, Math.Clamp(value, 0f, 1f));
}
