using ShoeAtelier.Platform.Hosting;

namespace ShoeAtelier.Desktop.HostStandIn;

/// <summary>The static methods of the host activity class and what the stand-in shows for each.</summary>
internal static class ActivityMethods
{
    public static Dictionary<string, Action<HostScreen, object?[]>> Table() => new()
    {
        ["showBanner"] = (s, _) => s.ShowBanner(),
        ["hideBanner"] = (s, _) => s.HideBanner(),
        ["showInsert"] = (s, _) => s.ShowInterstitial("Sponsored"),
        ["showInsertIdIndex"] = (s, a) => s.ShowInterstitial($"Sponsored · slot {Int(a, 0)}"),
        ["showInsertId"] = (s, a) => s.ShowInterstitial($"Sponsored · {Text(a, 0) ?? "default"}"),
        ["showInsertSzie"] = (s, a) => s.ShowInterstitial("Sponsored", Int(a, 0)),
        ["FullScreenVideo"] = (s, _) => s.ShowFullScreenVideo(),
        ["showVideo"] = (s, _) => s.ShowRewardedVideo(),
        ["showNative"] = (s, a) => s.ShowNativeIcon(Int(a, 0), Int(a, 1), Int(a, 2)),
        ["hideNative"] = (s, _) => s.HideNativeIcon(),
        ["showNativeImage_self"] = (s, _) => s.AnswerNativeImage(),
        ["showNativeImage_selfId"] = (s, a) => { Text(a, 0); Text(a, 1); Text(a, 2); Int(a, 3); s.AnswerNativeImage(); },
        ["nativeImageBtnClicked_self"] = (s, _) => s.ShowToast("Opening the advertiser's page"),
        ["enterPellanGameCenter"] = (s, _) => s.ShowGameCentre(),
        ["onEvent"] = (_, a) => Text(a, 0), // analytics end in the call log
        ["yszc"] = (s, _) => s.ShowPrivacyPolicy(),
        ["more"] = (s, _) => s.ShowMoreGames(),
        ["slts"] = (s, a) => s.ShowAgeReminder(Int(a, 0), Text(a, 1)),
        ["exitGame"] = (s, _) => s.ShowExitConfirmation(),
        ["androidToast"] = (s, a) => s.ShowToast(Text(a, 0) ?? ""),
    };

    private static int Int(object?[] args, int i) =>
        i < args.Length && args[i] is int n ? n : throw new HostCallException($"argument {i} must be an int, got {Describe(args, i)}");

    private static string? Text(object?[] args, int i) =>
        i < args.Length && args[i] is null or string ? (string?)args[i] : throw new HostCallException($"argument {i} must be a string, got {Describe(args, i)}");

    private static string Describe(object?[] args, int i) => i < args.Length ? args[i]?.GetType().Name ?? "null" : "nothing";
}
