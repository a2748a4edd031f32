using System.Numerics;

namespace Mosavia.Engine;

public enum LoopKind { Restart, PingPong }

/// <summary>
/// One value animated from a start to an end over a duration, evaluated from the clock:
/// a start time, a delay, an ease. Fluent setters return the tween.
/// </summary>
public sealed class Tween
{
    // Frame times add up in floating point (three frames of 0.1f fall short of 0.3f): an end or a
    // start must not slip to the next frame by a rounding error. Routines use the same margin.
    private const double Tolerance = 1e-6;
    private readonly Func<Vector4> _get;
    private readonly Action<Vector4> _set;
    private readonly Func<Vector4, Vector4, Vector4>? _adjustEnd;
    private Vector4 _from;
    private Vector4 _to;
    private bool _hasFrom;
    private bool _begun;
    private Action? _onUpdate;
    private Action? _onComplete;

    internal Tween(object? target, float duration, double createdAt, Func<Vector4> get, Action<Vector4> set,
        Vector4 to, Func<Vector4, Vector4, Vector4>? adjustEnd = null)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        CreatedAt = createdAt;
        _get = get;
        _set = set;
        _to = to;
        _adjustEnd = adjustEnd;
    }

    public object? Target { get; }
    public float Duration { get; }
    public double CreatedAt { get; }
    public float DelaySeconds { get; private set; }
    public EaseKind EaseKind { get; private set; } = EaseKind.Linear;
    public float Overshoot { get; private set; } = 1f;
    public float Period { get; private set; } = 0.5f;
    public int LoopCount { get; private set; } = 1;
    public LoopKind LoopKind { get; private set; }
    public bool IsDone { get; internal set; }
    public bool IsKilled { get; internal set; }

    public double StartTime => CreatedAt + DelaySeconds;
    public double EndTime => StartTime + Duration * Math.Max(1, LoopCount);

    public Tween Delay(float seconds) { DelaySeconds = Math.Max(0f, seconds); return this; }

    public Tween Ease(EaseKind ease, float overshoot = 1f, float period = 0.5f)
    {
        EaseKind = ease;
        Overshoot = overshoot;
        Period = period;
        return this;
    }

    public Tween Loops(int count, LoopKind kind = LoopKind.Restart)
    {
        LoopCount = Math.Max(1, count);
        LoopKind = kind;
        return this;
    }

    public Tween From(Vector4 from) { _from = from; _hasFrom = true; return this; }
    public Tween OnUpdate(Action action) { _onUpdate += action; return this; }
    public Tween OnComplete(Action action) { _onComplete += action; return this; }

    public void Kill() => IsKilled = true;

    /// <summary>Applies the value for clock time <paramref name="now"/>; true once finished.</summary>
    internal bool Advance(double now)
    {
        if (IsKilled) return true;
        if (now + Tolerance < StartTime) return false;
        if (!_begun)
        {
            _begun = true;
            if (!_hasFrom) _from = _get();
            if (_adjustEnd != null) _to = _adjustEnd(_from, _to);
        }
        bool finished = now + Tolerance >= EndTime || Duration <= 0f;
        _set(ValueAt(finished ? Length : Math.Max(0.0, now - StartTime)));
        _onUpdate?.Invoke();
        if (!finished) return false;
        IsDone = true;
        _onComplete?.Invoke();
        return true;
    }

    private double Length => Duration * (double)LoopCount;

    private Vector4 ValueAt(double elapsed)
    {
        if (Duration <= 0f) return LoopKind == LoopKind.PingPong && LoopCount % 2 == 0 ? _from : _to;
        int loop = elapsed >= Length ? LoopCount : (int)Math.Floor(elapsed / Duration);
        float t = (float)((elapsed - loop * (double)Duration) / Duration);
        if (loop >= LoopCount) { loop = LoopCount - 1; t = 1f; }
        if (LoopKind == LoopKind.PingPong && loop % 2 == 1) t = 1f - t;
        float p = Engine_Ease(t);
        return _from + (_to - _from) * p;
    }

    private float Engine_Ease(float t) => Mosavia.Engine.Ease.Evaluate(EaseKind, t, Overshoot, Period);
}
