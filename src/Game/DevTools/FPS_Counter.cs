using System.Globalization;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.DevTools;

/// <summary>
/// Shows the frame rate on the label of its own object, as the mean of the per-frame rates over
/// each window of <see cref="updateInterval"/> seconds: green from 25 frames a second, yellow
/// from 15, red below. While the game's time is stopped the window runs on real time instead, so
/// the label keeps telling how fast the screen is drawn.
/// </summary>
public sealed class FPS_Counter : Behaviour
{
    public const float SmoothRate = 25f, SlowRate = 15f;

    public static readonly Color Fast = new(0f, 1f, 0f), Slow = new(1f, 1f, 0f), Crawling = new(1f, 0f, 0f);

    public float updateInterval = 0.5f;

    /// <summary>The label on the counter's own object, taken at start.</summary>
    public Text? FPS_Text;

    private float _accum;
    private int _frames;
    private float _timeleft;

    protected override void Start()
    {
        _timeleft = updateInterval;
        FPS_Text = GetComponent<Text>();
    }

    protected override void Update()
    {
        float dt = Time.deltaTime, rate;
        if (dt > 0) rate = Time.timeScale / dt;
        else if (Time.unscaledDeltaTime > 0) (dt, rate) = (Time.unscaledDeltaTime, 1f / Time.unscaledDeltaTime);
        else return;
        _timeleft -= dt;
        _accum += rate;
        _frames++;
        if (_timeleft > 0) return;
        float fps = _accum / _frames;
        if (FPS_Text is not null)
        {
            FPS_Text.text = string.Format(CultureInfo.InvariantCulture, "{0:F2} FPS", fps);
            FPS_Text.color = ColourOf(fps);
        }
        _timeleft = updateInterval;
        _accum = 0;
        _frames = 0;
    }

    public static Color ColourOf(float fps) => fps < SlowRate ? Crawling : fps < SmoothRate ? Slow : Fast;
}
