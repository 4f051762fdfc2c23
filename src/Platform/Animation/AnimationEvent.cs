namespace ShoeAtelier.Platform.Animation;

/// <summary>
/// At <see cref="time"/> into its clip, calls the public operation <see cref="functionName"/> of the
/// behaviours on the animator's object, with <see cref="argument"/> when the operation takes a string.
/// </summary>
public readonly record struct AnimationEvent(float time, string functionName, string? argument = null);
