/*
 * Holds the running tweens and drives them once per Tick from a single reading of the clock. New
 * tweens wait in a second list until the next Tick takes them in, so a callback run during the
 * loop can start one without altering the list being walked. Killing only sets a flag, and Tick
 * drops flagged and finished tweens at its end.
 */
using System.Numerics;

namespace Mosavia.Engine;

/// <summary>Advances every tween from the frame clock. Starting a tween never stops another one.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();
    private readonly IClock _clock;

    internal TweenRunner(IClock clock) => _clock = clock;

    /// <summary>
    /// Killed tweens still count until the next Tick removes them.
    /// </summary>
    public int Count => _tweens.Count + _added.Count;

    public Tween Add(object? target, float duration, Func<Vector4> get, Action<Vector4> set, Vector4 to,
        Func<Vector4, Vector4, Vector4>? adjustEnd = null)
    {
        var t = new Tween(target, duration, _clock.Time, get, set, to, adjustEnd);
        _added.Add(t);
        return t;
    }

    public Tween Float(object? target, float from, float to, float duration, Action<float> set)
    {
        float value = from;
        return Add(target, duration, () => new Vector4(value, 0, 0, 0), v => { value = v.X; set(v.X); }, new Vector4(to, 0, 0, 0))
            .From(new Vector4(from, 0, 0, 0));
    }

    public Sequence Sequence(object? target) => new(this, target);

    /// <summary>
    /// Compares targets with Equals and returns how many tweens it newly flagged; finished or
    /// already killed ones are not counted.
    /// </summary>
    public int Kill(object target)
    {
        int n = 0;
        foreach (var t in _tweens) if (!t.IsKilled && !t.IsDone && Equals(t.Target, target)) { t.IsKilled = true; n++; }
        foreach (var t in _added) if (!t.IsKilled && !t.IsDone && Equals(t.Target, target)) { t.IsKilled = true; n++; }
        return n;
    }

    public void KillAll()
    {
        foreach (var t in _tweens) t.IsKilled = true;
        foreach (var t in _added) t.IsKilled = true;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in _tweens) if (!t.IsKilled && !t.IsDone && Equals(t.Target, target)) return true;
        foreach (var t in _added) if (!t.IsKilled && !t.IsDone && Equals(t.Target, target)) return true;
        return false;
    }

    internal void Tick()
    {
        _tweens.AddRange(_added);
        _added.Clear();
        double now = _clock.Time;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            // An earlier tween's callback in this same pass may have killed this one.
            if (t.IsKilled || t.IsDone) continue;
            t.Advance(now);
        }
        _tweens.RemoveAll(static t => t.IsKilled || t.IsDone);
    }
}
