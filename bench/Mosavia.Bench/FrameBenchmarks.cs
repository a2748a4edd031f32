/*
 * Measures one Host step over a flat tree of 200 objects, half of them scaling and half moving.
 * SetUp builds the scene once and runs 10 frames; Frame then steps that same platform, so tween
 * state carries over from call to call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mosavia.Engine;

namespace Mosavia.Bench;

/// <summary>One headless frame of 200 objects, each with a tween that keeps running.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessPlatform _platform = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _platform = new HeadlessPlatform();
        // The instance can be dropped because StepFrame reaches the host through Host.Current.
        _ = new Host(_platform);
        var root = new SceneObject("root");
        for (int i = 0; i < 200; i++)
        {
            var o = new SceneObject("o" + i, root);
            o.AddComponent<Image>().Rect.Size = new Vector2(50f);
            var tween = i % 2 == 0
                ? Tweens.Scale(o, 1.2f, 1000f)
                : Tweens.LocalMove(o, new Vector2(i, -i), 1000f);
            tween.Loops(int.MaxValue, LoopKind.PingPong);
        }
        _platform.StepFrames(10);
    }

    [Benchmark(Description = "frame: 200 tweening objects")]
    public void Frame() => _platform.StepFrame(1f / 60f);
}
