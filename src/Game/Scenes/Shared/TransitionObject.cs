using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Scenes.Shared;

/// <summary>
/// The full-screen picture that covers a scene change. "ShowTransition" fades it in, holds taps off
/// the scene, and at its end asks <see cref="AnimEvents"/> beside the animator to load the next scene;
/// "IdleTransition" fades it away to reveal the scene. Until one of them plays it stays hidden.
/// </summary>
internal static class TransitionObject
{
    public const string HiddenState = "Hidden";
    public const float FadeSeconds = 0.4f;

    private static readonly AnimatorController Controller = BuildController();

    /// <summary>The cover shows <paramref name="picture"/> across the screen with <paramref name="logo"/> in its middle; both fade together.</summary>
    public static Animator Build(GameObject canvas, Sprite? picture, Sprite? logo = null)
    {
        var holder = UiKit.Fill(canvas, SharedScenePaths.Transition);
        var cover = UiKit.Fill(holder, SharedScenePaths.TransitionPicture);
        UiKit.Picture(cover, picture, raycastTarget: true);
        cover.AddComponent<CanvasGroup>();
        if (logo is not null) UiKit.Picture(UiKit.Box(cover, SharedScenePaths.TransitionLogo, UiKit.Centre, default, UiKit.LogoBoxSize), logo).preserveAspect = true;
        cover.SetActive(false);
        holder.AddComponent<AnimEvents>();
        var animator = holder.AddComponent<Animator>();
        animator.controller = Controller;
        return animator;
    }

    private static AnimatorController BuildController()
    {
        var show = new AnimationClip(MenuManager.ShowTransitionState);
        show.Track(AnimatedProperty.Active, SharedScenePaths.TransitionPicture).Key(0f, true);
        show.Track(AnimatedProperty.Alpha, SharedScenePaths.TransitionPicture).Key(0f, 0f).Key(FadeSeconds, 1f, Ease.EaseOut);
        show.Event(FadeSeconds, nameof(AnimEvents.LoadScene));
        var idle = new AnimationClip(MenuManager.IdleTransitionState);
        idle.Track(AnimatedProperty.Active, SharedScenePaths.TransitionPicture).Key(0f, true).Key(FadeSeconds, false);
        idle.Track(AnimatedProperty.Alpha, SharedScenePaths.TransitionPicture).Key(0f, 1f).Key(FadeSeconds, 0f, Ease.EaseIn);
        return new AnimatorController(SharedScenePaths.Transition)
            .AddState(HiddenState, null)
            .AddState(MenuManager.IdleTransitionState, idle)
            .AddState(MenuManager.ShowTransitionState, show);
    }
}
