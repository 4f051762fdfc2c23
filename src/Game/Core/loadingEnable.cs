using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Core;

/// <summary>A loading picture that hides itself two seconds after it first shows, and stays hidden.</summary>
public sealed class loadingEnable : Behaviour
{
    public const float ShowSeconds = 2f;

    protected override void Start() => Invoke(nameof(dispear), ShowSeconds);

    public void dispear() => gameObject.SetActive(false);
}
