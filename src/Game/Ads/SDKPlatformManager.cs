namespace ShoeAtelier.Game.Ads;

/// <summary>
/// Where a host software kit would be set up. The desktop's host needs no set-up, so
/// <see cref="SDKInit"/> has nothing to do here; a port to a host that needs one fills it in.
/// </summary>
public sealed class SDKPlatformManager
{
    private static SDKPlatformManager? instance;

    private SDKPlatformManager() { }

    public static SDKPlatformManager getInstance() => instance ??= new SDKPlatformManager();

    public void SDKInit() { }
}
