using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Core;

/// <summary>
/// Sits beside the transition animator; the end of "ShowTransition" calls <see cref="LoadScene"/>.
/// The target is read when the delayed call fires, so the latest transition request wins.
/// </summary>
public sealed class AnimEvents : Behaviour
{
    public const float LoadDelaySeconds = 1f;

    public void LoadScene() => Invoke(nameof(LoadSceneMethod), LoadDelaySeconds);

    private void LoadSceneMethod() => engine.Scenes.LoadScene(GlobalVariables.sceneToLoad ?? "");
}
