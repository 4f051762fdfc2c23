using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Dream;
using ShoeAtelier.Game.Gameplay.Tutorials;
using ShoeAtelier.Game.Scenes.Gameplay.Panels;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Scenes.Gameplay;

/// <summary>
/// The dream mode's menus, in draw order: the first menu, the rebuild, the preview of the dream
/// shoe over both, the two verdict screens and the end of the tutorial; and their bindings.
/// A new dream shoe comes with a new load of the scene, so "play again" reloads it.
/// </summary>
internal static class DreamModeBuilder
{
    /// <summary>
    /// The mode's menus, bound; <paramref name="tutorial"/> (the hand both modes share) gets the
    /// dream tutorial's steps, which lead press by press to the tutorial's own shoe and the verdict,
    /// and the menu it ends on.
    /// </summary>
    public static void Build(MenuCanvas.Handles canvas, GameContent content, TutorialController tutorial)
    {
        var menus = canvas.Menus;
        var start = DreamStartMenuBuilder.Build(canvas.MenuHolder, content);
        var build = DreamBuildMenuBuilder.Build(canvas.MenuHolder, content);
        var preview = DreamPreviewBuilder.Build(canvas.MenuHolder, content);
        var win = DreamResultBuilder.Build(canvas.MenuHolder, win: true, content);
        var lose = DreamResultBuilder.Build(canvas.MenuHolder, win: false, content);
        var end = HomePlayAgainBuilder.Build(canvas.MenuHolder, content);

        menus.menuPreview = preview.Panel;
        menus.selectedObjects = build.Parts;
        menus.targetObjects = [preview.Target.shoeHeel!, preview.Target.shoeTop!, preview.Target.deco!];
        menus.winScreen = win.Panel;
        menus.loseScreen = lose.Panel;
        menus.shoeSparkles = win.Sparkles;

        start.Build.onClick.AddListener(() =>
        {
            menus.CloseMenu(preview.Panel);
            menus.CloseMenu(start.Panel);
            menus.ShowMenu(build.Panel);
        });
        build.Peek.onClick.AddListener(() =>
        {
            menus.EnableButtonOnPrevMenu(preview.Panel);
            preview.Veil.SetActive(true);
            menus.ShowMenu(preview.Panel);
        });
        preview.Back.onClick.AddListener(() => menus.CloseMenu(preview.Panel));
        build.Done.onClick.AddListener(menus.CompareShoes);
        build.Done.onClick.AddListener(menus.FireShoeSparkles);
        foreach (var button in new[] { win.PlayAgain, lose.PlayAgain, end.PlayAgain })
            button.onClick.AddListener(() => menus.LoadScene(GameSceneNames.GameplayScene));
        foreach (var button in new[] { win.Home, lose.Home, end.Home })
            button.onClick.AddListener(() => menus.LoadScene(GameSceneNames.MainScene));

        tutorial.dreamButtons = TutorialSteps(start, build);
        tutorial.homePlayAgain = end.Panel;
        foreach (var step in tutorial.dreamButtons) step.GetComponent<Button>()!.onClick.AddListener(tutorial.buttonClickDream);
    }

    /// <summary>
    /// From the first menu into the rebuild, then on each carousel as many steps forward as the
    /// tutorial's shoe needs (the carousels start on their first item), then the verdict.
    /// </summary>
    private static GameObject[] TutorialSteps(DreamStartMenuBuilder.Handles start, DreamBuildMenuBuilder.Handles build)
    {
        var steps = new List<GameObject> { start.Build.gameObject };
        var table = GameplaySceneTables.DreamParts;
        for (int i = 0; i < table.Length; i++)
            for (int step = 0; step < ShoePreview.TutorialItem(table[i].Kind); step++) steps.Add(build.Carousels[i].Next.gameObject);
        steps.Add(build.Done.gameObject);
        return [.. steps];
    }
}
