using ShoeAtelier.Game.Menus;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Audio;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Bench;

/// <summary>
/// Animator and audio cost of a frame in a scene the size of the gameplay scene: 40 panels (half of
/// them open and settled), 6 looping animations (the tutorial hand, star sparkles), 13 sound sources
/// with the music looping; and a frame in which one panel opens or closes.
/// </summary>
[MemoryDiagnoser]
public class AnimationAudioFrameBench
{
    private HeadlessHost _host = null!;

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
    private Animator _toggled = null!;
    private bool _open;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var panels = new List<Animator>();
        var sources = new List<AudioSource>();
        _host.Open("Bench", scene =>
        {
            var canvas = scene.CreateRoot("Canvas");
            canvas.AddComponent<RectTransform>();
            for (int i = 0; i < 40; i++)
            {
                var panel = canvas.CreateChild($"Panel{i}");
                panel.AddComponent<RectTransform>();
                panel.CreateChild("AnimationHolder").AddComponent<RectTransform>();
                panels.Add(i % 2 == 0 ? panel.AddMenuAnimator("AnimationHolder", closeEvent: null) : panel.AddPopUpAnimator("AnimationHolder"));
            }
            var bob = new AnimationClip("Bob", loop: true);
            bob.Track(AnimatedProperty.AnchoredOffset).Key(0f, Vector2.Zero).Key(0.4f, new Vector2(0f, 8f), Ease.EaseInOut).Key(0.8f, Vector2.Zero, Ease.EaseInOut);
            var bobbing = new AnimatorController("Bob").AddState("Bob", bob);
            for (int i = 0; i < 6; i++)
            {
                var hand = canvas.CreateChild($"Hand{i}");
                hand.AddComponent<RectTransform>();
                hand.AddComponent<Animator>().controller = bobbing;
            }
            var sound = scene.CreateRoot("SoundManager");
            for (int i = 0; i < 13; i++)
            {
                var source = sound.CreateChild($"Source{i}").AddComponent<AudioSource>();
                source.clip = new AudioClip($"clip{i}", new short[44100 * (i < 2 ? 30 : 1)]);
                source.loop = i < 2;
                sources.Add(source);
            }
        });
        for (int i = 0; i < panels.Count; i += 2) panels[i].SetBool(PanelMotion.IsOpen, true);
        sources[0].Play();
        _toggled = panels[1];
        _host.Frames(60);
    }

    [Benchmark]
    public void SteadyFrame() => _host.Engine.Tick(1f / 60f);

    /// <summary>Alternately opens and closes one pop-up, so most measured frames are mid-animation.</summary>
    [Benchmark]
    public void FrameWithAPanelMoving()
    {
        if (_host.Engine.Time.frameCount % 20 == 0)
        {
            _open = !_open;
            _toggled.SetBool(PanelMotion.IsOpen, _open);
        }
        _host.Engine.Tick(1f / 60f);
    }
}
