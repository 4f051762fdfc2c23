using System.Collections;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Bench;

/// <summary>
/// The scene the engine's frame is measured in: 500 active objects in five roots (binary trees
/// five levels deep plus flat siblings), 50 routines that really resume (every other one each
/// frame, the rest six times a second of game time), and either 100 or all 500 objects with a
/// per-frame step.
/// </summary>
internal static class EngineFrameScene
{
    public const int Objects = 500;
    public const int Routines = 50;
    public const float Step = 1f / 60f;

    private sealed class Stepper : Behaviour
    {
        public int Steps;
        protected override void Update() => Steps++;
    }

    /// <summary>A routine that runs on and on: every other one resumes each frame, the rest every tenth of a second.</summary>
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

    /// <param name="everyObjectSteps">All 500 objects step each frame; otherwise the first 100 do.</param>
    public static HeadlessHost Build(bool everyObjectSteps)
    {
        var host = new HeadlessHost(step: Step);
        host.Open("Bench", scene =>
        {
            // The trees give the path look-up siblings to pass at every level.
            int made = 0, steppers = 0, waiters = 0;
            for (int r = 0; r < 5; r++)
            {
                var root = scene.CreateRoot($"Root{r}");
                Populate(root);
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
                Populate(child);
                return child;
            }

            void Populate(GameObject o)
            {
                made++;
                bool steps = everyObjectSteps || steppers < 100;
                if (steps) { o.AddComponent<Stepper>(); steppers++; }
                if ((everyObjectSteps || !steps) && waiters < Routines) { o.AddComponent<Waiter>(); waiters++; }
            }

            if (made != Objects) throw new InvalidOperationException($"bench scene has {made} objects, not {Objects}");
        });
        host.Frames(3);
        var before = Waiter.Resumes;
        host.Frames(12);
        if (Waiter.Resumes - before < Routines / 2 * 12) throw new InvalidOperationException("the bench's routines do not resume");
        return host;
    }
}

/// <summary>
/// What a game without an engine would write for the same frame: an array of objects with a
/// virtual step each, and 50 timers counting game time (half firing each frame,
/// half every tenth of a second) that call a step when they fire. The objects are of one class,
/// as the engine's scene steps one behaviour class, and the timers' targets of three others: a
/// game has many such classes, so the compiler cannot turn the calls into direct ones (with only
/// two it knew both and inlined their steps behind a type test, which no engine with many
/// behaviour classes can match), and at run time each call site sees what the engine's do.
/// </summary>
internal sealed class HandWrittenFrame
{
    private abstract class Steppable
    {
        public abstract void Step();
    }

    private sealed class Counter : Steppable
    {
        public int Steps;
        public override void Step() => Steps++;
    }

    private sealed class Toggler : Steppable
    {
        public bool On;
        public override void Step() => On = !On;
    }

    private sealed class Countdown : Steppable
    {
        public int Left = int.MaxValue;
        public override void Step() => Left--;
    }

    private sealed class Flipper : Steppable
    {
        public int Sign = 1;
        public override void Step() => Sign = -Sign;
    }

    private sealed class Timer(float interval, Steppable target)
    {
        private double _elapsed;

        public void Advance(float seconds)
        {
            _elapsed += seconds;
            if (_elapsed + Wait.Tolerance < interval) return;
            _elapsed = 0;
            target.Step();
        }
    }

    private readonly Steppable[] _steppers;
    private readonly Timer[] _timers;

    public HandWrittenFrame()
    {
        _steppers = [.. Enumerable.Range(0, EngineFrameScene.Objects).Select(_ => new Counter())];
        _timers = [.. Enumerable.Range(0, EngineFrameScene.Routines).Select(i => new Timer(i % 2 == 0 ? 0f : 0.1f, Target(i)))];
    }

    private static Steppable Target(int i) => (i % 3) switch
    {
        0 => new Toggler(),
        1 => new Countdown(),
        _ => new Flipper(),
    };

    public void Tick(float seconds)
    {
        foreach (var stepper in _steppers) stepper.Step();
        foreach (var timer in _timers) timer.Advance(seconds);
    }
}
