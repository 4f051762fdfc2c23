using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Game.Scenes;

/// <summary>
/// The full-screen picture that covers a scene change. "ShowTransition" fades it in, holds taps off
/// the scene, and at its end asks <see cref="AnimEvents"/> beside the animator to load the next scene;
/// "IdleTransition" fades it away to reveal the scene. Until one of them plays it stays hidden.
/// </summary>
public static class TransitionObject
{
    public const string ObjectName = "Transition";
    public const string PictureName = "Picture";
    public const string HiddenState = "Hidden";
    public const float FadeSeconds = 0.4f;

    private static readonly AnimatorController Controller = BuildController();

    public static Animator Build(GameObject canvas, Sprite? picture)
    {
        var holder = UiKit.Fill(canvas, ObjectName);
        var cover = UiKit.Fill(holder, PictureName);
        UiKit.Picture(cover, picture, catchesTaps: true);
        cover.SetActive(false);
        holder.AddComponent<AnimEvents>();
        var animator = holder.AddComponent<Animator>();
        animator.controller = Controller;
        return animator;
    }

    private static AnimatorController BuildController()
    {
        var show = new AnimationClip(MenuManager.ShowTransitionState);
        show.Track(AnimatedProperty.Active, PictureName).Key(0f, true);
        show.Track(AnimatedProperty.Alpha, PictureName).Key(0f, 0f).Key(FadeSeconds, 1f, Ease.EaseOut);
        show.Event(FadeSeconds, nameof(AnimEvents.LoadScene));
        var idle = new AnimationClip(MenuManager.IdleTransitionState);
        idle.Track(AnimatedProperty.Active, PictureName).Key(0f, true).Key(FadeSeconds, false);
        idle.Track(AnimatedProperty.Alpha, PictureName).Key(0f, 1f).Key(FadeSeconds, 0f, Ease.EaseIn);
        return new AnimatorController(ObjectName)
            .AddState(HiddenState, null)
            .AddState(MenuManager.IdleTransitionState, idle)
            .AddState(MenuManager.ShowTransitionState, show);
    }
}
