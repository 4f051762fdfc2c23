/*
 * Covers three services around the scene objects: calls the host posts by object and method name,
 * preferences kept in a data folder, and the look-up of objects by path. Each test runs on
 * HeadlessHost instances. Two hosts see the same preferences only when the second is given the
 * folder of the first, which is how the tests imitate a relaunch.
 */
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Storage;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Platform.Tests.Core;

public class EngineServicesTests
{
    /// <summary>
    /// The posted strings must match these method names exactly, so renaming a method here means
    /// changing the strings too.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public readonly List<string> Heard = new();
        public void onVideoComplete() => Heard.Add($"complete@{engine.Time.frameCount}");
        public void onRetrurnBtnStr(string reply)
        {
            Heard.Add($"reply {reply}@{engine.Time.frameCount}");
            // Posted while a call is being delivered, so it has to wait: the reply is heard in
            // frame 1 and this one in frame 2.
            engine.HostMessages.Post("ADManager", "onVideoComplete");
        }
    }

    [Fact]
    public void Host_calls_arrive_at_the_start_of_the_next_frame_and_calls_posted_meanwhile_wait_one_more()
    {
        using var host = new HeadlessHost();
        Receiver r = null!;
        host.Open("S", s => r = s.CreateRoot("ADManager").AddComponent<Receiver>());
        host.PostHostMessage("ADManager", "onRetrurnBtnStr", "name=x&url=y");
        // This call finds no object and the next finds no such method; both end as a log line and
        // do not disturb the delivery of the others.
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
        // Stays undisposed until the test ends. Disposing it earlier would delete the folder it
        // made before the second host could read it.
        using var first = new HeadlessHost();
        first.Open("S", s => s.CreateRoot("A"));
        first.Preferences.SetInt("appStartedNumber", 3);
        first.Preferences.SetString("VremeQuit", "2026-06-01 12:00");
        // Nothing here calls Save, so the values reach the next host only through the quit.
        first.Engine.Quit();

        using var second = new HeadlessHost(dataFolder: first.DataFolder);
        Assert.Equal(3, second.Preferences.GetInt("appStartedNumber"));
        Assert.Equal("2026-06-01 12:00", second.Preferences.GetString("VremeQuit"));
    }

    [Fact]
    public void A_host_deletes_the_data_folder_it_made_once_its_last_save_is_done_and_keeps_one_it_was_given()
    {
        using var given = new TemporaryFolder();
        string made;
        using (var host = new HeadlessHost())
        {
            made = host.DataFolder;
            host.Preferences.SetInt("appStartedNumber", 1);
            host.Preferences.Save();
        }
        using (var second = new HeadlessHost(dataFolder: given.Path))
        {
            second.Preferences.SetInt("appStartedNumber", 2);
            second.Preferences.Save();
        }

        // Opened after both hosts are disposed, so the value 2 can come only from what was saved
        // in the given folder.
        using var reread = new PreferenceStore(given.Path, new Log());
        Assert.False(Directory.Exists(made));
        Assert.Equal(2, reread.GetInt("appStartedNumber"));
    }

    [Fact]
    public void A_path_that_names_nothing_is_logged()
    {
        using var host = new HeadlessHost();
        host.Open("S", s => s.CreateRoot("Canvas"));
        // Only "Canvas" exists, so the path fails at its second part; the result is null and not
        // an exception.
        Assert.Null(host.Engine.Find("Canvas/Menus/ScrollMenus"));
        Assert.Contains("No object at path \"Canvas/Menus/ScrollMenus\"", host.LogLines);
    }
}
