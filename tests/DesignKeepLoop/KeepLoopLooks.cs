using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Gallery;

namespace ShoeAtelier.DesignKeepLoop;

/// <summary>What the keep loop writes, shared with the test that checks the folder it leaves: design n is made at a moment and wears a look both derived from n.</summary>
public static class KeepLoopLooks
{
    public static readonly DateTime First = new(2027, 1, 1, 12, 0, 0);

    public static DateTime MadeAt(int n) => First.AddSeconds(n);

    public static int NumberOf(DateTime madeAt) => (int)(madeAt - First).TotalSeconds;

    public static ShoeLook Look(int n) => new(
        n % ShoeItems.HeelCount + 1, n % ShoeItems.TopCount + 1, n % ShoeItems.DecoCount + 1, n % ShoeItems.SockCount + 1,
        n % 10, (n / 10) % 10, (n / 100) % 10);
}
