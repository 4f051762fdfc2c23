namespace ShoeAtelier.Game.Ads;

/// <summary>
/// A listener for callers that run several rewarded videos at once and tell them apart by the
/// index they gave with the request.
/// </summary>
public interface ADCallback
{
    void onVideoComplete(int i);
    void onVideoFailed(int i);
    void onVideoClose(int i);
    void onVideoShow(int i);
}
