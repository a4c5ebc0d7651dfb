namespace Quillo.Desktop;

/// <summary>Turns the mix down where sounds pile up. It runs a block behind, so that it is down before the peak comes.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.97f;
    private const float RecoveryPerBlock = Mixer.BlockFrames / (0.5f * Mixer.Rate);

    private readonly Vector2[] held = new Vector2[Mixer.BlockFrames];
    private float heldAllows = 1;
    private float gain = 1;

    /// <summary>Takes in a block, and puts the one before in its place.</summary>
    public void Pass(Span<Vector2> block)
    {
        var peaks = new Vector2(Ceiling);
        foreach (var frame in block)
            peaks = Vector2.Max(peaks, Vector2.Abs(frame));
        var allows = Ceiling / Math.Max(peaks.X, peaks.Y);
        var target = Math.Min(gain + RecoveryPerBlock, Math.Min(heldAllows, allows));
        for (var i = 0; i < block.Length; i++)
            (block[i], held[i]) = (held[i] * float.Lerp(gain, target, (i + 1f) / block.Length), block[i]);
        (gain, heldAllows) = (target, allows);
    }
}
