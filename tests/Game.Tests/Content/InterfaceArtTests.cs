/*
 * Measures the drawn interface sprites in their atlases, reading alpha values through the content
 * fixture. The tests look for ink, for nine-slice borders that can stretch, for solid card
 * middles, for the visible size of buttons and for the hand's pivot. The last one files the
 * Chinese wordmark in a resource registry and compares it with the English one. Borders and pivots
 * count from the bottom while pixel rows count from the top, so several tests have to flip y.
 */
using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Resources;

namespace ShoeAtelier.Game.Tests.Content;

[Collection(ContentCollection.Name)]
public sealed class InterfaceArtTests(ContentFixture fixture)
{
    private readonly GameContent _content = fixture.Content;

    [Fact]
    public void Every_named_interface_sprite_is_in_the_interface_atlas_or_the_splash_one_and_has_ink()
    {
        foreach (var name in UiSprites.All)
        {
            var sprite = _content.Sprite(name);
            Assert.Equal(UiSprites.OnSplash.Contains(name) ? "Splash" : UiSprites.AtlasName, sprite.Texture!.Name);
            // Both loops stop at the first pixel that isn't fully transparent; an empty sprite is
            // scanned to the end.
            var inked = false;
            for (var y = 0; y < sprite.TextureRect.Height && !inked; y++)
                for (var x = 0; x < sprite.TextureRect.Width && !inked; x++)
                    inked = ContentFixture.Alpha(sprite, x, y) > 0;
            Assert.True(inked, $"{name} is empty");
        }
    }

    [Fact]
    public void Nine_slice_borders_leave_a_middle_to_stretch()
    {
        string[] stretchable =
        [
            UiSprites.ButtonPrimary, UiSprites.ButtonSecondary, UiSprites.Panel, UiSprites.PopupFrame, UiSprites.HeaderRibbon,
            UiSprites.ItemCell, UiSprites.ItemCellSelected, UiSprites.LockVeil, UiSprites.ProgressBack, UiSprites.ProgressFill,
            UiSprites.DayCell, UiSprites.DayCellToday, UiSprites.DayCellCollected,
        ];
        foreach (var name in stretchable)
        {
            var s = _content.Sprite(name);
            var b = s.Border; // left, bottom, right, top
            Assert.True(b.X > 0 && b.Y > 0 && b.Z > 0 && b.W > 0, $"{name} has no border");
            // Strictly less, so at least one pixel stays to stretch: borders of 20 and 19 fit a
            // width of 40, while 20 and 20 don't.
            Assert.True(b.X + b.Z < s.TextureRect.Width && b.Y + b.W < s.TextureRect.Height, $"{name}: borders overlap");
        }
    }

    [Theory]
    [InlineData(UiSprites.Panel)]
    [InlineData(UiSprites.PopupFrame)]
    public void A_card_is_solid_across_its_stretched_middle(string name)
    {
        // Nothing behind a card may show through it; only its rounded rim and shadow are soft.
        var s = _content.Sprite(name);
        var b = s.Border; // left, bottom, right, top
        int w = (int)s.TextureRect.Width, h = (int)s.TextureRect.Height;
        // Rows run from the top, so the scan starts below the top border (W) and stops above the
        // bottom one (Y).
        for (int y = (int)b.W; y < h - (int)b.Y; y++)
            for (int x = (int)b.X; x < w - (int)b.Z; x++)
                Assert.True(ContentFixture.Alpha(s, x, y) == 255, $"{name} lets through at {x},{y}");
    }

    [Theory]
    [InlineData(UiSprites.ButtonPrimary)]
    [InlineData(UiSprites.ButtonSecondary)]
    public void A_button_at_the_kit_s_size_shows_the_look_s_280_by_80_pill(string name)
    {
        // Nine-slice borders keep the shadow margin as drawn, so the pill is the rectangle less that margin.
        var s = _content.Sprite(name);
        int w = (int)s.TextureRect.Width, h = (int)s.TextureRect.Height;
        // Each count walks in from one edge along the middle row or column until alpha reaches
        // 128, so a faint shadow counts as margin and the pill's own edge ends the walk.
        int left = 0, right = 0, top = 0, bottom = 0;
        while (ContentFixture.Alpha(s, left, h / 2) < 128) left++;
        while (ContentFixture.Alpha(s, w - 1 - right, h / 2) < 128) right++;
        while (ContentFixture.Alpha(s, w / 2, top) < 128) top++;
        while (ContentFixture.Alpha(s, w / 2, h - 1 - bottom) < 128) bottom++;
        // With margins of 10 on each side, for example, a 300 by 100 button would show a pill of
        // 280 by 80.
        var pill = UiKit.PrimaryButtonSize - new Vector2(left + right, top + bottom);
        Assert.True(Math.Abs(pill.X - 280) <= 1 && Math.Abs(pill.Y - 80) <= 1, $"{name} shows a {pill.X} x {pill.Y} pill");
    }

    [Fact]
    public void The_tutorial_hand_is_pivoted_on_its_fingertip()
    {
        var hand = _content.Sprite(UiSprites.Hand);
        var x = (int)(hand.Pivot.X * hand.TextureRect.Width);
        // The pivot's y is a fraction from the bottom, so it is flipped: 0.75 of an 80-pixel
        // sprite is row 20 from the top.
        var y = (int)((1 - hand.Pivot.Y) * hand.TextureRect.Height);
        Assert.True(ContentFixture.Alpha(hand, x, y + 2) > 128, "the pivot is not on the finger");
        // Four rows above the pivot must be mostly clear, while two rows below it is finger. Max
        // keeps the row inside the sprite when the pivot lies near its top.
        Assert.True(ContentFixture.Alpha(hand, x, Math.Max(0, y - 4)) < 128, "the pivot is not at the tip");
    }

    [Fact]
    public void A_chinese_wordmark_of_the_same_name_and_size_is_filed_for_the_language_manager()
    {
        var resources = new ResourceRegistry();
        _content.RegisterReplacements(resources);
        var replacement = Assert.Single(resources.LoadAll("chinese/UI 2.0/2.0"));
        var english = _content.Sprite(UiSprites.Logo);
        // The name and size must match so that the replacement can take the English sprite's place
        // without moving the layout.
        Assert.Equal(english.Name, replacement.Name);
        Assert.Equal(english.TextureRect.Width, replacement.TextureRect.Width);
        Assert.Equal(english.TextureRect.Height, replacement.TextureRect.Height);
        Assert.NotSame(english.Texture, replacement.Texture);
        // Filing the replacement must not change what the content itself returns for the logo.
        Assert.Same(english, _content.Sprite(UiSprites.Logo));
    }
}
