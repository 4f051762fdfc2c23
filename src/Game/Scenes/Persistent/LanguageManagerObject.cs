using ShoeAtelier.Game.Localisation;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Scenes.Persistent;

/// <summary>
/// Builds the language manager into the first scene. Our scenes are authored in English; the
/// manager's font is the game's regular face, which carries both scripts, and the Chinese
/// versions of pictures with words on them are filed in its replacement folders first.
/// </summary>
internal static class LanguageManagerObject
{
    public static LanguageManager Build(Scene scene, GameSetup setup)
    {
        var root = scene.CreateRoot(PersistentPaths.LanguageManager);
        root.SetActive(false);
        var resources = root.engine.Resources;
        if (resources.LoadAll(LanguageManager.ReplacementFolders[^1]).Length == 0) setup.Content.RegisterReplacements(resources);
        var manager = root.AddComponent<LanguageManager>();
        manager.isChinese = false;
        manager.font = setup.Content.Font;
        manager.printTextArrr = setup.TextExportFolder is not null;
        manager.exportFolder = setup.TextExportFolder;
        root.SetActive(true);
        return manager;
    }
}
