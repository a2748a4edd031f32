/*
 * Turns a chain of tweens into start delays measured from one common origin. The cursor marks
 * where the next appended step begins, and _lastStart is the point that joined steps count from.
 * Nothing is ticked here; the steps are tweens of their own.
 */
namespace Mosavia.Engine;

/// <summary>Steps one after another, with pauses; each step is a tween timed from the sequence's start.</summary>
public sealed class Sequence
{
    private readonly List<Tween> _steps = new();
    private readonly TweenRunner _runner;
    private float _cursor;
    private float _lastStart;

    internal Sequence(TweenRunner runner, object? target)
    {
        _runner = runner;
        Target = target;
    }

    public object? Target { get; }
    public float Length => _cursor;
    public IReadOnlyList<Tween> Steps => _steps;

    public Sequence Append(Tween step)
    {
        _lastStart = _cursor;
        step.Delay(_cursor + step.DelaySeconds);
        // Relies on DelaySeconds now being the absolute start: with the cursor at 2, an own delay
        // of 0.5 and one 1 s loop, the cursor moves to 3.5.
        _cursor = _lastStart + step.DelaySeconds - _lastStart + step.Duration * step.LoopCount;
        _steps.Add(step);
        return this;
    }

    /// <summary>Starts with the step appended before it.</summary>
    public Sequence Join(Tween step)
    {
        step.Delay(_lastStart + step.DelaySeconds);
        _cursor = Math.Max(_cursor, step.DelaySeconds + step.Duration * step.LoopCount);
        _steps.Add(step);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _cursor += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action action)
    {
        // A zero-length tween carries the callback and leaves the cursor where it is.
        var step = _runner.Float(Target, 0f, 0f, 0f, static _ => { }).Delay(_cursor).OnComplete(action);
        _steps.Add(step);
        return this;
    }

    /// <summary>
    /// Fires at the length reached so far, so steps appended later start no earlier than this.
    /// </summary>
    public Sequence OnComplete(Action action) => AppendCallback(action);

    public void Kill()
    {
        foreach (var s in _steps) s.Kill();
    }

    public bool IsPlaying => _steps.Exists(static s => !s.IsDone && !s.IsKilled);
}
