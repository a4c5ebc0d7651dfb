namespace Quillo.Desktop;

/// <summary>One clip in the mix. The game's thread says what it wants, and the mixing thread glides there, so nothing clicks.</summary>
internal sealed class Voice(Task<ISampleReader> opening, bool loop) : IVoice, IDisposable
{
    private const float GlidePerFrame = 1 / (0.01f * Mixer.Rate);

    private volatile float wantedGain;
    private volatile float pitch = 1;
    private volatile bool paused = true;
    private volatile bool released;
    private volatile bool cut;

    private ReadOnlyMemory<float> unread;
    private float gain;
    private bool hasBegun;
    private int framesPastEnd;

    // Four frames of the clip in a row. What sounds lies between the middle two, "phase" of the way along.
    private (Vector2 A, Vector2 B, Vector2 C, Vector2 D) near;
    private float phase = 3;

    private bool HasEnded => framesPastEnd > 2;

    public void Update(float volume, float pitch, bool paused) => (wantedGain, this.pitch, this.paused) = (volume, pitch, paused);

    public void Release(bool cutOff) => (cut, released) = (cutOff || paused, true);

    /// <summary>Adds the voice's next frames to <paramref name="mix"/>. Returns whether there will be more.</summary>
    public bool AddTo(Span<Vector2> mix, bool allPaused)
    {
        if (!opening.IsCompleted)
            return true;
        var halting = cut || paused || allPaused;
        if (!opening.IsCompletedSuccessfully || (halting && gain == 0))
            return opening.IsCompletedSuccessfully && !cut;

        // A clip starts from silence by itself, and gliding in would blunt it.
        var target = halting ? 0 : wantedGain;
        (gain, hasBegun) = (hasBegun ? gain : target, true);
        var reader = opening.Result;
        var stride = pitch * reader.Rate / Mixer.Rate;
        for (var i = 0; i < mix.Length && !HasEnded && !(halting && gain == 0); i++)
        {
            gain += Math.Clamp(target - gain, -GlidePerFrame, GlidePerFrame);
            mix[i] += Resample(reader, stride) * gain;
        }

        return !HasEnded;
    }

    public void Dispose() => opening.ContinueWith(static opened => opened.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);

    /// <summary>A Catmull-Rom curve through the clip's frames.</summary>
    private Vector2 Resample(ISampleReader reader, float stride)
    {
        for (; phase >= 1; phase--)
            near = (near.B, near.C, near.D, NextFrame(reader));
        var ((a, b, c, d), t) = (near, phase);
        phase += stride;
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private Vector2 NextFrame(ISampleReader reader)
    {
        if (unread.IsEmpty && framesPastEnd == 0)
            unread = reader.Read();
        if (unread.IsEmpty && loop && (cut || !released))
        {
            reader.Rewind();
            unread = reader.Read();
        }

        if (unread.IsEmpty)
        {
            framesPastEnd++;
            return Vector2.Zero;
        }

        var frame = unread.Span[..reader.Channels];
        unread = unread[reader.Channels..];
        return new Vector2(frame[0], frame[^1]);
    }
}
