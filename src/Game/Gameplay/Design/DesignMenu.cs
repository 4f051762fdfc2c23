using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Sound;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Gameplay.Design;

/// <summary>
/// The design menu's side buttons: each opens its item list in the space below the shoe (one list
/// at a time), and the last one finishes the design, which shows the finished panel in that space.
/// </summary>
public sealed class DesignMenu : Behaviour
{
    // set by the scene builder
    public GameObject[] lists = Array.Empty<GameObject>();
    public GameObject? finishedPanel;
    public MenuManager? menus;
    public DesignKeeper? keeper;

    /// <summary>The list open last, reopened when the player goes back to designing.</summary>
    public int openList;

    /// <summary>The design opens on its first list, without the click a side button makes.</summary>
    protected override void Start()
    {
        if (lists.Length == 0) return;
        lists[openList].SetActive(true);
        lists[openList].GetComponent<Menu>()!.IsOpen = true;
    }

    public void OpenList(int index)
    {
        if ((uint)index >= (uint)lists.Length) return;
        openList = index;
        finishedPanel?.SetActive(false);
        for (int i = 0; i < lists.Length; i++)
            if (i != index) lists[i].SetActive(false);
        var list = lists[index];
        if (!list.activeSelf || list.GetComponent<Menu>() is { IsOpen: false }) menus?.ShowMenu(list);
    }

    /// <summary>The design is done and kept: the lists make way for the finished panel, with the design's fanfare.</summary>
    public void FinishDesign()
    {
        keeper?.Keep();
        foreach (var list in lists) list.SetActive(false);
        if (finishedPanel is not null) menus?.ShowMenu(finishedPanel);
        SoundManager.Instance?.Play_DesignShoesWinSound();
    }

    public void KeepDesigning() => OpenList(openList);
}
