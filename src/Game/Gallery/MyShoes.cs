using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Design;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Sound;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Gallery;

/// <summary>
/// "My shoes": the kept designs in a grid, newest first; one design shown large with Edit (the
/// design mode opens with it on the shoe), Save picture and Delete (after asking). The folder is
/// read beside the game as soon as the main menu opens, so a long gallery opens without a stall;
/// a folder that cannot be read is said in the gallery, and the rest of the game goes on.
/// </summary>
public sealed class MyShoes : Behaviour
{
    public const string Opening = "Opening…";
    public const string EmptyNote = "No shoes yet.\nFinish a design with the tick\nin the design mode to keep it here.";
    public const string UnreadableNote = "The folder of your shoes cannot be read:";
    public const string NotDeletedTitle = "Design not deleted";
    public const string NotDeletedText = "The design could not be removed from the folder";

    // set by the scene builder
    public MenuManager? menus;
    public GameObject? gallery;
    public GameObject? designView;
    public GameObject? deleteQuestion;
    public GalleryGrid? grid;
    public Text? note;
    public Image?[] bigShoe = Array.Empty<Image?>();
    public DesignPicture? picture;

    private Task<DesignFolder.Contents>? _loading;
    private DesignFolder? _folder;
    private List<KeptDesign> _designs = new();
    private KeptDesign? _shown;

    /// <summary>The design shown large, if one is.</summary>
    public KeptDesign? Shown => _shown;

    protected override void Start()
    {
        var folder = _folder = DesignFolder.In(Path.GetDirectoryName(engine.Preferences.FilePath)!, Log);
        _loading = Task.Run(folder.Load);
        SetNote(MenuManager.InPlayersLanguage(Opening));
    }

    protected override void Update()
    {
        if (_loading is not { IsCompleted: true } done) return;
        _loading = null;
        if (!done.IsCompletedSuccessfully)
        {
            var reason = done.Exception!.GetBaseException().Message;
            Log.Write($"The designs could not be read: {reason}");
            SetNote(MenuManager.InPlayersLanguage(UnreadableNote) + "\n" + reason);
            return;
        }
        var contents = done.Result;
        _designs = new List<KeptDesign>(contents.Designs);
        grid?.Show(_designs, fromTop: true);
        if (contents.Problem is { } problem) SetNote(MenuManager.InPlayersLanguage(UnreadableNote) + "\n" + problem);
        else ShowCount();
    }

    public void OpenGallery() => Open(gallery);

    public void CloseGallery() => Close(gallery);

    /// <summary>Shows large the design in grid cell <paramref name="cell"/>.</summary>
    public void OpenDesign(int cell)
    {
        if (grid?.DesignIn(cell) is not { } design) return;
        _shown = design;
        ShoeDressing.Dress(bigShoe, grid.pictures, design.Look);
        Open(designView);
    }

    public void CloseDesign() => Close(designView);

    /// <summary>The design mode, with the shown design on the shoe; finishing it keeps a new design beside this one.</summary>
    public void EditDesign()
    {
        if (_shown is null || menus is null) return;
        DesignKeeper.lookToEdit = _shown.Look;
        menus.GameModeUpdate(GameplayScenePaths.MenuDesign);
        menus.LoadSceneWithTransition(GameSceneNames.GameplayScene);
    }

    public void SavePicture()
    {
        if (_shown is not null) picture?.SavePicture(_shown.Look);
    }

    public void AskDelete()
    {
        if (_shown is not null) Open(deleteQuestion);
    }

    public void CancelDelete() => Close(deleteQuestion);

    public void ConfirmDelete()
    {
        Close(deleteQuestion);
        if (_shown is not { } design || _folder is null) return;
        try
        {
            _folder.Delete(design);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"The design {design.FileName} could not be deleted from {_folder.FolderPath}: {e.Message}");
            menus?.ShowPopUpMessage(NotDeletedTitle, NotDeletedText);
            return;
        }
        Log.Write($"Design {design.FileName} deleted");
        _designs.Remove(design);
        _shown = null;
        grid?.Show(_designs, fromTop: false);
        ShowCount();
        Close(designView);
    }

    private void ShowCount() => SetNote(_designs.Count == 0 ? MenuManager.InPlayersLanguage(EmptyNote) : "");

    private void SetNote(string text)
    {
        if (note is null) return;
        note.text = text;
        note.enabled = text.Length > 0;
    }

    private void Open(GameObject? panel)
    {
        if (panel is null || menus is null) return;
        menus.ShowMenu(panel);
        SoundManager.Instance?.Play_PopupOpen();
    }

    private void Close(GameObject? panel)
    {
        if (panel is null || menus is null || !panel.activeSelf) return;
        menus.CloseMenu(panel);
        SoundManager.Instance?.Play_PopupClose();
    }
}
