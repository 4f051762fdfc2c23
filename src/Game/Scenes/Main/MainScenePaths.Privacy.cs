using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;

namespace ShoeAtelier.Game.Scenes.Main;

public static partial class MainScenePaths
{
    /// <summary>The game's own privacy policy: a card with the text in a scroll view, among the pop-ups.</summary>
    public const string PopUpPrivacy = "PopUpPrivacy";

    /// <summary>The scroll view of the policy; its content strip is the policy's label.</summary>
    public const string PolicyView = "PolicyView";

    public const string PopUpPrivacyPath = PopUpPaths.PopUpsPath + "/" + PopUpPrivacy;
    public const string PrivacyHeaderPath = PopUpPrivacyPath + "/" + PopUpPaths.HeaderInPopUp;
    public const string PolicyViewPath = PopUpPrivacyPath + "/" + PopUpPaths.BodyInPopUp + "/" + PolicyView;
    public const string PolicyTextPath = PolicyViewPath + "/" + ScrollList.ContentName;
    public const string PrivacyOkPath = PopUpPrivacyPath + "/" + PopUpPaths.ButtonOkInPopUp;
    public const string PrivacyExitPath = PopUpPrivacyPath + "/" + PopUpPaths.ButtonExitInPopUp;
}
