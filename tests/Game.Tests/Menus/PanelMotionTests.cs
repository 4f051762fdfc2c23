/*
 * Checks frame by frame the opening and closing motions that AddMenuAnimator and AddPopUpAnimator
 * give a panel. Build makes a hidden panel whose AnimationHolder child does the moving and fading,
 * Show activates the panel and then sets the IsOpen flag, and the tests sample the holder's alpha,
 * position and scale between frames. The two kinds part at the end of closing: a menu's clip calls
 * back into ClosingPanel, which deactivates the panel, while a pop-up stays active in its closed
 * pose.
 */
using System.Numerics;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Menus;

public class PanelMotionTests : IDisposable
{
    /// <summary>
    /// A power of two is exact in a float, so the steps add up without rounding. Eight steps are
    /// exactly 0.25 s, and 0.2 s falls between step 6 (0.1875 s) and step 7 (0.21875 s).
    /// </summary>
    private const float Step = 1f / 32f;
    private readonly HeadlessHost _host = new(step: Step);

    public void Dispose() => _host.Dispose();

    /// <summary>Stands in for the game's panel behaviour: the closing clip's event lands here.</summary>
    public sealed class ClosingPanel : Behaviour
    {
        /// <summary>
        /// Counts the callbacks. The tests never call CloseMenuFromAnim themselves, so a count of 1
        /// means that the clip's event fired, and fired once.
        /// </summary>
        public int Closed;
        public void CloseMenuFromAnim() { Closed++; gameObject.SetActive(false); }
    }

    private (GameObject panel, Animator animator, RectTransform holder) Build(bool menu)
    {
        GameObject panel = null!;
        Animator animator = null!;
        RectTransform holder = null!;
        _host.Open("S", s =>
        {
            panel = s.CreateRoot(menu ? "MenuDesign_1" : "PopUpMessage");
            panel.AddComponent<RectTransform>();
            holder = panel.CreateChild("AnimationHolder").AddComponent<RectTransform>();
            // A rest position away from zero shows that the slide is relative to the holder's own
            // place: a motion that ended at (0, 0) would fail the checks.
            holder.anchoredPosition = new Vector2(10f, 20f);
            panel.AddComponent<ClosingPanel>();
            animator = menu ? panel.AddMenuAnimator("AnimationHolder") : panel.AddPopUpAnimator("AnimationHolder");
            panel.SetActive(false);
        });
        // The three variables are filled by the callback, which has run by the time Open returns.
        return (panel, animator, holder);
    }

    private static float Alpha(RectTransform holder) => holder.gameObject.GetComponent<CanvasGroup>()!.alpha;

    private void Show(GameObject panel, Animator animator)
    {
        panel.SetActive(true);
        animator.SetBool(PanelMotion.IsOpen, true);
    }

    [Fact]
    public void A_menu_opens_and_holds_then_its_closing_clip_deactivates_it_and_the_next_show_starts_over()
    {
        var (panel, animator, holder) = Build(menu: true);
        Show(panel, animator);
        Assert.True(animator.GetBool(PanelMotion.IsOpen));

        _host.Frames(1);                                            // drawn this frame: low and faint, rising
        Assert.InRange(Alpha(holder), 0.01f, 0.5f);
        Assert.InRange(holder.anchoredPosition.Y, 20f - 40f, 19f);
        _host.Frames(7);                                            // 8/32 = 0.25 s
        _host.Frames(20);
        Assert.Equal((1f, new Vector2(10f, 20f), Vector3.One), (Alpha(holder), holder.anchoredPosition, holder.localScale));
        Assert.True(animator.GetBool(PanelMotion.IsOpen));
        Assert.Equal(PanelMotion.OpenState, animator.currentStateName);

        animator.SetBool(PanelMotion.IsOpen, false);
        Assert.False(animator.GetBool(PanelMotion.IsOpen));
        _host.Frames(6);                                            // 6/32 < 0.2 s: still fading
        Assert.True(panel.activeSelf);
        Assert.InRange(Alpha(holder), 0.01f, 0.5f);
        _host.Frames(1);                                            // the step that crosses 0.2 s
        Assert.False(panel.activeSelf);
        Assert.Equal(1, panel.GetComponent<ClosingPanel>()!.Closed);
        Assert.False(animator.GetBool(PanelMotion.IsOpen));

        Show(panel, animator);
        _host.Frames(1);
        Assert.Equal(PanelMotion.OpenState, animator.currentStateName);
        Assert.InRange(Alpha(holder), 0.01f, 0.5f);                 // from the closed pose again, not the last one
        Assert.InRange(holder.anchoredPosition.Y, -20f, 19f);       // the slide is measured from the same rest
    }

    [Fact]
    public void A_pop_up_grows_past_full_size_settles_and_stays_active_when_closed()
    {
        var (panel, animator, holder) = Build(menu: false);
        Show(panel, animator);
        float largest = 0f;
        // Twelve steps are 0.375 s. The peak has to be collected on each frame, because the
        // overshoot is gone once the scale settles at 1.
        for (int i = 0; i < 12; i++)
        {
            _host.Frames(1);
            largest = Math.Max(largest, holder.localScale.X);
        }
        Assert.InRange(largest, 1.01f, 1.15f);                      // a slight overshoot
        Assert.Equal((1f, 1f), (holder.localScale.X, Alpha(holder)));

        animator.SetBool(PanelMotion.IsOpen, false);
        // Three steps are about 0.09 s, which leaves the closing unfinished, so the flag turns
        // round a motion that is still running.
        _host.Frames(3);
        animator.SetBool(PanelMotion.IsOpen, true);             // reopened while closing
        _host.Frames(1);
        Assert.Equal(PanelMotion.OpenState, animator.currentStateName);
        animator.SetBool(PanelMotion.IsOpen, false);
        // Ten steps are 0.3125 s, enough for the closing to run out and for its last pose to be
        // held.
        _host.Frames(10);
        Assert.True(panel.activeSelf);                              // the pop-up's owner hides it, not the clip
        Assert.Equal((PanelMotion.ClosedScale, 0f), (holder.localScale.X, Alpha(holder)));
        Assert.Equal(0, panel.GetComponent<ClosingPanel>()!.Closed);
    }

    [Fact]
    public void A_menu_that_starts_open_plays_its_opening_when_the_scene_starts()
    {
        RectTransform holder = null!;
        Animator animator = null!;
        _host.Open("S", s =>
        {
            var menu = s.CreateRoot("MainMenu");
            holder = menu.CreateChild("AnimationHolder").AddComponent<RectTransform>();
            // Nothing sets the flag in this test: startsOpen alone has to make it true and run the
            // opening from its faint first pose.
            animator = menu.AddMenuAnimator("AnimationHolder", startsOpen: true);
        });
        _host.Frames(1);
        Assert.True(animator.GetBool(PanelMotion.IsOpen));
        Assert.InRange(Alpha(holder), 0.01f, 0.5f);
        // With the frame above this makes nine steps, about 0.28 s, by which time the fade has
        // ended at full alpha.
        _host.Frames(8);
        Assert.Equal(1f, Alpha(holder));
    }
}
