using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Platform.Animation;

/// <summary>
/// Steps every active animator once per frame in the animation phase. Animators enabled during
/// the phase (by another animator's event) are stepped in the same frame; ones disabled during it
/// are skipped from then on.
/// </summary>
internal sealed class AnimatorSystem
{
    private readonly Time _time;
    private readonly Log _log;
    private readonly ActiveList<Animator> _running = new(static a => ref a.runningSlot, joinsRunningPass: true);

    internal AnimatorSystem(Engine engine)
    {
        _time = engine.Time;
        _log = engine.Log;
        engine.AddFrameStep(FramePhase.Animation, Step);
    }

    public void Add(Animator animator) => _running.Add(animator);

    public void Remove(Animator animator) => _running.Remove(animator);

    private void Step()
    {
        float delta = _time.deltaTime;
        foreach (var animator in _running)
        {
            try { animator.Step(delta); }
            catch (Exception e) { _log.Exception($"Animator on \"{animator.gameObject.GetPath()}\" failed", e); }
        }
    }
}
