using System.Globalization;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Content.Art;
using ShoeAtelier.Game.Gallery;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Storage;

namespace ShoeAtelier.Game.Gameplay.Design;

/// <summary>
/// Saves a shoe as a picture in the player's pictures folder, under "ShoeAtelier/",
/// named by the moment it was taken and never over an earlier one. Only the list of parts is taken
/// on the main thread; the painting, the encoding and the writing run beside the game, which
/// tells the player where the picture went (or why it could not go there) once it is done.
/// </summary>
public sealed class DesignPicture : Behaviour
{
    public const string FolderName = "ShoeAtelier";
    public const string Extension = ".png";
    public const string SavedTitle = "Picture saved";
    public const string NotSavedTitle = "Picture not saved";
    public const string FolderNotWrittenText = "This folder cannot be written:";

    // set by the scene builder
    public DesignShoe? shoe;
    public MenuManager? menus;

    private Task<string>? _saving;
    private string _folder = "";

    /// <summary>Whether a picture is being made; a second press meanwhile is ignored.</summary>
    public bool isSaving => _saving is not null;

    /// <summary>The shoe being designed.</summary>
    public void SavePicture()
    {
        if (shoe is not null) SavePicture(shoe.Look);
    }

    /// <summary>Any look, such as a kept design of the gallery.</summary>
    public void SavePicture(ShoeLook look)
    {
        if (_saving is not null) return;
        var parts = new ShoePicturePart[ShoeLayout.DrawOrder.Count];
        for (int i = 0; i < parts.Length; i++)
        {
            var kind = ShoeLayout.DrawOrder[i];
            parts[i] = new ShoePicturePart(kind, look.Item(kind), look.Tint(kind));
        }
        var folder = _folder = Path.Combine(engine.Application.PicturesFolder, FolderName);
        var stem = "shoe-" + engine.Clock.Now.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        _saving = Path.IsPathRooted(folder)
            ? Task.Run(() => NewFile.Write(folder, stem, Extension, ShoePicture.RenderPng(parts)))
            : Task.FromException<string>(new IOException("there is no pictures folder: no home folder and no XDG_PICTURES_DIR"));
    }

    /// <summary>
    /// A saved picture's place as the message shows it: the folder, then the file name on a line
    /// of its own, so a long path wraps at its folders and no name is cut in two.
    /// </summary>
    public static string Where(string file) => Path.GetDirectoryName(file) + Path.DirectorySeparatorChar + "\n" + Path.GetFileName(file);

    protected override void Update()
    {
        if (_saving is not { IsCompleted: true } done) return;
        _saving = null;
        if (done.IsCompletedSuccessfully)
        {
            Log.Write($"Design saved as {done.Result}");
            menus?.ShowPopUpMessage(SavedTitle, Where(done.Result));
            return;
        }
        var error = done.Exception!.GetBaseException();
        Log.Write($"The design could not be saved in {_folder}: {error.Message}");
        // The sentence goes through the player's language on its own: with the folder in it, no row could hold it.
        var reason = error is UnauthorizedAccessException or IOException
            ? MenuManager.InPlayersLanguage(FolderNotWrittenText) + "\n" + _folder + Path.DirectorySeparatorChar + "\n" + error.Message
            : error.Message;
        menus?.ShowPopUpMessage(NotSavedTitle, reason);
    }
}
