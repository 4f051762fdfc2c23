#pragma warning disable CS8981 // scenes name this behaviour by its historical lower-case name
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Localisation;

/// <summary>
/// Shows its object only in the Chinese display, and the first one to start in a run also shows
/// its <see cref="loading"/> object (a domestic-only notice shown once per launch).
/// </summary>
public sealed class guoneishow : Behaviour
{
    public static bool hasshow;

    public GameObject? loading;

    internal static void ResetForTests() => hasshow = false;

    protected override void Start()
    {
        if (LanguageManager.getLanguageType() == LanguageConfig.ChineseColumn)
        {
            gameObject.SetActive(true);
            if (loading is null || hasshow) return;
            hasshow = true;
            loading.SetActive(true);
        }
        else
        {
            gameObject.SetActive(false);
            loading?.SetActive(false);
        }
    }
}
