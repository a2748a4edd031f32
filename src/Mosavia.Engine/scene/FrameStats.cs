namespace Mosavia.Engine;

/// <summary>Mean and worst CPU time of the frame step (update and draw submission), logged every five seconds.</summary>
internal sealed class FrameStats(Log log)
{
    private const double Period = 5.0;
    private double _since = double.NaN;
    private double _sum;
    private double _worst;
    private int _frames;

    public void Add(TimeSpan step, double now)
    {
        if (double.IsNaN(_since)) _since = now;
        double ms = step.TotalMilliseconds;
        _sum += ms;
        _worst = Math.Max(_worst, ms);
        _frames++;
        if (now - _since < Period) return;
        log.Info($"Frame step: mean {_sum / _frames:0.000} ms, worst {_worst:0.000} ms over {_frames} frames; " +
                 $"{GC.CollectionCount(0)} gen-0 collections so far.");
        _since = now;
        _sum = _worst = 0;
        _frames = 0;
    }
}
