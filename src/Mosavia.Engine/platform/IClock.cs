namespace Mosavia.Engine;

/// <summary>The frame clock: the time of the current frame and the seconds since the previous one.</summary>
public interface IClock
{
    double Time { get; }
    float DeltaTime { get; }
}
