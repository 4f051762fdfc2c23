using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.Tests.Animation;

/// <summary>Receives animation events and notes the frame each one arrived in.</summary>
public sealed class EventProbe : Behaviour
{
    public readonly List<(int frame, string what)> Heard = new();

    public void Mark(string what) => Heard.Add((Time.frameCount, what));

    public void Hide()
    {
        Heard.Add((Time.frameCount, "Hide"));
        gameObject.SetActive(false);
    }
}
