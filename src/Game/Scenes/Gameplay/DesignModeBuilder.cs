using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Design;
using ShoeAtelier.Game.Gameplay.Tutorials;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Gameplay.Panels;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Scenes.Gameplay;

/// <summary>
/// The design mode's part of the gameplay scene, wired together: the design menu with the shoe
/// and its side buttons, the item lists below the shoe, the finished panel, the wallet and the
/// tutorial's hand, which leads from each side button to the second item of its list.
/// </summary>
internal static class DesignModeBuilder
{
    public readonly record struct Handles(TutorialController Tutorial, Button Wallet, DesignFinishedBuilder.Handles Finished);

    public static Handles Build(Scene scene, MenuCanvas.Handles canvas, GameContent content)
    {
        var design = DesignMenuBuilder.Build(canvas.MenuHolder, content);
        var lists = ItemListsBuilder.Build(canvas.MenuHolder, content, design.Shoe, design.History);
        design.History.menus = canvas.Menus;
        var finished = DesignFinishedBuilder.Build(canvas.MenuHolder, content);
        var wallet = WalletBuilder.Build(canvas.Canvas, GameplaySceneLayout.Wallet, content, canvas.Menus);

        var menu = design.Menu;
        menu.menus = canvas.Menus;
        menu.lists = lists.Holders.ToArray();
        menu.finishedPanel = finished.Panel;
        finished.KeepDesigning.onClick.AddListener(menu.KeepDesigning);
        finished.Home.onClick.AddListener(() => canvas.Menus.LoadSceneWithTransition(GameSceneNames.MainScene));
        var picture = design.Shoe.gameObject.AddComponent<DesignPicture>();
        picture.shoe = design.Shoe;
        picture.menus = canvas.Menus;
        finished.SavePicture.onClick.AddListener(picture.SavePicture);
        var keeper = design.Shoe.gameObject.AddComponent<DesignKeeper>();
        keeper.shoe = design.Shoe;
        keeper.menus = canvas.Menus;
        keeper.keptNote = finished.KeptNote;
        menu.keeper = keeper;

        var tutorial = TutorialHandBuilder.Build(scene, canvas.Canvas, content);
        tutorial.menuDesign1 = design.Panel;
        tutorial.scrollMenus = lists.ScrollMenus;
        tutorial.coinsButton = wallet.gameObject;
        foreach (var side in design.SideButtons) side.onClick.AddListener(tutorial.sideButtonClickDesign);
        foreach (var item in lists.SecondCells) item.onClick.AddListener(tutorial.itemButtonClickDesign);
        return new Handles(tutorial, wallet, finished);
    }
}
