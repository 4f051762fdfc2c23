namespace ShoeAtelier.Game.Content.Loading;

/// <summary>
/// Makes the content into the cache folder outside the game's process, so that the making's
/// memory goes when it ends. It keeps the first part (the catalogue and what the first frame
/// shows) first, then the whole pack.
/// </summary>
public interface IContentMaker
{
    /// <summary>Starts the making and waits until the first part is kept; false when the maker could not start or ended before.</summary>
    bool StartAndAwaitFirstPart();

    /// <summary>Lets the maker go on past the first part, if it waits, and waits for the making to end; true when the whole content was kept.</summary>
    bool Finish();
}
