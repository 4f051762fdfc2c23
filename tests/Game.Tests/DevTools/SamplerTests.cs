/*
 * Starts the sampler scene on a headless host and checks that its tap button continues from the
 * saved count and that the pop-up's objects carry the components they need. The content is built
 * once, on first use, and handed to the scene at its start.
 */
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.DevTools.Sampler;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.DevTools;

public sealed class SamplerTests
{
    private static readonly Lazy<GameContent> SharedContent = new(GameContent.Build);

    [Fact]
    public void The_tap_button_shows_the_saved_count_and_counts_on_and_the_pop_up_is_wired()
    {
        using var host = new HeadlessHost();
        // The count must be saved before the scene starts, so that the label can show 4 and the
        // tap can make it 5.
        host.Preferences.SetInt(SamplerScene.TapsKey, 4);
        SamplerScene.Start(host.Engine, SharedContent.Value);
        host.Frames(1);
        var label = host.Engine.FindByPath(SamplerPaths.TapButtonTextPath)!.GetComponent<Text>()!;
        Assert.Equal("点我 Tap (4)", label.text);

        host.Tap(host.Engine.FindByPath(SamplerPaths.TapButtonPath)!);

        Assert.Equal("点我 Tap (5)", label.text);
        Assert.Equal(5, host.Preferences.GetInt(SamplerScene.TapsKey));
        Assert.NotNull(host.Engine.FindByPath(SamplerPaths.PopUpButtonPath)?.GetComponent<Button>());
        Assert.NotNull(host.Engine.FindByPath(SamplerPaths.PopUpPath)?.GetComponent<Animator>());
        Assert.NotNull(host.Engine.FindByPath(SamplerPaths.CloseButtonPath)?.GetComponent<Button>());
    }
}
