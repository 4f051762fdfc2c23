/*
 * Checks two helpers of the scroll lists: DynamicContentSize, which lays out the children and
 * resizes their container, and ScrollButton, which restyles a group of tabs. Open builds a 300 by
 * 300 container with any number of equal cells, and the layout tests then ask for a layout and run
 * one frame, since the result is not there before the frame ends.
 */
using System.Numerics;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Menus;

public sealed class ScrollListHelpersTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private (DynamicContentSize sizing, RectTransform content) Open(bool vertical, int children)
    {
        DynamicContentSize? sizing = null;
        _host.Open("List", scene =>
        {
            var canvas = scene.CreateRoot("Canvas");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            var content = canvas.CreateChild("Content").AddComponent<RectTransform>();
            content.sizeDelta = new Vector2(300f, 300f);
            sizing = content.gameObject.AddComponent<DynamicContentSize>();
            sizing.isVertical = vertical;
            for (int i = 0; i < children; i++)
            {
                var child = content.gameObject.CreateChild($"Cell{i}").AddComponent<RectTransform>();
                child.sizeDelta = new Vector2(100f, 100f);
                // Starts at half scale so that the layout has something to undo: the children must
                // end at scale 1.
                child.localScale = new Vector3(0.5f, 0.5f, 1f);
            }
        });
        return (sizing!, (RectTransform)sizing!.transform);
    }

    /// <summary>
    /// The length is three children and four gaps, 3 x 100 + 4 x 10 = 340, with a gap at each end
    /// as well. Centres lie 110 apart, so the first child's outer edge is at 110 + 50 = 160, 10
    /// short of the list's end at 170.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 110f, 0f, -110f })]   // a column: the first child on top
    [InlineData(false, new[] { 110f, 0f, -110f })]  // a row: the first child at the right end
    public void Three_children_of_100_with_gaps_of_10_make_a_list_of_340(bool vertical, float[] positions)
    {
        var (sizing, content) = Open(vertical, 3);

        sizing.SetSizeAndChildern();
        Assert.Equal(300f, vertical ? content.rect.Height : content.rect.Width);  // not before the frame ends
        _host.Frames(1);

        Assert.Equal(340f, vertical ? content.rect.Height : content.rect.Width);
        // Only the scrolling axis grows. The other keeps its 300, and the children are stretched
        // from 100 to fill it.
        Assert.Equal(300f, vertical ? content.rect.Width : content.rect.Height);
        Assert.Equal(100f, sizing.itemSize);
        for (int i = 0; i < 3; i++)
        {
            var child = (RectTransform)content.GetChild(i);
            var p = child.localPosition;
            Assert.Equal(positions[i], vertical ? p.Y : p.X);
            Assert.Equal(0f, vertical ? p.X : p.Y);
            Assert.Equal(Vector3.One, child.localScale);
            Assert.Equal(vertical ? new Vector2(300f, 100f) : new Vector2(100f, 300f), new Vector2(child.rect.Width, child.rect.Height));
        }
    }

    [Fact]
    public void An_empty_list_keeps_its_size()
    {
        var (sizing, content) = Open(vertical: true, children: 0);

        // With no child there is no item size to work from, so the container must stay at 300 and
        // not shrink.
        sizing.SetSizeAndChildern();
        _host.Frames(1);

        Assert.Equal(300f, content.rect.Height);
    }

    [Fact]
    public void A_tab_gives_its_whole_group_one_background_and_wakes_its_animator()
    {
        ScrollButton? tab = null;
        _host.Open("Tabs", scene =>
        {
            var group = scene.CreateRoot("SideButtons");
            group.AddComponent<RectTransform>();
            for (int i = 0; i < 3; i++) group.CreateChild($"Tab{i}").AddComponent<RectTransform>().gameObject.AddComponent<Image>();
            // The middle tab is used, so the background has to reach siblings on both sides
            // through the shared parent.
            var tabObject = group.transform.GetChild(1).gameObject;
            tabObject.AddComponent<Animator>().controller = new AnimatorController("Tab").AddBool(ScrollButton.AliveParameter);
            tab = tabObject.AddComponent<ScrollButton>();
        });
        var bg = new Sprite("TabBg", null, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f));

        tab!.ActivateIconBg(bg);
        tab.SetAlive();

        // Compares by reference: the three images must share the one sprite that was passed in.
        Assert.All(tab.transform.parent!.gameObject.GetComponentsInChildren<Image>(), image => Assert.Same(bg, image.sprite));
        Assert.Contains("parent name: SideButtons", _host.LogLines);
        Assert.True(tab._animator!.GetBool(ScrollButton.AliveParameter));
    }
}
