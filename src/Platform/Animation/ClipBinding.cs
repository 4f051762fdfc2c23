using System.Numerics;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.Animation;

/// <summary>
/// One clip's tracks tied to the objects of one animator: paths are looked up once, the first
/// time the animator plays the clip. A track whose object is missing is reported once and skipped.
/// </summary>
internal sealed class ClipBinding
{
    private readonly AnimationTrack[] _tracks;
    private readonly GameObject?[] _targets;

    public ClipBinding(AnimationClip clip, GameObject owner)
    {
        int n = clip.tracks.Count;
        _tracks = new AnimationTrack[n];
        _targets = new GameObject?[n];
        for (int i = 0; i < n; i++)
        {
            var track = clip.tracks[i];
            _tracks[i] = track;
            var target = track.path.Length == 0 ? owner.transform : owner.transform.Find(track.path);
            if (target is null)
                owner.engine.Log.Write($"Animator on \"{owner.GetPath()}\": clip {clip.name} animates \"{track.path}\", which is not there; track skipped");
            _targets[i] = target?.gameObject;
        }
    }

    /// <summary>Sets every bound property to its value at <paramref name="time"/>.</summary>
    public void Apply(float time)
    {
        for (int i = 0; i < _tracks.Length; i++)
        {
            var target = _targets[i];
            if (target is null || target.isDestroyed) continue;
            var track = _tracks[i];
            if (!track.TrySample(time, out var v)) continue;
            switch (track.property)
            {
                case AnimatedProperty.Scale:
                    target.transform.localScale = new Vector3(v.X, v.Y, v.Z);
                    break;
                case AnimatedProperty.Active:
                    target.SetActive(v.X >= 0.5f);
                    break;
            }
        }
    }
}
