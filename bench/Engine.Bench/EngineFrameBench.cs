using System.Collections;
using BenchmarkDotNet.Attributes;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Bench;

/// <summary>
/// Engine overhead of one steady frame: 500 active objects, 100 of them with a per-frame step,
/// 50 routines waiting; and a six-segment path look-up in the same scene.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private HeadlessHost _host = null!;

    private sealed class Stepper : Behaviour
    {
        public int Steps;
        protected override void Update() => Steps++;
    }

    private sealed class Waiter : Behaviour
    {
        protected override void Start() => StartCoroutine(Wait());
        private static IEnumerator Wait() { yield return new WaitForSeconds(1e6f); }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Open("Bench", scene =>
        {
            int made = 0, steppers = 0, waiters = 0;
            for (int r = 0; r < 5; r++)
            {
                var root = scene.CreateRoot($"Root{r}");
                made++;
                Grow(root, depth: 1);
            }

            void Grow(GameObject parent, int depth)
            {
                for (int i = 0; i < 4 && made < 500; i++)
                {
                    var child = parent.CreateChild($"N{depth}_{i}");
                    made++;
                    if (steppers < 100) { child.AddComponent<Stepper>(); steppers++; }
                    else if (waiters < 50) { child.AddComponent<Waiter>(); waiters++; }
                    if (depth < 6) Grow(child, depth + 1);
                }
            }
        });
        _host.Frames(3);
    }

    [Benchmark]
    public void SteadyFrame() => _host.Engine.Tick(1f / 60f);

    [Benchmark]
    public GameObject? SixSegmentPath() => _host.Engine.FindByPath("Root4/N1_3/N2_3/N3_3/N4_3/N5_3");
}
