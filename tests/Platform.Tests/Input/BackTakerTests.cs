using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Input;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Platform.Tests.Input;

public sealed class BackTakerTests
{
    private sealed class BackReader : Behaviour
    {
        public int Heard;
        protected override void Update() { if (engine.Input.GetKeyDown(KeyCode.Escape)) Heard++; }
    }

    private readonly HeadlessHost _host = new();
    private readonly BackReader _reader;

    public BackTakerTests()
    {
        BackReader reader = null!;
        _host.Open("S", s => reader = s.CreateRoot("Reader").AddComponent<BackReader>());
        _reader = reader;
    }

    private void PressBack()
    {
        _host.PressBack();
        _host.Frames(1);
    }

    /// <summary>
    /// Takers given as "name:order:answer", in the order they are added; the result is who was
    /// asked, in order, and whether a behaviour still heard the back key.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a:5:no", "b:1:no" }, "b a", true)]
    [InlineData(new[] { "a:5:yes", "b:1:no" }, "b a", false)]
    [InlineData(new[] { "a:5:no", "b:1:yes" }, "b", false)]
    [InlineData(new[] { "a:2:no", "b:2:yes", "c:2:yes" }, "a b", false)] // equal orders: in the order added
    [InlineData(new string[0], "", true)]
    public void Takers_are_asked_lowest_order_first_and_the_first_that_takes_the_press_hides_it(string[] takers, string asked, bool heard)
    {
        var log = new List<string>();
        foreach (var spec in takers)
        {
            var parts = spec.Split(':');
            _host.Engine.Input.AddBackTaker(int.Parse(parts[1]), () => { log.Add(parts[0]); return parts[2] == "yes"; });
        }

        PressBack();
        _host.Frames(1);

        Assert.Equal(asked, string.Join(" ", log)); // asked once, and only about a press
        Assert.Equal(heard ? 1 : 0, _reader.Heard);
    }

    [Fact]
    public void A_removed_taker_is_not_asked_again()
    {
        int asked = 0;
        Func<bool> take = () => { asked++; return true; };
        _host.Engine.Input.AddBackTaker(0, take);
        PressBack();

        _host.Engine.Input.RemoveBackTaker(take);
        PressBack();

        Assert.Equal(1, asked);
        Assert.Equal(1, _reader.Heard);
    }
}
