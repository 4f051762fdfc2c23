namespace ShoeAtelier.Platform.Animation;

/// <summary>What a track of a clip drives on its target object.</summary>
public enum AnimatedProperty
{
    /// <summary>The transform's local scale.</summary>
    Scale,
    /// <summary>The active flag; keys switch it, nothing is blended.</summary>
    Active,
    /// <summary>The rectangle's anchored position.</summary>
    AnchoredPosition,
    /// <summary>
    /// A shift from the anchored position the object had when its animator first played a clip
    /// that moves it: a slide that works wherever the scene put the rectangle.
    /// </summary>
    AnchoredOffset,
    /// <summary>The canvas group's alpha, or the graphic's colour alpha where the object has no group.</summary>
    Alpha,
    /// <summary>The graphic's colour (image, raw image or text).</summary>
    Color,
}
