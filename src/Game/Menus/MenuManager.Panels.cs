using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Sound;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Menus;

/// <summary>Menus and the small operations buttons and animation events bind to.</summary>
public sealed partial class MenuManager
{
    /// <summary>Shows a menu; item-list holders ("Scroll" in the name) answer with a click.</summary>
    public void ShowMenu(GameObject menu)
    {
        if (menu.name.Contains("Scroll", StringComparison.Ordinal)) SoundManager.Instance?.Play_ButtonClick();
        menu.SetActive(true);
        Menu.PanelOf(menu).IsOpen = true;
        engine.Ui.Focus.Prefer(menu, now: true);
    }

    /// <summary>Starts the menu's closing; its closing clip deactivates it at the end.</summary>
    public void CloseMenu(GameObject? menu)
    {
        if (menu.Exists()) Menu.PanelOf(menu).IsOpen = false;
    }

    public void EnableObject(GameObject? target)
    {
        if (target.Exists() && !target.activeSelf) target.SetActive(true);
    }

    public void DisableObject(GameObject? target)
    {
        if (target.Exists() && target.activeSelf) target.SetActive(false);
    }

    public void EnableChildren(GameObject target)
    {
        var t = target.transform;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(true);
    }

    /// <summary>Closes every child of the holder; each child is a panel.</summary>
    public void CloseChildren(GameObject target)
    {
        var t = target.transform;
        for (int i = 0; i < t.childCount; i++) Menu.PanelOf(t.GetChild(i).gameObject).IsOpen = false;
    }

    /// <summary>Shows a menu's own back button again (the dream preview opens without it).</summary>
    public void EnableButtonOnPrevMenu(GameObject target)
    {
        var back = target.transform.Find(GameplayScenePaths.ButtonBackInMenu);
        if (back is null) Log.Write($"No back button \"{GameplayScenePaths.ButtonBackInMenu}\" under \"{target.GetPath()}\"");
        else back.gameObject.SetActive(true);
    }

    /// <summary>For buttons that only leave a note in the log.</summary>
    public void ShowMessage(string message) => Log.Write(message);

    public void ActionGameFinish()
    {
        SoundManager.Instance?.Play_ButtonClick();
        ArmInterstitial();
    }

    public void Play_ItemSelect() => SoundManager.Instance?.Play_ItemSelect();

    public void Play_DesignWinSound() => SoundManager.Instance?.Play_DesignShoesWinSound();

    /// <summary>Fires a button's click as a tap would, whether or not it is interactable.</summary>
    private void Click(GameObject holder, string buttonPath)
    {
        var button = holder.transform.Find(buttonPath)?.gameObject.GetComponent<Button>();
        if (button is null) Log.Write($"No button \"{buttonPath}\" under \"{holder.GetPath()}\"");
        else button.onClick.Invoke();
    }
}
