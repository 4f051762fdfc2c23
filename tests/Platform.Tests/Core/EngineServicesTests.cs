using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Platform.Tests.Core;

public class EngineServicesTests
{
    private sealed class Receiver : Behaviour
    {
        public readonly List<string> Heard = new();
        public void onVideoComplete() => Heard.Add($"complete@{engine.Time.frameCount}");
        public void onRetrurnBtnStr(string reply)
        {
            Heard.Add($"reply {reply}@{engine.Time.frameCount}");
            engine.HostMessages.Post("ADManager", "onVideoComplete");
        }
    }

    [Fact]
    public void Host_calls_arrive_at_the_start_of_the_next_frame_and_calls_posted_meanwhile_wait_one_more()
    {
        var host = new HeadlessHost();
        Receiver r = null!;
        host.Open("S", s => r = s.CreateRoot("ADManager").AddComponent<Receiver>());
        host.PostHostMessage("ADManager", "onRetrurnBtnStr", "name=x&url=y");
        host.PostHostMessage("Nobody", "onVideoShow");
        host.PostHostMessage("ADManager", "onVideoShow");
        Assert.Empty(r.Heard);
        host.Frames(2);
        Assert.Equal(new[] { "reply name=x&url=y@1", "complete@2" }, r.Heard);
        Assert.Contains("Host call onVideoShow dropped: no active object named \"Nobody\"", host.LogLines);
        Assert.Contains("No operation onVideoShow on \"ADManager\"; call dropped", host.LogLines);
    }

    [Fact]
    public void An_orderly_quit_saves_the_store_so_the_next_launch_reads_it()
    {
        var first = new HeadlessHost();
        first.Open("S", s => s.CreateRoot("A"));
        first.Preferences.SetInt("appStartedNumber", 3);
        first.Preferences.SetString("VremeQuit", "2026-06-01 12:00");
        first.Engine.Quit();

        var second = new HeadlessHost(dataFolder: first.DataFolder);
        Assert.Equal(3, second.Preferences.GetInt("appStartedNumber"));
        Assert.Equal("2026-06-01 12:00", second.Preferences.GetString("VremeQuit"));
    }

    [Fact]
    public void A_path_that_names_nothing_is_logged()
    {
        var host = new HeadlessHost();
        host.Open("S", s => s.CreateRoot("Canvas"));
        Assert.Null(host.Engine.Find("Canvas/Menus/ScrollMenus"));
        Assert.Contains("No object at path \"Canvas/Menus/ScrollMenus\"", host.LogLines);
    }
}
