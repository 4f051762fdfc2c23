using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Sound;

/// <summary>
/// The audio button: shows the sound-off mark (the image of "AudioOnOff", enabled = sound off) and
/// flips and saves the switch on a click.
/// </summary>
public sealed class SoundSettings : Behaviour
{
    protected override void Start() => InitialiseSoundSettings();

    public void InitialiseSoundSettings()
    {
        SoundManager.ReadSavedSwitch(engine);
        if (SoundManager.audioOn == 0) SetMark(true);
    }

    public void AudioOnOff()
    {
        var sound = SoundManager.Instance;
        if (SoundManager.audioOn == 1)
        {
            // Stopped while the switch is still on: once it is off, the manager ignores stop requests too.
            sound?.Stop_MenuMusic();
            SoundManager.audioOn = 0;
            SetMark(true);
        }
        else
        {
            SoundManager.audioOn = 1;
            sound?.Play_MenuMusic();
            sound?.Play_ButtonClick();
            SetMark(false);
        }
        var store = engine.Preferences;
        store.SetInt(PreferenceKeys.AudioOn, SoundManager.audioOn);
        store.Save();
    }

    private void SetMark(bool soundOff)
    {
        var mark = Find(MainScenePaths.AudioMark)?.GetComponent<Image>();
        if (mark is null) Log.Write($"No image on an active \"{MainScenePaths.AudioMark}\"; the sound-off mark cannot show");
        else mark.enabled = soundOff;
    }
}
