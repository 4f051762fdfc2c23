using ShoeAtelier.Game.Scenes.Persistent;

namespace ShoeAtelier.Game.Ads;

/// <summary>
/// Every name the game and the host activity speak to each other with, in one place: the classes
/// and field the game opens, the two integer queries, the static methods the ad manager calls
/// (with the arguments each takes), and the callbacks the host answers with, which are operations
/// of the ad manager on its object "ADManager". The desktop's host stand-in answers from this list.
/// </summary>
public static class HostProtocol
{
    /// <summary>The activity class of this app; the ad manager's <c>calssl</c> defaults to it.</summary>
    public const string ActivityClass = "com.game.common.CorvaneMainActivity";

    /// <summary>The engine's player class, whose static field holds the running activity.</summary>
    public const string PlayerClass = "com.shoeatelier.engine.GamePlayer";

    public const string CurrentActivityField = "currentActivity";

    /// <summary>The scene object the host's answers are addressed to.</summary>
    public const string AnswerObject = PersistentPaths.AdManager;

    /// <summary>Integer questions to the running activity.</summary>
    public static class Queries
    {
        /// <summary>The ad type, see <see cref="AdTypes"/>.</summary>
        public const string GetGGType = "getGGtype";

        /// <summary>The display column: 1 Chinese, 2 English.</summary>
        public const string GetLanguageType = "getLanguageType";

        public static readonly IReadOnlyList<string> All = [GetGGType, GetLanguageType];
    }

    /// <summary>Static methods of the activity class, with what they take ("i" an int, "s" a string, in order).</summary>
    public static class Methods
    {
        public const string ShowBanner = "showBanner";
        public const string HideBanner = "hideBanner";
        public const string ShowInsert = "showInsert";
        public const string ShowInsertIdIndex = "showInsertIdIndex";        // i slot
        public const string ShowInsertId = "showInsertId";                  // s slot id
        public const string ShowInsertSize = "showInsertSzie";              // i close-button size
        public const string FullScreenVideo = "FullScreenVideo";
        public const string ShowVideo = "showVideo";
        public const string ShowNative = "showNative";                      // i x, i y, i size
        public const string HideNative = "hideNative";
        public const string ShowNativeImage = "showNativeImage_self";
        public const string ShowNativeImageId = "showNativeImage_selfId";   // s id, s ad rect, s button rect, i index
        public const string NativeImageButtonClicked = "nativeImageBtnClicked_self";
        public const string EnterGameCenter = "enterPellanGameCenter";
        public const string OnEvent = "onEvent";                            // s event
        public const string PrivacyPolicy = "yszc";
        public const string More = "more";
        public const string AgeReminder = "slts";                           // i age, s text
        public const string ExitGame = "exitGame";
        public const string Toast = "androidToast";                         // s text

        public static readonly IReadOnlyList<string> All =
        [
            ShowBanner, HideBanner, ShowInsert, ShowInsertIdIndex, ShowInsertId, ShowInsertSize, FullScreenVideo, ShowVideo,
            ShowNative, HideNative, ShowNativeImage, ShowNativeImageId, NativeImageButtonClicked, EnterGameCenter, OnEvent,
            PrivacyPolicy, More, AgeReminder, ExitGame, Toast,
        ];
    }

    /// <summary>The host's answers: operations of the ad manager, with no argument or one string.</summary>
    public static class Callbacks
    {
        public const string OnVideoComplete = nameof(ADManager.onVideoComplete);
        public const string OnVideoFailed = nameof(ADManager.onVideoFailed);
        public const string OnVideoClose = nameof(ADManager.onVideoClose);
        public const string OnVideoShow = nameof(ADManager.onVideoShow);
        public const string OnNativeReply = nameof(ADManager.onRetrurnBtnStr);
        public const string GameCenterVisited = nameof(ADManager.enterPellanGameCenterSucccess);
        public const string ExitConfirmed = nameof(ADManager.corvaneExitGame);

        public static readonly IReadOnlyList<string> All =
            [OnVideoComplete, OnVideoFailed, OnVideoClose, OnVideoShow, OnNativeReply, GameCenterVisited, ExitConfirmed];
    }
}
