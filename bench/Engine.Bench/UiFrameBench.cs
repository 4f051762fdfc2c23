using System.Numerics;
using BenchmarkDotNet.Attributes;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Input;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Bench;

/// <summary>
/// Whole engine frames over a scene the size of the design mode: 4 scroll lists of 30 item cells
/// (cell picture and button, item picture, lock overlay on every third), 40 buttons with labels
/// and 20 more labels. "Quiet" is a frame with no input and nothing changed; "Drag" is a frame
/// of a drag in progress on one list (the pointer moves, the list follows, its cells move).
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class UiFrameBench
{
    private HeadlessHost _host = null!;

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
    private InputState _input = null!;
    private Vector2 _dragAt;
    private float _direction = -1f;

    [GlobalSetup(Target = nameof(QuietFrame))]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Open("Design", Build);
        _input = _host.Engine.Input;
        _host.Frames(3);
    }

    private static void Build(Scene scene)
    {
        var texture = new Texture("atlas", 512, 512);
        var cellSprite = Sprite.Create(texture, new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f));
        var itemSprite = Sprite.Create(texture, new Rect(64, 0, 64, 64), new Vector2(0.5f, 0.5f));
        var canvas = scene.CreateRoot("Canvas").AddComponent<Canvas>().gameObject;

        for (int list = 0; list < 4; list++)
        {
            var view = Rect(canvas, $"List{list}", 500, 110, 0, -60 - list * 120);
            var scroll = view.gameObject.AddComponent<ScrollRect>();
            scroll.vertical = false;
            var content = Rect(view.gameObject, "Content", 30 * 110, 100, 0, 0);
            content.anchorMin = content.anchorMax = content.pivot = new Vector2(0, 0.5f);
            var grid = content.gameObject.AddComponent<GridLayoutGroup>();
            grid.cellSize = new Vector2(100, 100);
            grid.spacing = new Vector2(10, 0);
            grid.startAxis = GridLayoutGroup.Axis.Vertical;
            grid.constraint = GridLayoutGroup.Constraint.FixedRowCount;
            grid.constraintCount = 1;
            scroll.content = content;
            for (int i = 0; i < 30; i++)
            {
                var cell = Rect(content.gameObject, $"Cell{i}", 100, 100, 0, 0);
                cell.gameObject.AddComponent<Image>().sprite = cellSprite;
                cell.gameObject.AddComponent<Button>();
                var item = Rect(cell.gameObject, $"Item{i}", 80, 80, 0, 0);
                item.gameObject.AddComponent<Image>().sprite = itemSprite;
                var overlay = Rect(item.gameObject, "Lock", 80, 80, 0, 0);
                overlay.gameObject.AddComponent<Image>().color = new Color(0, 0, 0, 0.5f);
                overlay.gameObject.AddComponent<Button>();
                overlay.gameObject.SetActive(i % 3 == 0);
            }
        }

        for (int i = 0; i < 40; i++)
        {
            var button = Rect(canvas, $"Button{i}", 120, 48, -200 + i % 4 * 130, 400 - i / 4 * 40);
            button.gameObject.AddComponent<Image>().sprite = cellSprite;
            button.gameObject.AddComponent<Button>();
            Label(button.gameObject, $"<b>Button</b> {i}");
        }
        for (int i = 0; i < 20; i++) Label(Rect(canvas, $"Text{i}", 200, 30, 0, -300 - i * 10).gameObject, "Heels, tops and socks");
    }

    private static RectTransform Rect(GameObject parent, string name, float w, float h, float x, float y)
    {
        var rt = parent.CreateChild(name).AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(w, h);
        rt.anchoredPosition = new Vector2(x, y);
        return rt;
    }

    private static void Label(GameObject parent, string text)
    {
        var rt = Rect(parent, "Label", 0, 0, 0, 0);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        var label = rt.gameObject.AddComponent<Text>();
        label.fontSize = 22;
        label.alignment = TextAnchor.MiddleCenter;
        label.text = text;
    }

    [Benchmark]
    public int QuietFrame()
    {
        _host.Engine.Tick(HeadlessHost.DefaultStep);
        return _host.Engine.Ui.DrawList.Count;
    }

    [GlobalSetup(Target = nameof(DragFrame))]
    public void SetupDrag()
    {
        Setup();
        // press on the first list and get past the drag threshold, so each measured frame is a drag step;
        // the pointer then stays down for the whole run
        _dragAt = new Vector2(270, 420);
        _input.Submit(new InputSnapshot { PointerPosition = _dragAt, PointerHeld = true, PointerPressed = true });
        _host.Engine.Tick(HeadlessHost.DefaultStep);
        _dragAt.X -= 20;
        _input.Submit(new InputSnapshot { PointerPosition = _dragAt, PointerHeld = true });
        _host.Engine.Tick(HeadlessHost.DefaultStep);
        if (_host.Engine.FindObjectOfType<ScrollRect>() is not { isDragging: true })
            throw new InvalidOperationException("the bench's drag did not reach the first list");
    }

    [Benchmark]
    public int DragFrame()
    {
        // sweep back and forth so the list stays inside its content
        if (_dragAt.X < 40) _direction = 1f;
        else if (_dragAt.X > 500) _direction = -1f;
        _dragAt.X += 3f * _direction;
        _input.Submit(new InputSnapshot { PointerPosition = _dragAt, PointerHeld = true });
        _host.Engine.Tick(HeadlessHost.DefaultStep);
        return _host.Engine.Ui.DrawList.Count;
    }
}
