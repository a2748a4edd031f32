using System.Collections;

namespace Mosavia.Engine;

/// <summary>Runs the routines of all components; they resume in the first frame at or after their wait.</summary>
public sealed class Routines
{
    // Frame times add up in floating point; a wait of 0.35 s must not miss a frame by a rounding error.
    private const double Tolerance = 1e-6;
    private readonly List<Routine> _running = new();
    private readonly List<Routine> _added = new();
    private readonly IClock _clock;

    internal Routines(IClock clock) => _clock = clock;

    public int Count => _running.Count + _added.Count;

    internal Routine Start(Component owner, IEnumerator steps)
    {
        var r = new Routine(owner, steps);
        Advance(r);
        if (!r.IsDone) _added.Add(r);
        return r;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _running) if (r.Owner == owner) r.IsDone = true;
        foreach (var r in _added) if (r.Owner == owner) r.IsDone = true;
    }

    internal void Tick()
    {
        _running.AddRange(_added);
        _added.Clear();
        double now = _clock.Time;
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (!r.IsDone && now + Tolerance >= r.ResumeAt) Advance(r);
        }
        _running.RemoveAll(static r => r.IsDone);
    }

    private void Advance(Routine r)
    {
        if (r.IsDone) return;
        if (r.Owner.Owner?.IsDestroyed == true || !r.Steps.MoveNext())
        {
            r.IsDone = true;
            return;
        }
        r.ResumeAt = r.Steps.Current switch
        {
            WaitSeconds w => _clock.Time + w.Seconds,
            _ => _clock.Time + Tolerance * 2, // the next frame
        };
    }
}
