namespace ShoeAtelier.Platform.Services;

/// <summary>The special values of <see cref="IApplicationServices.SleepTimeout"/>.</summary>
public static class SleepTimeouts
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}
