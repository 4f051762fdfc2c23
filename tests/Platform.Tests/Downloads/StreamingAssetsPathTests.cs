/*
 * Checks how an address becomes a full path inside the streaming-assets folder, or is refused with
 * a reason. Resolve returns either a path and a null refusal, or null and a refusal text.
 */
using ShoeAtelier.Platform.Downloads;

namespace ShoeAtelier.Platform.Tests.Downloads;

public sealed class StreamingAssetsPathTests
{
    [Theory]
    [InlineData("btn_play.png", "/game/StreamingAssets/btn_play.png")]
    [InlineData("/game/StreamingAssets/btn_play.png", "/game/StreamingAssets/btn_play.png")]
    [InlineData("ads/../btn_play.png", "/game/StreamingAssets/btn_play.png")]
    [InlineData("/game/StreamingAssets//ads/./x.png", "/game/StreamingAssets/ads/x.png")]
    [InlineData("按钮 一.png", "/game/StreamingAssets/按钮 一.png")]
    public void PathsInsideTheFolderResolve(string address, string expected)
    {
        // The root ends in a slash here and has none in the refusal test, so both spellings must
        // work.
        Assert.Equal(expected, StreamingAssetsPath.Resolve("/game/StreamingAssets/", address, out var refusal));
        Assert.Null(refusal);
    }

    /// <summary>
    /// "StreamingAssets2" starts with the folder's own name, so a bare prefix comparison would let
    /// it through. The folder itself is refused as well.
    /// </summary>
    [Theory]
    [InlineData("../secret.png")]
    [InlineData("ads/../../secret.png")]
    [InlineData("/etc/passwd")]
    [InlineData("/game/StreamingAssets")]
    [InlineData("/game/StreamingAssets2/x.png")]
    [InlineData("/game/StreamingAssets/../StreamingAssets2/x.png")]
    [InlineData("")]
    [InlineData("a\0b.png")]
    public void PathsThatLeaveTheFolderAreRefused(string address)
    {
        Assert.Null(StreamingAssetsPath.Resolve("/game/StreamingAssets", address, out var refusal));
        Assert.False(string.IsNullOrEmpty(refusal));
    }
}
