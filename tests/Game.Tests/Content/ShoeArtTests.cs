/*
 * Holds the shoe art to the rules that let any parts be combined: every item has a sprite, parts
 * of a kind share a frame size and atlas, and heels, platforms and tops meet without gaps. Pixels
 * are read from the atlases through ContentFixture, and the small helpers below turn them into
 * answers about rows, columns and widths. Parts have their own frames, so tests that lay one kind
 * over another first shift coordinates by ShoeLayout.PartRect. Other tests check grey colouring,
 * variety within a kind and the trimmed icons.
 */
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Game.Tests.Content;

[Collection(ContentCollection.Name)]
public sealed class ShoeArtTests(ContentFixture fixture)
{
    /// <summary>
    /// Alpha from which a pixel counts as solid, about half of 255, so soft edges are not taken for
    /// ink.
    /// </summary>
    private const byte Opaque = 128;
    private readonly GameContent _content = fixture.Content;

    [Fact]
    public void Every_item_of_the_default_locked_items_string_and_every_free_item_below_it_has_a_sprite()
    {
        // Both characters separate names, and neighbouring or trailing separators yield empty
        // pieces, which are dropped before counting.
        var locked = GlobalVariables.DefaultLockedItems.Split('!', '#').Where(n => n.Length > 0).ToArray();
        Assert.Equal(29, locked.Length);
        foreach (var name in locked) Assert.True(_content.TryGetSprite(name, out _), name);
        // The number is the first one not checked here: Heel with 5 covers Heel_1 to Heel_4.
        foreach (var (prefix, lowest) in new[] { ("Heel", 5), ("Top", 10), ("Deco", 21), ("Sock", 5) })
            for (var n = 1; n < lowest; n++) Assert.True(_content.TryGetSprite($"{prefix}_{n}", out _), $"{prefix}_{n}");
        // Platforms are numbered along with the heels, so the heel count is the limit here too.
        for (var n = 1; n <= ShoeItems.HeelCount; n++) Assert.True(_content.TryGetSprite($"Platform_{n}", out _), $"Platform_{n}");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Parts_of_a_kind_share_one_texture_and_size_but_not_a_region(ShoePartKind kind)
    {
        var parts = _content.ShoeParts(kind);
        var rect = ShoeLayout.PartRect(kind);
        Assert.Equal(ShoeItems.Count(kind), parts.Count);
        Assert.All(parts, p =>
        {
            Assert.Equal(ShoeItems.AtlasName(kind), p.Texture!.Name);
            Assert.Same(parts[0].Texture, p.Texture);
            Assert.Equal((rect.Width, rect.Height), (p.TextureRect.Width, p.TextureRect.Height));
        });
        // The dream mode calls two parts equal when texture and region centre agree.
        var centres = parts.Select(p => (p.TextureRect.X + p.TextureRect.Width / 2, p.TextureRect.Y + p.TextureRect.Height / 2));
        // All regions are the same size, so two equal centres would mean the very same region.
        Assert.Equal(parts.Count, centres.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Parts_are_neutral_grey_so_the_palette_tint_carries_the_colour(ShoePartKind kind)
    {
        foreach (var part in _content.ShoeParts(kind))
            for (var y = 0; y < part.TextureRect.Height; y += 3)
                for (var x = 0; x < part.TextureRect.Width; x += 3)
                {
                    var p = ContentFixture.Pixel(part, x, y);
                    // A fully transparent pixel shows nothing, so its colour values do not matter.
                    if (p[3] == 0) continue;
                    Assert.True(p[0] == p[1] && p[1] == p[2], $"{part.Name} has colour at {x},{y}");
                }
    }

    [Theory]
    [InlineData(ShoePartKind.Heel)]
    [InlineData(ShoePartKind.Platform)]
    public void Heels_and_platforms_all_stand_on_the_ground_line(ShoePartKind kind)
    {
        // Turns the ground line from a frame row into a row of the part's own picture.
        var groundRow = ShoeLayout.GroundY - (int)ShoeLayout.PartRect(kind).Y;
        foreach (var part in _content.ShoeParts(kind))
        {
            // Two rows of tolerance on either side absorb a soft edge: for ground row 100, row 98
            // must have ink and row 102 none.
            Assert.True(RowHasInk(part, groundRow - 2), $"{part.Name} does not reach the ground");
            Assert.False(RowHasInk(part, groundRow + 2), $"{part.Name} goes below the ground");
        }
    }

    [Theory]
    [InlineData(ShoePartKind.Heel)]
    [InlineData(ShoePartKind.Platform)]
    public void Any_heel_and_platform_fits_under_any_top(ShoePartKind kind)
    {
        // Every top hides the same part of a heel or platform: its joint, under the sole strip.
        // Were one top to cover less, the part would poke out or float under that top.
        var rect = ShoeLayout.PartRect(kind);
        var tops = _content.ShoeParts(ShoePartKind.Top);
        foreach (var part in _content.ShoeParts(kind))
        {
            var topRow = int.MaxValue;
            for (var y = 0; y < (int)rect.Height; y++)
                for (var x = 0; x < (int)rect.Width; x++)
                {
                    if (ContentFixture.Alpha(part, x, y) < Opaque) continue;
                    // Moves the pixel from the part's picture into the shared frame. The tops are
                    // then read at that point with no offset of their own, which relies on their
                    // frame beginning at 0,0.
                    int fx = x + (int)rect.X, fy = y + (int)rect.Y;
                    var covering = tops.Where(t => ContentFixture.Alpha(t, fx, fy) >= Opaque).Select(t => t.Name).ToArray();
                    // All tops or none may cover a pixel. With ten tops, a pixel hidden by nine
                    // would show under the tenth.
                    Assert.True(covering.Length == 0 || covering.Length == tops.Count,
                        $"{part.Name} at {fx},{fy} is hidden only by {string.Join(", ", covering)}");
                    // Rows are walked downwards, so this is true just once, at the leftmost solid
                    // pixel of the highest inked row. That pixel must be hidden by the tops.
                    if (y < topRow)
                    {
                        topRow = y;
                        Assert.True(covering.Length == tops.Count, $"the upper edge of {part.Name} shows at {fx},{fy}");
                    }
                }
        }
    }

    [Fact]
    public void Under_every_top_the_sole_runs_from_the_platform_to_the_heel_without_a_gap()
    {
        // Just below the top's sole strip, all along the arch, there is platform or heel: the
        // platform is no slab standing apart from the heel, whichever top and heel are chosen.
        var tops = _content.ShoeParts(ShoePartKind.Top);
        var heels = _content.ShoeParts(ShoePartKind.Heel);
        var platforms = _content.ShoeParts(ShoePartKind.Platform);
        var heelRect = ShoeLayout.PartRect(ShoePartKind.Heel);
        var platformRect = ShoeLayout.PartRect(ShoePartKind.Platform);
        foreach (var top in tops)
            for (var x = ArchFrom; x <= ArchTo; x += 2)
            {
                var strip = LowestInk(top, x);
                // Heel n is tested with platform n only, so the two lists must run in the same
                // order and platforms must be at least as many as heels.
                for (var n = 0; n < heels.Count; n++)
                {
                    // Two rows below the strip's last solid pixel, clear of its soft edge.
                    var y = strip + 2;
                    // Either part may fill the spot, so the stronger alpha counts: 0 from the heel
                    // and 200 from the platform pass. A point outside a part's picture reads as 0.
                    var sole = Math.Max(ContentFixture.Alpha(heels[n], x - (int)heelRect.X, y - (int)heelRect.Y),
                        ContentFixture.Alpha(platforms[n], x - (int)platformRect.X, y - (int)platformRect.Y));
                    Assert.True(sole >= Opaque, $"under {top.Name}, {heels[n].Name} and {platforms[n].Name} leave a gap at {x},{y}");
                }
            }
    }

    [Fact]
    public void A_sock_ends_in_a_round_cuff_rather_than_a_flat_cut()
    {
        // The cuff's opening is seen a little from above: its top row is much narrower than the leg.
        foreach (var sock in _content.ShoeParts(ShoePartKind.Sock))
        {
            var top = 0;
            while (InkWidth(sock, top) == 0) top++;
            // Compares the first inked row with the leg eight rows lower: for a leg 100 wide
            // there, the opening must be under 70.
            Assert.True(InkWidth(sock, top) < 0.7 * InkWidth(sock, top + 8), $"{sock.Name} is cut flat at row {top}");
        }
    }

    /// <summary>Frame columns from the back of the forefoot to the heel seat.</summary>
    private const int ArchFrom = 150, ArchTo = 300;

    /// <summary>
    /// Scans upwards from the bottom, so the first solid pixel met is the lowest. A column without
    /// one throws, as there would be no strip to measure from.
    /// </summary>
    private static int LowestInk(Sprite top, int x)
    {
        for (var y = (int)top.TextureRect.Height - 1; y >= 0; y--)
            if (ContentFixture.Alpha(top, x, y) >= Opaque) return y;
        throw new Xunit.Sdk.XunitException($"{top.Name} has no sole strip at x {x}");
    }

    /// <summary>
    /// Distance from the first to the last solid pixel, both included; gaps between them count as
    /// width. Solid pixels at columns 10 and 19 give 10, and an empty row gives 0.
    /// </summary>
    private static int InkWidth(Sprite part, int row)
    {
        int left = -1, right = -1;
        for (var x = 0; x < part.TextureRect.Width; x++)
            if (ContentFixture.Alpha(part, x, row) >= Opaque)
            {
                if (left < 0) left = x;
                right = x;
            }
        return left < 0 ? 0 : right - left + 1;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void No_two_parts_of_a_kind_look_alike(ShoePartKind kind)
    {
        var parts = _content.ShoeParts(kind);
        // The inner loop starts after a, so each pair is compared once and no part is compared
        // with itself.
        for (var a = 0; a < parts.Count; a++)
            for (var b = a + 1; b < parts.Count; b++)
                Assert.True(Difference(parts[a], parts[b]) > 0.05, $"{parts[a].Name} and {parts[b].Name} look alike");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Item_icons_are_the_parts_trimmed_to_their_ink(ShoePartKind kind)
    {
        var parts = _content.ShoeParts(kind);
        var icons = _content.ItemIcons(kind);
        for (var i = 0; i < parts.Count; i++)
        {
            Sprite part = parts[i], icon = icons[i];
            Assert.Equal(part.Name, icon.Name);
            Assert.Same(part.Texture, icon.Texture);
            var p = part.TextureRect;
            var r = icon.TextureRect;
            Assert.True(r.X >= p.X && r.Y >= p.Y && r.XMax <= p.XMax && r.YMax <= p.YMax, $"{icon.Name} leaves its picture");
            int left = (int)(r.X - p.X), top = (int)(r.Y - p.Y), w = (int)r.Width, h = (int)r.Height;
            // Icon edges are turned into the part's own coordinates; the outermost columns must
            // hold some ink, or the icon could have been cut narrower. Any alpha counts here,
            // since the trim must keep faint edges too.
            Assert.True(ColumnHasAny(part, left, top, h) && ColumnHasAny(part, left + w - 1, top, h), $"{icon.Name} is not tight left and right");
        }
        // A heel sits in the corner of its frame; its icon is what lets a cell centre it.
        if (kind == ShoePartKind.Heel) Assert.True(icons[0].TextureRect.Width < parts[0].TextureRect.Width / 2);
    }

    /// <summary>
    /// Taken from the enum, so a newly added kind is tested without touching this class.
    /// </summary>
    public static TheoryData<ShoePartKind> Kinds() => new(Enum.GetValues<ShoePartKind>());

    private static bool ColumnHasAny(Sprite part, int column, int top, int height)
    {
        for (var y = top; y < top + height; y++)
            if (ContentFixture.Alpha(part, column, y) > 0) return true;
        return false;
    }

    private static bool RowHasInk(Sprite part, int row)
    {
        // A row outside the picture has no ink, so a part whose picture ends at the ground line
        // passes the check below it.
        if (row < 0 || row >= part.TextureRect.Height) return false;
        for (var x = 0; x < part.TextureRect.Width; x++)
            if (ContentFixture.Alpha(part, x, row) >= Opaque) return true;
        return false;
    }

    /// <summary>The share of the two pictures' inked area where they differ clearly, 0 to 1.</summary>
    private static double Difference(Sprite a, Sprite b)
    {
        var inked = 0;
        var differing = 0;
        for (var y = 0; y < a.TextureRect.Height; y += 2)
            for (var x = 0; x < a.TextureRect.Width; x += 2)
            {
                // Pixel does not check bounds, so both pictures must be at least the size of a;
                // parts of one kind share their size.
                var pa = ContentFixture.Pixel(a, x, y);
                var pb = ContentFixture.Pixel(b, x, y);
                // Places empty in both pictures are left out; otherwise a large clear frame would
                // water down the share.
                if (pa[3] < Opaque && pb[3] < Opaque) continue;
                inked++;
                // The first channel is enough because parts are grey, and weighting it by alpha
                // makes a missing pixel differ from a bright one. For opaque pixels, 200 against
                // 150 gives 12750, above the limit of 10200, while 200 against 170 gives 7650 and
                // does not count.
                if (Math.Abs(pa[0] * pa[3] - pb[0] * pb[3]) > 40 * 255) differing++;
            }
        // With no inked sample in either picture this is NaN, which is not greater than 0.05, so
        // the look-alike test fails rather than passes.
        return (double)differing / inked;
    }
}
