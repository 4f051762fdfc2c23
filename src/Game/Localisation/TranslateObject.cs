using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Localisation;

/// <summary>Translates its own subtree once, before its first frame: put it on a canvas or panel whose labels are set by the scene.</summary>
public sealed class TranslateObject : Behaviour
{
    protected override void Start() => LanguageManager.TranslateUnder(gameObject);
}
