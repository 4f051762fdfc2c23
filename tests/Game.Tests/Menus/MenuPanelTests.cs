/*
 * Checks that a stretched panel with a menu animator fills its anchor area and that its open flag
 * holds during and after the opening motion.
 */
using System.Numerics;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Menus;

public sealed class MenuPanelTests
{
    [Fact]
    public void A_panel_covers_its_anchor_area_whatever_offsets_it_was_laid_out_with_and_reads_back_its_flag()
    {
        using var host = new HeadlessHost();
        GameObject panel = null!;
        host.Open("Room", scene =>
        {
            var canvas = UiKit.Canvas(scene, "Canvas");
            panel = UiKit.Stretch(canvas, "Menu", new Vector2(0.1f, 0.2f), new Vector2(0.9f, 0.8f), new Vector2(5, 7), new Vector2(-11, 13));
            UiKit.Fill(panel, UiKit.AnimationHolder);
            panel.AddMenuAnimator(UiKit.AnimationHolder);
        });
        host.Frames(1);
        var menu = panel.GetComponent<Menu>()!;

        // The numbers fit a canvas of 540 by 960: 0.1 x 540 = 54, 0.2 x 960 = 192, 0.8 x 540 = 432
        // and 0.6 x 960 = 576. The offsets leave no trace in them.
        var r = UiKit.Rect(panel).worldRect;
        Assert.Equal((54f, 192f, 432f, 576f), (r.X, r.Y, r.Width, r.Height));
        menu.IsOpen = true;
        Assert.True(menu.IsOpen);
        host.Seconds(PanelMotion.OpenSeconds + 0.1);
        Assert.True(menu.IsOpen);
    }
}
