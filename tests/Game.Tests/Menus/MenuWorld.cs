using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Game.Tests.Scenes;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Tests.Menus;

/// <summary>The real game brought to one of its menu scenes, with the menu manager and pop-up states at hand.</summary>
internal sealed class MenuWorld : IDisposable
{
    public MenuWorld(string scene = GameSceneNames.MainScene, string mode = GameplayScenePaths.MenuDream, string? dataFolder = null)
    {
        World = new GameWorld(dataFolder).ToMainMenu();
        if (scene == GameSceneNames.GameplayScene)
        {
            GlobalVariables.gameMode = mode;
            Engine.Scenes.LoadScene(scene);
            World.RunUntilScene(scene);
            Host.Seconds(0.5);
        }
        Host.ClearLog();
    }

    public GameWorld World { get; }

    public void Dispose() => World.Dispose();
    public Engine Engine => World.Engine;
    public Platform.Testing.HeadlessHost Host => World.Host;
    public MenuManager Menus => Engine.FindByPath(SharedScenePaths.CanvasPath)!.GetComponent<MenuManager>()!;

    public GameObject At(string path) => Engine.FindByPath(path) ?? throw new InvalidOperationException($"nothing at \"{path}\"");

    /// <summary>"hidden", "open" or "closing", as the player would tell a panel's state.</summary>
    public string State(string path)
    {
        var panel = At(path);
        if (!panel.activeInHierarchy) return "hidden";
        return panel.GetComponent<Menu>()!.IsOpen ? "open" : "closing";
    }

    /// <summary>A menu of the dream mode that its own issue builds later: here just a panel with a back button.</summary>
    public GameObject AddMenu(string name)
    {
        var panel = UiKit.Fill(At(SharedScenePaths.MenusPath), name);
        var holder = UiKit.Fill(panel, UiKit.AnimationHolder);
        UiKit.Button(UiKit.Fill(holder, GameplayScenePaths.ButtonBack), null, null);
        panel.AddMenuAnimator(UiKit.AnimationHolder);
        panel.SetActive(false);
        return panel;
    }
}
