using System.Collections;
using BenchmarkDotNet.Attributes;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Bench;

/// <summary>
/// Engine overhead of one steady frame: 500 active objects, 100 of them with a per-frame step and
/// 50 with a routine that really resumes (every frame, or every tenth of a second of game time);
/// the same scene with every one of the 500 objects stepping each frame, beside the floor of a
/// hand-written loop making the same 500 virtual calls; and a six-segment path look-up in the scene.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private HeadlessHost _host = null!;

    [GlobalCleanup(Targets = new[] { nameof(SteadyFrame), nameof(SixSegmentPath), nameof(SteadyFrameEveryObjectStepping) })]
    public void Cleanup() => _host.Dispose();

    private sealed class Stepper : Behaviour
    {
        public int Steps;
        protected override void Update() => Steps++;
    }

    /// <summary>A routine that runs on and on: every other one resumes each frame, the rest six times a second.</summary>
    private sealed class Waiter : Behaviour
    {
        private static readonly WaitForSeconds Tenth = new(0.1f);
        public static int Resumes;
        private static int _made;

        protected override void Start() => StartCoroutine(_made++ % 2 == 0 ? EveryFrame() : EveryTenth());

        private static IEnumerator EveryFrame()
        {
            while (true)
            {
                Resumes++;
                yield return null;
            }
        }

        private static IEnumerator EveryTenth()
        {
            while (true)
            {
                Resumes++;
                yield return Tenth;
            }
        }
    }

    private bool _everyObjectSteps;

    /// <summary>What a game without an engine would write: an array of objects and a virtual step each.</summary>
    private abstract class Steppable
    {
        public abstract void Step();
    }

    private sealed class PlainStepper : Steppable
    {
        public int Steps;
        public override void Step() => Steps++;
    }

    private Steppable[] _plain = [];

    [GlobalSetup(Target = nameof(HandWrittenLoopOf500))]
    public void SetupHandWritten() => _plain = [.. Enumerable.Range(0, 500).Select(_ => new PlainStepper())];

    [Benchmark]
    public void HandWrittenLoopOf500()
    {
        foreach (var stepper in _plain) stepper.Step();
    }

    [GlobalSetup(Targets = new[] { nameof(SteadyFrame), nameof(SixSegmentPath) })]
    public void Setup() => Build(everyObjectSteps: false);

    [GlobalSetup(Target = nameof(SteadyFrameEveryObjectStepping))]
    public void SetupEveryObjectStepping() => Build(everyObjectSteps: true);

    private void Build(bool everyObjectSteps)
    {
        _everyObjectSteps = everyObjectSteps;
        _host = new HeadlessHost();
        _host.Open("Bench", scene =>
        {
            // Five roots, each a binary tree five levels deep (62 objects) plus flat siblings,
            // so that the path below exists and its look-up passes siblings at every level.
            int made = 0, steppers = 0, waiters = 0;
            for (int r = 0; r < 5; r++)
            {
                var root = scene.CreateRoot($"Root{r}");
                made++;
                if (_everyObjectSteps) root.AddComponent<Stepper>();
                Grow(root, depth: 1);
                for (int k = 0; k < 37; k++) Add(root, $"Leaf{k}");
            }

            void Grow(GameObject parent, int depth)
            {
                for (int i = 0; i < 2; i++)
                {
                    var child = Add(parent, $"N{depth}_{i}");
                    if (depth < 5) Grow(child, depth + 1);
                }
            }

            GameObject Add(GameObject parent, string name)
            {
                var child = parent.CreateChild(name);
                made++;
                if (_everyObjectSteps || steppers < 100) { child.AddComponent<Stepper>(); steppers++; }
                else if (waiters < 50) { child.AddComponent<Waiter>(); waiters++; }
                return child;
            }

            if (made != 500) throw new InvalidOperationException($"bench scene has {made} objects, not 500");
        });
        if (SixSegmentPath() is null) throw new InvalidOperationException("the benchmark's path names nothing");
        _host.Frames(3);
        var before = Waiter.Resumes;
        _host.Frames(12);
        if (!everyObjectSteps && Waiter.Resumes - before < 25 * 12) throw new InvalidOperationException("the bench's routines do not resume");
    }

    [Benchmark]
    public void SteadyFrame() => _host.Engine.Tick(1f / 60f);

    [Benchmark]
    public void SteadyFrameEveryObjectStepping() => _host.Engine.Tick(1f / 60f);

    [Benchmark]
    public GameObject? SixSegmentPath() => _host.Engine.FindByPath("Root4/N1_1/N2_1/N3_1/N4_1/N5_1");
}
