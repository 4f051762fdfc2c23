/*
 * Resolves an animation clip's tracks against one object hierarchy, then writes their sampled
 * values to it. The constructor does the look-ups and fills four arrays that share the track
 * index; Apply walks those arrays and samples each track at the given time. A null target marks a
 * track that could not be bound. Rest positions live in a dictionary passed in by the caller, so
 * bindings given the same dictionary agree on where an object rests.
 */
using System.Numerics;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Platform.Animation;

/// <summary>
/// One clip's tracks tied to the objects of one animator: paths and components are looked up
/// once, the first time the animator plays the clip. A track whose object or component is
/// missing is reported once and skipped.
/// </summary>
internal sealed class ClipBinding
{
    private readonly AnimationTrack[] _tracks;
    private readonly GameObject?[] _targets;
    private readonly Component?[] _components;
    private readonly Vector2[] _rests;

    /// <param name="restPositions">Per animator: where each object slid by an offset track rests.</param>
    public ClipBinding(AnimationClip clip, GameObject owner, Dictionary<GameObject, Vector2> restPositions)
    {
        int n = clip.tracks.Count;
        _tracks = new AnimationTrack[n];
        _targets = new GameObject?[n];
        _components = new Component?[n];
        _rests = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var track = clip.tracks[i];
            _tracks[i] = track;
            // An empty path means the owner itself; other paths are resolved from the owner's
            // transform.
            var target = track.path.Length == 0 ? owner : owner.transform.Find(track.path)?.gameObject;
            var component = target is null ? null : ComponentFor(track.property, target);
            if (component is null)
            {
                var what = target is null ? "which is not there" : $"which has no {Needed(track.property)}";
                owner.engine.Log.Write($"Animator on \"{owner.GetPath()}\": clip {clip.name} animates {track.property} of \"{track.path}\", {what}; track skipped");
                // Leaves the target null, which is how Apply knows to pass over this track.
                continue;
            }
            _targets[i] = target;
            _components[i] = component;
            if (track.property == AnimatedProperty.AnchoredOffset && component is RectTransform rt)
            {
                // Only the first binding to slide an object reads its position. If a later clip is
                // bound while the object is displaced, it reuses the stored rest instead of taking
                // the displaced position for it.
                if (!restPositions.TryGetValue(target!, out var rest)) restPositions[target!] = rest = rt.anchoredPosition;
                _rests[i] = rest;
            }
        }
    }

    /// <summary>
    /// Null makes the constructor report and skip the track. A new property needs an arm here and a
    /// case in Apply. For Alpha a canvas group wins over a graphic on the same object.
    /// </summary>
    private static Component? ComponentFor(AnimatedProperty property, GameObject target) => property switch
    {
        AnimatedProperty.Scale or AnimatedProperty.Active => target.transform,
        AnimatedProperty.AnchoredPosition or AnimatedProperty.AnchoredOffset => target.transform as RectTransform,
        AnimatedProperty.Alpha => (Component?)target.GetComponent<CanvasGroup>() ?? target.GetComponent<Graphic>(),
        AnimatedProperty.Color => target.GetComponent<Graphic>(),
        _ => null,
    };

    private static string Needed(AnimatedProperty property) => property switch
    {
        AnimatedProperty.AnchoredPosition or AnimatedProperty.AnchoredOffset => "rectangle transform",
        AnimatedProperty.Alpha => "canvas group or graphic",
        _ => "graphic",
    };

    /// <summary>Sets every bound property to its value at <paramref name="time"/>.</summary>
    public void Apply(float time)
    {
        for (int i = 0; i < _tracks.Length; i++)
        {
            var target = _targets[i];
            // Objects can be destroyed after binding, so this is checked on each call.
            if (target is null || target.isDestroyed) continue;
            var track = _tracks[i];
            // Without a sample the property keeps its present value.
            if (!track.TrySample(time, out var v)) continue;
            var component = _components[i];
            switch (track.property)
            {
                case AnimatedProperty.Scale:
                    target.transform.localScale = new Vector3(v.X, v.Y, v.Z);
                    break;
                case AnimatedProperty.Active:
                    // The number becomes a switch at one half: 0.5 activates the object, 0.49
                    // deactivates it.
                    target.SetActive(v.X >= 0.5f);
                    break;
                case AnimatedProperty.AnchoredPosition:
                    ((RectTransform)component!).anchoredPosition = new Vector2(v.X, v.Y);
                    break;
                // Adds to the stored rest, not the current position, so repeated calls don't
                // accumulate: rest (100, 20) with offset (0, -5) gives (100, 15) each time.
                case AnimatedProperty.AnchoredOffset:
                    ((RectTransform)component!).anchoredPosition = _rests[i] + new Vector2(v.X, v.Y);
                    break;
                case AnimatedProperty.Alpha:
                    // A graphic keeps its red, green and blue; only its alpha is replaced.
                    if (component is CanvasGroup group) group.alpha = v.X;
                    else if (component is Graphic g) g.color = g.color.WithAlpha(v.X);
                    break;
                case AnimatedProperty.Color:
                    ((Graphic)component!).color = new Graphics.Color(v.X, v.Y, v.Z, v.W);
                    break;
            }
        }
    }
}
