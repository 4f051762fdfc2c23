/*
 * Queues messages and shows them singly in one reused box. Show starts a message at once if the
 * box is hidden; otherwise it waits while Update counts the current one down and Next brings up
 * the following one, or hides the box when none is left. The box's active state is the only record
 * that a toast is showing.
 */
using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.HostStandIn;

/// <summary>Short messages near the bottom of the screen, one after another, as a phone shows its toasts.</summary>
internal sealed class ToastQueue : Behaviour
{
    public const float ShowSeconds = 2f;

    private readonly Queue<string> _waiting = new();
    private Text _label = null!;
    private GameObject _box = null!;
    private float _left;

    /// <summary>The toast on screen, or null.</summary>
    public string? Showing => _box.activeSelf ? _label.text : null;

    /// <summary>
    /// Leaves out the toast on screen, which Next has already taken from the queue.
    /// </summary>
    public int Waiting => _waiting.Count;

    public static ToastQueue Build(GameObject canvas, HostArt art)
    {
        var box = UiKit.Box(canvas, "Toast", UiKit.BottomCentre, new Vector2(0, 140), new Vector2(440, 72));
        UiKit.Picture(box, art.ButtonFrame, LookColours.Ink.WithAlpha(0.9f));
        var toasts = canvas.AddComponent<ToastQueue>();
        toasts._box = box;
        toasts._label = UiKit.Label(UiKit.Stretch(box, "Text", Vector2.Zero, Vector2.One, new Vector2(16, 8), new Vector2(-16, -8)),
            "", art.Font, UiKit.BodySize, Platform.Graphics.Color.White);
        box.SetActive(false);
        return toasts;
    }

    public void Show(string text)
    {
        _waiting.Enqueue(text);
        if (!_box.activeSelf) Next();
    }

    protected override void Update()
    {
        if (!_box.activeSelf) return;
        _left -= Time.unscaledDeltaTime;
        if (_left <= 0) Next();
    }

    private void Next()
    {
        if (!_waiting.TryDequeue(out var text))
        {
            _box.SetActive(false);
            return;
        }
        _label.text = text;
        // Set afresh for each toast, so three queued together start at about 0, 2 and 4 seconds.
        _left = ShowSeconds;
        _box.SetActive(true);
    }
}
