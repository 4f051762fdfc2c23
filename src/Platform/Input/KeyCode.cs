namespace ShoeAtelier.Platform.Input;

/// <summary>The keys the game reads. The back key of a phone is <see cref="Escape"/>.</summary>
public enum KeyCode
{
    Escape,
}
