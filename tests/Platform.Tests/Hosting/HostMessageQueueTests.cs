/*
 * Checks the queue that carries host messages from any posting thread to the one that drains it.
 * Post adds a message, and Drain moves what is waiting into the caller's list and returns how many
 * it moved. The tests cover order, delivery under concurrent posting and the absence of
 * allocations.
 */
using ShoeAtelier.Platform.Hosting;

namespace ShoeAtelier.Platform.Tests.Hosting;

public sealed class HostMessageQueueTests
{
    [Fact]
    public void MessagesArriveInPostingOrderAndOnlyOnce()
    {
        var queue = new HostMessageQueue();
        var frame = new List<HostMessage>();
        queue.Post("ADManager", "onVideoShow");
        queue.Post("ADManager", "onRetrurnBtnStr", "clickBnText,Play;logo,;img,");

        Assert.Equal(2, queue.Drain(frame));
        Assert.Equal(new[]
        {
            new HostMessage("ADManager", "onVideoShow", null),
            new HostMessage("ADManager", "onRetrurnBtnStr", "clickBnText,Play;logo,;img,"),
        }, frame);
        // Drain appends and does not clear the list, so an empty drain leaves the two earlier
        // messages in place.
        Assert.Equal(0, queue.Drain(frame));
        Assert.Equal(2, frame.Count);
    }

    [Fact]
    public void PostsFromManyThreadsAllArriveEachThreadInItsOwnOrder()
    {
        const int threads = 8, perThread = 2000;
        var queue = new HostMessageQueue();
        var received = new List<HostMessage>();
        var posters = Enumerable.Range(0, threads).Select(t => Task.Run(() =>
        {
            // Naming the object after its thread allows the order to be checked per thread; the
            // mix between threads is not fixed.
            for (var i = 0; i < perThread; i++) queue.Post($"object {t}", "onVideoComplete", i.ToString());
        })).ToArray();
        while (!Task.WhenAll(posters).IsCompleted) queue.Drain(received);
        // Picks up messages posted after the loop's last drain but before it saw the posters
        // finish.
        queue.Drain(received);

        Assert.Equal(threads * perThread, received.Count);
        foreach (var group in received.GroupBy(m => m.ObjectName))
            Assert.Equal(Enumerable.Range(0, perThread).Select(i => i.ToString()), group.Select(m => m.Argument));
    }

    [Fact]
    public void DrainingAllocatesNothingOnceTheListsHaveGrown()
    {
        var queue = new HostMessageQueue();
        var frame = new List<HostMessage>(16);
        // One round before measuring lets the lists grow, so their first allocations are not
        // counted.
        queue.Post("ADManager", "onVideoClose");
        queue.Drain(frame);
        frame.Clear();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            // Each round covers an empty drain as well as one that moves a message.
            queue.Drain(frame);
            queue.Post("ADManager", "onVideoClose");
            queue.Drain(frame);
            frame.Clear();
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
