/*
 * Turns calls on the host by method name, with untyped arguments, into typed calls on HostScreen.
 * Table pairs the names with actions that take the screen and the argument array. The actions read
 * their arguments through Int and Text, which throw HostCallException on a missing or mistyped
 * one, so a bad call fails before the screen changes.
 */
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Platform.Hosting;

namespace ShoeAtelier.Desktop.HostStandIn;

/// <summary>The static methods of the host activity class and what the stand-in shows for each.</summary>
internal static class ActivityMethods
{
    /// <summary>
    /// Makes a new dictionary at each call. ShowNativeImageId and OnEvent use nothing from their
    /// arguments but still read them, so that a wrong type is refused. Surplus arguments are
    /// ignored.
    /// </summary>
    public static Dictionary<string, Action<HostScreen, object?[]>> Table() => new()
    {
        [HostProtocol.Methods.ShowBanner] = (s, _) => s.ShowBanner(),
        [HostProtocol.Methods.HideBanner] = (s, _) => s.HideBanner(),
        [HostProtocol.Methods.ShowInsert] = (s, _) => s.ShowInterstitial(s.Texts.Sponsored),
        [HostProtocol.Methods.ShowInsertIdIndex] = (s, a) => s.ShowInterstitial(s.Texts.SponsoredSlot(Int(a, 0))),
        [HostProtocol.Methods.ShowInsertId] = (s, a) => s.ShowInterstitial(s.Texts.SponsoredPlacement(Text(a, 0))),
        [HostProtocol.Methods.ShowInsertSize] = (s, a) => s.ShowInterstitial(s.Texts.Sponsored, Int(a, 0)),
        [HostProtocol.Methods.FullScreenVideo] = (s, _) => s.ShowFullScreenVideo(),
        [HostProtocol.Methods.ShowVideo] = (s, _) => s.ShowRewardedVideo(),
        [HostProtocol.Methods.ShowNative] = (s, a) => s.ShowNativeIcon(Int(a, 0), Int(a, 1), Int(a, 2)),
        [HostProtocol.Methods.HideNative] = (s, _) => s.HideNativeIcon(),
        [HostProtocol.Methods.ShowNativeImage] = (s, _) => s.AnswerNativeImage(),
        [HostProtocol.Methods.ShowNativeImageId] = (s, a) => { Text(a, 0); Text(a, 1); Text(a, 2); Int(a, 3); s.AnswerNativeImage(); },
        [HostProtocol.Methods.NativeImageButtonClicked] = (s, _) => s.ShowToast(s.Texts.OpeningAdvertiser),
        [HostProtocol.Methods.EnterGameCenter] = (s, _) => s.ShowGameCentre(),
        [HostProtocol.Methods.OnEvent] = (_, a) => Text(a, 0), // analytics end in the call log
        [HostProtocol.Methods.PrivacyPolicy] = (s, _) => s.ShowPrivacyPolicy(),
        [HostProtocol.Methods.More] = (s, _) => s.ShowMoreGames(),
        [HostProtocol.Methods.AgeReminder] = (s, a) => s.ShowAgeReminder(Int(a, 0), Text(a, 1)),
        [HostProtocol.Methods.ExitGame] = (s, _) => s.ShowExitConfirmation(),
        [HostProtocol.Methods.Toast] = (s, a) => s.ShowToast(Text(a, 0) ?? ""),
    };

    /// <summary>
    /// Converts nothing: a boxed long or a null is refused just as a string is.
    /// </summary>
    private static int Int(object?[] args, int i) =>
        i < args.Length && args[i] is int n ? n : throw new HostCallException($"argument {i} must be an int, got {Describe(args, i)}");

    /// <summary>
    /// Null passes as a value, so callers choose their own fallback, but the argument must be
    /// there: a short array throws.
    /// </summary>
    private static string? Text(object?[] args, int i) =>
        i < args.Length && args[i] is null or string ? (string?)args[i] : throw new HostCallException($"argument {i} must be a string, got {Describe(args, i)}");

    /// <summary>
    /// Names the runtime type for the error text: a long gives "Int64", a null element "null", an
    /// index past the end "nothing".
    /// </summary>
    private static string Describe(object?[] args, int i) => i < args.Length ? args[i]?.GetType().Name ?? "null" : "nothing";
}
