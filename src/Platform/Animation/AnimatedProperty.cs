namespace ShoeAtelier.Platform.Animation;

/// <summary>What a track of a clip drives on its target object.</summary>
public enum AnimatedProperty
{
    /// <summary>The transform's local scale.</summary>
    Scale,
    /// <summary>The active flag; keys switch it, nothing is blended.</summary>
    Active,
}
