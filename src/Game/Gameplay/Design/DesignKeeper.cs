using ShoeAtelier.Game.Gallery;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Gameplay.Design;

/// <summary>
/// Keeps every finished design for the gallery: the tick writes what the shoe wears, with the
/// moment, as a new design file. A design reopened from the gallery comes onto the shoe when the
/// design mode starts, and finishing it keeps it as a new design beside the old one, so no
/// design is ever lost to an edit. Finishing again without a change keeps nothing twice.
/// A design that cannot be written is said in a message; the designs already kept stay whole.
/// </summary>
[ExecutionOrder(StartOrder)]
public sealed class DesignKeeper : Behaviour
{
    /// <summary>Before the history, which starts from the look the shoe has.</summary>
    public const int StartOrder = -10;

    public const string KeptText = "Kept in My shoes";
    public const string NotKeptTitle = "Design not kept";
    public const string NotKeptText = "The design could not be written to the folder";

    /// <summary>The look the gallery's Edit hands to the next design mode (the process's, like the game mode).</summary>
    public static ShoeLook? lookToEdit;

    // set by the scene builder
    public DesignShoe? shoe;
    public MenuManager? menus;
    public Text? keptNote;

    private ShoeLook? _lastKept;

    internal static void ResetForTests() => lookToEdit = null;

    protected override void Start()
    {
        if (lookToEdit is not { } look || shoe is null) return;
        lookToEdit = null;
        shoe.Show(look);
        _lastKept = look;
    }

    public void Keep()
    {
        if (shoe is null) return;
        var look = shoe.Look;
        if (look == _lastKept)
        {
            SayKept(true);
            return;
        }
        var folder = DesignFolder.In(Path.GetDirectoryName(engine.Preferences.FilePath)!, Log);
        try
        {
            var kept = folder.Keep(look, engine.Clock.Now);
            _lastKept = look;
            Log.Write($"Design kept as {kept.FileName}");
            SayKept(true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"The design could not be kept in {folder.FolderPath}: {e.Message}");
            menus?.ShowPopUpMessage(NotKeptTitle, NotKeptText);
            SayKept(false);
        }
    }

    private void SayKept(bool kept)
    {
        if (keptNote is not null) keptNote.text = kept ? MenuManager.InPlayersLanguage(KeptText) : "";
    }
}
