using System.Numerics;

namespace ShoeAtelier.Platform.Animation;

/// <summary>
/// A value at a time of a clip. <see cref="ease"/> shapes the stretch that arrives at this key
/// from the key before it. Values of every property fit in four numbers (x, y, z, w / r, g, b, a).
/// </summary>
public readonly record struct Keyframe(float time, Vector4 value, Ease ease);
