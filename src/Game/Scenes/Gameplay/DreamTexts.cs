namespace ShoeAtelier.Game.Scenes.Gameplay;

/// <summary>What the dream mode says, authored in English; the localisation behaviours translate it at run time.</summary>
internal static class DreamTexts
{
    public const string DreamShoe = "Dream shoe";
    public const string Remember = "Remember this shoe, then build it!";
    public const string Build = "Build it";
    public const string Done = "Done";
    public const string Win = "You win!";
    public const string Lose = "No match this time";
    public const string Balance = "Balance";
    public const string PlayAgain = "Play again";
    public const string Home = "Home";
    public const string WellDone = "Well done!";
    public const string TutorialDone = "Play again or return to the main menu";
}
