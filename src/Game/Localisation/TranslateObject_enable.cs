using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Localisation;

/// <summary>
/// Translates its own subtree every time it is shown: for pop-ups and labels whose text is set
/// just before they appear. Its object carries the label whose text it logs first.
/// </summary>
public sealed class TranslateObject_enable : Behaviour
{
    protected override void OnEnable()
    {
        Log.Write(GetComponent<Text>()?.text ?? $"TranslateObject_enable on \"{gameObject.GetPath()}\" has no label of its own");
        LanguageManager.TranslateUnder(gameObject);
    }
}
