namespace ShoeAtelier.Platform.Downloads;

/// <summary>Fetches pictures from the web or from the game's streaming-assets folder.</summary>
public interface IDownloader
{
    /// <summary>The folder that plain paths are read from; game code builds picture paths under it.</summary>
    string StreamingAssetsFolder { get; }

    /// <summary>
    /// Starts fetching an http or https address, or a path inside <see cref="StreamingAssetsFolder"/>
    /// (relative paths are taken from there). Never throws for a bad address: the download ends with an error.
    /// </summary>
    IDownload Get(string address);
}
