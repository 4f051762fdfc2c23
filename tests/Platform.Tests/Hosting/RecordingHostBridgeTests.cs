/*
 * Checks the test double that takes the place of the host application's classes and objects.
 * Static calls are written to Calls and instance queries to Queries, with answers and failures set
 * up beforehand by member name. Every opened class or object counts as a handle until it is
 * disposed, which lets other tests find leaks through OpenHandles.
 */
using ShoeAtelier.Platform.Hosting;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Platform.Tests.Hosting;

public sealed class RecordingHostBridgeTests
{
    private const string Activity = "com.game.common.CorvaneMainActivity";
    private const string Player = "com.unity3d.player.UnityPlayer";

    [Fact]
    public void StaticCallsAreRecordedInOrderWithTheirArguments()
    {
        var bridge = new RecordingHostBridge();
        // The block closes the class handle before the count is checked.
        using (var host = bridge.OpenClass(Activity))
        {
            host.CallStatic("showBanner");
            host.CallStatic("showNativeImage_selfId", "0", "40;120;1000;400", "1;2;3;4;btn", 2);
            // A null argument is accepted and recorded in its place, not dropped.
            host.CallStatic("slts", 12, null);
        }

        // The expected calls are separate instances, so this relies on HostCall comparing its
        // arguments by value.
        Assert.Equal(new[]
        {
            new HostCall(Activity, "showBanner"),
            new HostCall(Activity, "showNativeImage_selfId", "0", "40;120;1000;400", "1;2;3;4;btn", 2),
            new HostCall(Activity, "slts", 12, null),
        }, bridge.Calls);
        Assert.Equal(0, bridge.OpenHandles);
    }

    [Fact]
    public void InstanceQueriesAreAnsweredFromTheTableAndEveryHandleIsCounted()
    {
        var bridge = new RecordingHostBridge();
        bridge.SetAnswer("getGGtype", 2);
        var player = bridge.OpenClass(Player);
        var activity = player.GetStaticObject("currentActivity");
        // The class and the object read from its static field are two handles.
        Assert.Equal(2, bridge.OpenHandles);

        Assert.Equal(2, activity.CallInt("getGGtype"));
        // Without a prepared answer the query throws instead of returning a default, yet it still
        // appears in Queries.
        Assert.Throws<HostCallException>(() => activity.CallInt("getLanguageType"));
        activity.Dispose();
        // The second Dispose must do nothing; counting it would take OpenHandles below zero.
        activity.Dispose();
        player.Dispose();

        Assert.Equal(0, bridge.OpenHandles);
        Assert.Equal(new[] { new HostCall($"{Player}.currentActivity", "getGGtype"), new HostCall($"{Player}.currentActivity", "getLanguageType") }, bridge.Queries);
        Assert.Throws<ObjectDisposedException>(() => activity.CallInt("getGGtype"));
        Assert.Throws<ObjectDisposedException>(() => player.CallStatic("showBanner"));
    }

    [Fact]
    public void MissingAndFailingMembersThrowWithAClearMessage()
    {
        var bridge = new RecordingHostBridge();
        bridge.SetMissingClass("com.missing.Activity");
        bridge.SetMissing("yszc");
        bridge.SetMissing("currentActivity");
        bridge.SetFailing("showVideo");
        bridge.SetAnswer("getGGtype", 1);
        // getGGtype has both an answer and a failure, and the query further down shows that the
        // failure wins.
        bridge.SetFailing("getGGtype");

        var missingClass = Assert.Throws<HostCallException>(() => bridge.OpenClass("com.missing.Activity"));
        Assert.Equal("host class \"com.missing.Activity\" not found", missingClass.Message);
        using var host = bridge.OpenClass(Activity);
        Assert.Equal($"{Activity} has no static method \"yszc\"", Assert.Throws<HostCallException>(() => host.CallStatic("yszc")).Message);
        Assert.Equal($"{Activity}.showVideo failed in the host", Assert.Throws<HostCallException>(() => host.CallStatic("showVideo")).Message);
        Assert.Throws<HostCallException>(() => host.GetStaticObject("currentActivity"));
        using var other = bridge.OpenClass(Player).GetStaticObject("otherField");
        Assert.Throws<HostCallException>(() => other.CallInt("getGGtype"));

        // A failing method was still called, so it is recorded. The missing "yszc" never ran and
        // is not, and getGGtype is a query, which Calls does not hold.
        Assert.Equal(new[] { new HostCall(Activity, "showVideo") }, bridge.Calls);
    }

    [Fact]
    public void ArgumentsOtherThanIntegersAndStringsAreRefused()
    {
        var bridge = new RecordingHostBridge();
        using var host = bridge.OpenClass(Activity);
        // The float is turned down before recording, and the message gives the argument's
        // position, counted from 0, and its type.
        var error = Assert.Throws<ArgumentException>(() => host.CallStatic("showInsertSzie", 50f));
        Assert.StartsWith($"{Activity}.showInsertSzie: argument 0 is a Single", error.Message);
        Assert.Empty(bridge.Calls);
    }
}
