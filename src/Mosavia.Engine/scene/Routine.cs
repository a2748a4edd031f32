using System.Collections;

namespace Mosavia.Engine;

/// <summary>Yield this from a routine to wait that many seconds of frame time.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>A stepwise routine: an iterator that yields waits and runs on its component.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    internal Component Owner { get; }
    internal IEnumerator Steps { get; }
    internal double ResumeAt;
    public bool IsDone { get; internal set; }

    public void Stop() => IsDone = true;
}
