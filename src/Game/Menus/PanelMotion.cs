using System.Numerics;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Menus;

/// <summary>
/// The game's panel motion, so a scene builder gives a menu or a pop-up its motion in
/// one line. Every one has the boolean "IsOpen" and three states:
/// "Hidden" (the default: the closed pose, no event), "Open" (plays in 0.25 s and holds the open
/// pose) and "Closed" (plays in 0.2 s and holds the closed pose). "IsOpen" true leads from any
/// state to "Open"; false leads from "Open" to "Closed".
/// Pop-ups grow from 85 % with a slight overshoot as they fade in; menus rise 40 units as they
/// fade in. Both shrink to 90 % as they fade out. The motion is on the object at
/// <c>animatedPath</c> below the panel ("" for the panel itself), which gets a canvas group for
/// the fade if it has none. Each also makes the object a panel: it gets its <see cref="Menu"/>.
/// </summary>
public static class PanelMotion
{
    public const string IsOpen = "IsOpen";

    /// <summary>What a menu's closing clip calls by default; the menu's behaviour deactivates the menu.</summary>
    public const string CloseEvent = "CloseMenuFromAnim";
    public const string HiddenState = "Hidden";
    public const string OpenState = "Open";
    public const string ClosedState = "Closed";
    public const float OpenSeconds = 0.25f;
    public const float CloseSeconds = 0.2f;
    public const float PopUpStartScale = 0.85f;
    public const float ClosedScale = 0.9f;
    public const float MenuRise = 40f;

    /// <summary>
    /// A pop-up's animator. Its closing clip calls nothing unless given <paramref name="closeEvent"/>:
    /// whoever closes a pop-up deactivates it (the menu manager does so 1.2 s later).
    /// </summary>
    public static Animator AddPopUpAnimator(this GameObject panel, string animatedPath = "", string? closeEvent = null) =>
        Attach(panel, PopUpController(animatedPath, closeEvent), animatedPath);

    /// <summary>
    /// A menu's animator. Its closing clip ends with the event <paramref name="closeEvent"/>
    /// (null for none), which the panel's behaviour answers by deactivating the menu. A menu that
    /// <paramref name="startsOpen"/> plays its opening as soon as it is first active.
    /// </summary>
    public static Animator AddMenuAnimator(this GameObject panel, string animatedPath = "",
        string? closeEvent = CloseEvent, bool startsOpen = false) =>
        Attach(panel, MenuController(animatedPath, closeEvent, startsOpen), animatedPath);

    public static AnimatorController PopUpController(string animatedPath = "", string? closeEvent = null)
    {
        var hidden = new AnimationClip("PopUpHidden");
        hidden.Track(AnimatedProperty.Scale, animatedPath).Key(0f, PopUpStartScale);
        hidden.Track(AnimatedProperty.Alpha, animatedPath).Key(0f, 0f);

        var open = new AnimationClip("PopUpOpen");
        open.Track(AnimatedProperty.Scale, animatedPath).Key(0f, PopUpStartScale).Key(OpenSeconds, 1f, Ease.BackOut);
        open.Track(AnimatedProperty.Alpha, animatedPath).Key(0f, 0f).Key(OpenSeconds, 1f, Ease.EaseOut);

        return Controller("PopUp", hidden, open, Closing("PopUpClose", animatedPath, closeEvent, slides: false), startsOpen: false);
    }

    public static AnimatorController MenuController(string animatedPath = "", string? closeEvent = CloseEvent, bool startsOpen = false)
    {
        var below = new Vector2(0f, -MenuRise);
        var hidden = new AnimationClip("MenuHidden");
        hidden.Track(AnimatedProperty.Scale, animatedPath).Key(0f, 1f);
        hidden.Track(AnimatedProperty.AnchoredOffset, animatedPath).Key(0f, below);
        hidden.Track(AnimatedProperty.Alpha, animatedPath).Key(0f, 0f);

        var open = new AnimationClip("MenuOpen");
        open.Track(AnimatedProperty.Scale, animatedPath).Key(0f, 1f);
        open.Track(AnimatedProperty.AnchoredOffset, animatedPath).Key(0f, below).Key(OpenSeconds, Vector2.Zero, Ease.EaseOut);
        open.Track(AnimatedProperty.Alpha, animatedPath).Key(0f, 0f).Key(OpenSeconds, 1f, Ease.EaseOut);

        return Controller("Menu", hidden, open, Closing("MenuClose", animatedPath, closeEvent, slides: true), startsOpen);
    }

    private static AnimationClip Closing(string name, string animatedPath, string? closeEvent, bool slides)
    {
        var close = new AnimationClip(name);
        close.Track(AnimatedProperty.Scale, animatedPath).Key(0f, 1f).Key(CloseSeconds, ClosedScale, Ease.EaseIn);
        close.Track(AnimatedProperty.Alpha, animatedPath).Key(0f, 1f).Key(CloseSeconds, 0f, Ease.EaseIn);
        // A menu closed halfway through its rise must not stay shifted.
        if (slides) close.Track(AnimatedProperty.AnchoredOffset, animatedPath).Key(0f, Vector2.Zero);
        if (closeEvent is not null) close.Event(CloseSeconds, closeEvent);
        return close;
    }

    private static AnimatorController Controller(string name, AnimationClip hidden, AnimationClip open, AnimationClip close, bool startsOpen)
    {
        var controller = new AnimatorController(name)
            .AddBool(IsOpen, defaultValue: startsOpen)
            .AddState(HiddenState, hidden)
            .AddState(OpenState, open)
            .AddState(ClosedState, close)
            .AddAnyStateTransition(OpenState, IsOpen, true)
            .AddTransition(OpenState, ClosedState, IsOpen, false);
        if (startsOpen) controller.defaultState = OpenState;
        return controller;
    }

    private static Animator Attach(GameObject panel, AnimatorController controller, string animatedPath)
    {
        var animated = animatedPath.Length == 0 ? panel : panel.transform.Find(animatedPath)?.gameObject
            ?? throw new ArgumentException($"\"{panel.GetPath()}\" has no child \"{animatedPath}\" to animate", nameof(animatedPath));
        var fade = animated.GetComponent<CanvasGroup>() ?? animated.AddComponent<CanvasGroup>();
        var animator = panel.GetComponent<Animator>() ?? panel.AddComponent<Animator>();
        animator.controller = controller;
        (panel.GetComponent<Menu>() ?? panel.AddComponent<Menu>()).fade = fade;
        return animator;
    }
}
