using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Platform.Animation;

/// <summary>
/// Steps every active animator once per frame in the animation phase. Animators enabled during
/// the phase (by another animator's event) are stepped in the same frame; ones disabled during it
/// are skipped from then on, and their slots are closed up once the phase ends.
/// </summary>
internal sealed class AnimatorSystem
{
    private readonly Time _time;
    private readonly Log _log;
    private readonly List<Animator?> _running = new();
    private bool _holes;

    internal AnimatorSystem(Engine engine)
    {
        _time = engine.Time;
        _log = engine.Log;
        engine.AddFrameStep(FramePhase.Animation, Step);
    }

    public void Add(Animator animator)
    {
        if (animator.runningSlot >= 0) return;
        animator.runningSlot = _running.Count;
        _running.Add(animator);
    }

    public void Remove(Animator animator)
    {
        if (animator.runningSlot < 0) return;
        _running[animator.runningSlot] = null;
        animator.runningSlot = -1;
        _holes = true;
    }

    private void Step()
    {
        float delta = _time.deltaTime;
        for (int i = 0; i < _running.Count; i++)
        {
            var animator = _running[i];
            if (animator is null) continue;
            try { animator.Step(delta); }
            catch (Exception e) { _log.Exception($"Animator on \"{animator.gameObject.GetPath()}\" failed", e); }
        }
        if (_holes) CloseHoles();
    }

    private void CloseHoles()
    {
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var animator = _running[i];
            if (animator is null) continue;
            animator.runningSlot = kept;
            _running[kept++] = animator;
        }
        _running.RemoveRange(kept, _running.Count - kept);
        _holes = false;
    }
}
