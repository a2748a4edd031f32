/*
 * Checks in which frame a waiting routine resumes and what ends it early: stopping it, stopping
 * all routines of its component, or destroying its object or a parent. Waiter notes the frame
 * number at each resume, so a test compares frame numbers or expects an empty list.
 * Host.Routines.Count shows that an ended routine is also dropped by the host.
 */
using System.Collections;
using Mosavia.Engine;

namespace Mosavia.Tests.Engine;

public class RoutineTests : EngineTest
{
    private sealed class Waiter : Component
    {
        public readonly List<long> ResumedIn = new();

        /// <summary>
        /// Marks twice: when the wait is over, and one frame later, since yielding null waits for
        /// the next frame.
        /// </summary>
        public IEnumerator WaitThenMark(float seconds)
        {
            yield return new WaitSeconds(seconds);
            ResumedIn.Add(Host.Current.FrameCount);
            yield return null;
            ResumedIn.Add(Host.Current.FrameCount);
        }
    }

    //   frames of 0.05:   1    2    3    4    5    6    7 ◀ resumes (0.35)
    //   frames of 1/60:   1 … 20 (0.333) 21 ◀ resumes (0.35)
    //   frames of 0.1:    1    2    3 (0.3)    4 ◀ resumes (0.4)
    [Theory]
    [InlineData(0.05f, 7)]
    [InlineData(1f / 60f, 21)]
    [InlineData(0.1f, 4)]
    [InlineData(0.01f, 35)]
    public void A_wait_resumes_in_the_first_frame_at_or_after_it(float dt, int frame)
    {
        var w = new SceneObject("w").AddComponent<Waiter>();
        w.StartRoutine(w.WaitThenMark(0.35f));

        // One frame short of the expected one nothing may have resumed. At 0.01 that is 34 frames,
        // or 0.34 s; the 35th reaches 0.35 and must count even though summed floats may miss it
        // slightly.
        P.StepFrames(frame - 1, dt);
        Assert.Empty(w.ResumedIn);
        P.StepFrames(2, dt);
        Assert.Equal(new long[] { frame, frame + 1 }, w.ResumedIn);
    }

    [Fact]
    public void A_stopped_routine_never_resumes()
    {
        var w = new SceneObject("w").AddComponent<Waiter>();
        var r = w.StartRoutine(w.WaitThenMark(0.2f));
        P.StepFrame(0.1f);
        w.StopRoutine(r);
        // A full second is far longer than the 0.1 s left of the wait, so a routine still alive
        // would have resumed.
        P.StepSeconds(1f);
        Assert.Empty(w.ResumedIn);
        Assert.True(r.IsDone);
        Assert.Equal(0, Host.Routines.Count);
    }

    [Fact]
    public void StopAllRoutines_leaves_other_components_routines_running()
    {
        var a = new SceneObject("a").AddComponent<Waiter>();
        var b = new SceneObject("b").AddComponent<Waiter>();
        a.StartRoutine(a.WaitThenMark(0.1f));
        b.StartRoutine(b.WaitThenMark(0.1f));
        a.StopAllRoutines();
        P.StepSeconds(0.5f);
        Assert.Empty(a.ResumedIn);
        Assert.Equal(2, b.ResumedIn.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_of_a_destroyed_object_never_resumes(bool destroyParent)
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        var w = child.AddComponent<Waiter>();
        w.StartRoutine(w.WaitThenMark(0.2f));
        P.StepFrame(0.1f);

        (destroyParent ? parent : child).Destroy();
        P.StepSeconds(1f);

        Assert.Empty(w.ResumedIn);
        Assert.Equal(0, Host.Routines.Count);
    }
}
