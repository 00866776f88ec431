namespace BubbleGarage.Platform.Raylib;

/// <summary>
/// Keeps a sound device from running ahead of real time. A sound card asks for samples as it plays them, so
/// its lead stays at its buffer; a device with no clock behind it (the silent ALSA device CI uses) asks as fast
/// as it can and would burn a core mixing sound nobody hears. Past <see cref="MaxLeadSeconds"/> ahead, the
/// device's thread is told to wait; a device that fell behind (paused, stalled) is not owed a catch-up burst.
/// </summary>
public sealed class DevicePacer
{
    /// <summary>Far more than any real device buffers, so a sound card is never held back.</summary>
    public const double MaxLeadSeconds = 0.2;

    readonly int rate;
    readonly Func<double> now;
    double origin;
    long delivered;
    bool started;

    /// <param name="now">Seconds on a steady clock (tests pass their own).</param>
    public DevicePacer(int rate, Func<double> now)
    {
        if (rate <= 0) throw new ArgumentOutOfRangeException(nameof(rate), rate, "a sample rate must be positive");
        this.rate = rate;
        this.now = now;
    }

    /// <summary>Counts frames handed to the device; returns how long its thread should wait before the next.</summary>
    public TimeSpan Delivered(int frames)
    {
        var t = now();
        if (!started) { origin = t; started = true; }
        delivered += frames;
        var lead = delivered / (double)rate - (t - origin);
        if (lead < 0)
        {
            // Behind: start counting afresh from here instead of racing to make the time up.
            origin = t;
            delivered = frames;
            return TimeSpan.Zero;
        }
        return lead > MaxLeadSeconds ? TimeSpan.FromSeconds(lead - MaxLeadSeconds) : TimeSpan.Zero;
    }
}
