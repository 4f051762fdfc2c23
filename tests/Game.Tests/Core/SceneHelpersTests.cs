/*
 * Checks three small scene components on a headless host: a picture that hides itself, a delayed
 * scene change and the intro's jump to the splash. Two of the tests use steps of 0.25 s, so a
 * number of frames stands for an exact stretch of game time. Statics are reset before each test
 * because the transition takes its target from one of them.
 */
using ShoeAtelier.Game.Core;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Game.Tests.Core;

[Collection("Game statics")]
public sealed class SceneHelpersTests
{
    public SceneHelpersTests() => GameStatics.Reset();

    [Fact]
    public void A_loading_picture_hides_two_seconds_after_it_first_shows_and_stays_hidden()
    {
        using var host = new HeadlessHost(step: 0.25f);
        host.Open("Scene", s => s.CreateRoot("Loading").AddComponent<loadingEnable>());
        var picture = host.Engine.FindByPath("Loading")!;

        // Eight frames of 0.25 s add up to 2 s with the picture still up; the ninth hides it, as a
        // wait counted from the first frame would.
        host.Frames(8);
        Assert.True(picture.activeSelf);
        host.Frames(1);
        Assert.False(picture.activeSelf);
        host.Frames(20);
        Assert.False(picture.activeSelf);
    }

    [Fact]
    public void The_transition_event_loads_the_target_named_when_its_delay_ends()
    {
        using var host = new HeadlessHost(step: 0.25f);
        AnimEvents? events = null;
        host.Open("Here", s => events = s.CreateRoot("Transition").AddComponent<AnimEvents>());
        host.Engine.Scenes.Register("First", s => s.CreateRoot("A"));
        host.Engine.Scenes.Register("Second", s => s.CreateRoot("B"));
        GlobalVariables.sceneToLoad = "First";

        events!.LoadScene();
        host.Frames(3);
        // The target changes while the delay is running. Landing in "Second" shows that the name
        // is read when the wait ends, not when LoadScene is called.
        GlobalVariables.sceneToLoad = "Second";
        Assert.Equal("Here", host.Engine.Scenes.activeScene!.name);
        host.Frames(1);

        Assert.Equal("Second", host.Engine.Scenes.activeScene!.name);
    }

    [Fact]
    public void The_intro_opens_the_splash()
    {
        using var host = new HeadlessHost();
        IntroLoading? intro = null;
        host.Open("Intro", s => intro = s.CreateRoot("Intro").AddComponent<IntroLoading>());
        host.Engine.Scenes.Register("Splash", s => s.CreateRoot("Splash"));

        intro!.LoadSpashScreen();
        host.Frames(1);

        Assert.Equal("Splash", host.Engine.Scenes.activeScene!.name);
    }
}
