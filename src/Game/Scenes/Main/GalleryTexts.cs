namespace ShoeAtelier.Game.Scenes.Main;

/// <summary>What "My shoes" says, authored in English; the localisation behaviours translate it at run time.</summary>
internal static class GalleryTexts
{
    public const string Title = "My shoes";
    public const string Edit = "Edit";
    public const string Delete = "Delete";
    public const string DeleteQuestion = "Delete this design?";
    public const string DeleteWarning = "It cannot be brought back.";
}
