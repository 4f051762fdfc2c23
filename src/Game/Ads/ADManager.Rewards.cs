using ShoeAtelier.Game.Scenes.Persistent;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Ads;

/// <summary>
/// Rewarded videos and native image ads: the requests, and the host's answers. Every callback
/// stays registered until the next request of its kind replaces it, so a repeated answer from
/// the host runs it again; the two video forms never clear each other's callbacks.
/// </summary>
public sealed partial class ADManager
{
    public Action? action, falsecb;
    public ADCallback? adcallback;
    public int ADIndex;
    public Action<string?>? snircb;

    /// <summary>A video for a caller that tells its videos apart by <paramref name="index"/>. Ads off: granted at once.</summary>
    public void showVideo(ADCallback? adc, int index)
    {
        action = null;
        Log.Write("==showVideo==");
        ADIndex = index;
        adcallback = adc;
        if (ggtype == 0)
        {
            Log.Write("==ggtype=0=");
            onVideoComplete();
            return;
        }
        CallHost(HostProtocol.Methods.ShowVideo);
    }

    /// <summary>A video with a success and a failure callback (either may be missing). Ads off: granted at once.</summary>
    public void showVideo(Action? action1, Action? falsecb)
    {
        action = action1;
        this.falsecb = falsecb;
        if (ggtype == 0)
        {
            onVideoComplete();
            return;
        }
        Log.Write("==showVideo==");
        CallHost(HostProtocol.Methods.ShowVideo);
    }

    /// <summary>From the host: the video was watched to the end. No reward once the manager's object is gone.</summary>
    public void onVideoComplete()
    {
        if (engine.Find(PersistentPaths.AdManager) is null)
        {
            Log.Write("ADManager");
            return;
        }
        Log.Write("==onVideoComplete==");
        if (action is not null) action();
        else adcallback?.onVideoComplete(ADIndex);
        Toast("成功获得奖励", "Reward for success");
    }

    /// <summary>From the host: no video to show.</summary>
    public void onVideoFailed()
    {
        Log.Write("==onVideoFailed==");
        adcallback?.onVideoFailed(ADIndex);
        falsecb?.Invoke();
        Toast("暂时无广告", "No advertising for the time being");
    }

    /// <summary>From the host: the player closed the video before its end.</summary>
    public void onVideoClose()
    {
        Log.Write("==onVideoClose==");
        adcallback?.onVideoClose(ADIndex);
        falsecb?.Invoke();
        Toast("未观看完整视频无法获得奖励", "No reward for not watching full video");
    }

    /// <summary>From the host: the video started.</summary>
    public void onVideoShow()
    {
        Log.Write("==onVideoShow==");
        adcallback?.onVideoShow(ADIndex);
        Toast("观看完整视频可获得奖励", "Watch the full video for a reward");
    }

    private void Toast(string domestic, string other) => androidToast(isGuoNei ? domestic : other);

    // --- native image ads, drawn by the game itself ---------------------------------------------------

    public void showNativeImage(Action<string?> rcb)
    {
        snircb = rcb;
        if (NativeImageRefused(rcb)) return;
        Log.Write("====corv=====showNativeImage");
        CallHost(HostProtocol.Methods.ShowNativeImage);
    }

    /// <summary>
    /// Sends the slot id, the screen rectangles of the ad picture and of its button (with the
    /// button picture's name) and the slot index; the answer comes back through <see cref="onRetrurnBtnStr"/>.
    /// </summary>
    public void showNativeImageId(Action<string?> rcb, string? id, string? adstr, string? btnstr, int index)
    {
        snircb = rcb;
        if (NativeImageRefused(rcb)) return;
        Log.Write("====corv=====showNativeImage");
        CallHost(HostProtocol.Methods.ShowNativeImageId, id, adstr, btnstr, index);
    }

    /// <summary>Ads off: the slot hears at once that there is nothing to show.</summary>
    private bool NativeImageRefused(Action<string?> rcb)
    {
        if (ggtype != 0) return false;
        rcb(null);
        Log.Write("==ggtype == 0==");
        return true;
    }

    /// <summary>From the host: the native ad's data, passed to the slot that asked last.</summary>
    public void onRetrurnBtnStr(string? str) => snircb?.Invoke(str);

    public void nativeImageBtnClicked()
    {
        Log.Write("====corv=====nativeImageBtnClicked");
        CallHost(HostProtocol.Methods.NativeImageButtonClicked);
    }
}
