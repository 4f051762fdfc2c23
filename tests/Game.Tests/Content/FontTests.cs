/*
 * Checks that the two embedded font weights can draw the text the game puts on screen, and that
 * their files have the form the renderer needs. Each coverage test opens a weight with Skia, asks
 * for glyphs one character at a time and reports the missing ones by name. The characters come
 * from a list in this class, the translation tables, the GB2312 character set and the accented
 * Latin range. The font bytes come from the content fixture that the test collection shares.
 */
using System.Runtime.InteropServices;
using System.Text;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Content.Fonts;
using ShoeAtelier.Game.Localisation;
using SkiaSharp;

namespace ShoeAtelier.Game.Tests.Content;

[Collection(ContentCollection.Name)]
public sealed class FontTests(ContentFixture fixture)
{
    /// <summary>The Chinese texts the game shows or logs, and the Chinese column of the translation table's known rows.</summary>
    private const string GameTexts =
        "没有足够的硬币!! 跳到\n'梦想高跟鞋' \n 的模式? 教程 跟随指导完成教程 教程引导 再次播放或返回主菜单 " +
        "恭喜获得奖励 成功获得奖励 获得奖励 抱歉 暂时无广告 未观看完整视频无法获得奖励 观看完整视频可获得奖励 " +
        "视频目前不可用，请稍后再试 ==插屏间隔未到== 这里写获得奖励的方法 img： " +
        "树叶伪装 会员 100金币 暂停 加载 休闲布 无 冰淇淋…… 太阳眼镜";

    private readonly GameContent _content = fixture.Content;

    public static TheoryData<string> Weights() => new(GameFonts.RegularName, GameFonts.BoldName);

    [Theory]
    [MemberData(nameof(Weights))]
    public void The_font_has_every_character_of_the_game_texts(string weight)
    {
        using var font = Open(weight);
        var missing = GameTexts.Where(c => !char.IsWhiteSpace(c) && !font.ContainsGlyphs(c.ToString())).ToArray();
        Assert.True(missing.Length == 0, $"missing: {new string(missing)}");
    }

    [Theory]
    [MemberData(nameof(Weights))]
    public void The_font_has_every_character_of_the_translation_tables(string weight)
    {
        using var font = Open(weight);
        // Takes columns 1 and 2 of both tables; column 0 is left out of the check.
        var cells = Enumerable.Range(0, LanguageConfig.RowCount).SelectMany(r => new[] { LanguageConfig.Cell(r, 1), LanguageConfig.Cell(r, 2) })
            .Concat(Enumerable.Range(0, AtelierTexts.rows.GetLength(0)).SelectMany(r => new[] { AtelierTexts.rows[r, 1], AtelierTexts.rows[r, 2] }));
        // White space is skipped because it needs no visible glyph, and Distinct keeps a missing
        // character from being listed once per use.
        var missing = cells.SelectMany(c => c).Distinct().Where(c => !char.IsWhiteSpace(c) && !font.ContainsGlyphs(c.ToString())).ToArray();
        Assert.True(missing.Length == 0, $"missing: {new string(missing)}");
    }

    [Theory]
    [MemberData(nameof(Weights))]
    public void The_font_covers_ascii_full_width_punctuation_and_all_gb2312_hanzi(string weight)
    {
        using var font = Open(weight);
        // Runs from 0x20 to 0x7E, which is 95 characters; 0x7F is a control character and stays
        // out.
        var ascii = new string(Enumerable.Range(0x20, 0x7F - 0x20).Select(i => (char)i).ToArray());
        Assert.True(font.ContainsGlyphs(ascii), "printable ASCII");
        Assert.True(font.ContainsGlyphs("，。、：；！？（）《》「」【】“”‘’…—￥"), "punctuation");

        // Must come first: .NET doesn't know gb2312 until this provider is registered, and
        // GetEncoding would throw.
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        var gb2312 = Encoding.GetEncoding("gb2312");
        var hanzi = new StringBuilder();
        for (var hi = 0xB0; hi <= 0xF7; hi++)
            for (var lo = 0xA1; lo <= 0xFE; lo++)
            {
                // Row 0xD7 ends at 0xF9. The loops span 72 rows of 94 cells, or 6768, and the 5
                // cells skipped here leave the 6763 expected below. The break ends this row only.
                if (hi == 0xD7 && lo > 0xF9) break;
                hanzi.Append(gb2312.GetString([(byte)hi, (byte)lo]));
            }
        // Checks the list itself before the font, so a wrong range or decoding can't pass as full
        // coverage.
        Assert.Equal(6763, hanzi.Length);
        var missing = hanzi.ToString().Where(c => !font.ContainsGlyphs(c.ToString())).ToArray();
        Assert.True(missing.Length == 0, $"{missing.Length} hanzi missing, first {new string(missing.Take(10).ToArray())}");
    }

    /// <summary>
    /// Messages show the player's own folders, whose names are often not English ("Imágenes",
    /// "Téléchargements", "/home/józef"): a letter the font lacks is left out and the path shown is wrong.
    /// </summary>
    [Theory]
    [MemberData(nameof(Weights))]
    public void The_font_has_the_accented_latin_letters_of_folder_names(string weight)
    {
        using var font = Open(weight);
        // Covers 0xC0 to 0xFF; the letter filter drops the multiplication and division signs,
        // leaving 62 of 64.
        var latin = Enumerable.Range(0xC0, 0x100 - 0xC0).Select(i => (char)i).Where(char.IsLetter);
        var missing = latin.Where(c => !font.ContainsGlyphs(c.ToString())).ToArray();
        Assert.True(missing.Length == 0, $"missing: {new string(missing)}");
    }

    [Fact]
    public void The_content_exposes_both_weights_as_single_face_opentype_files()
    {
        Assert.False(_content.Font.Bold);
        Assert.True(_content.BoldFont.Bold);
        foreach (var handle in new[] { _content.Font, _content.BoldFont })
        {
            // raylib reads .otf/.ttf but not collections, which start with "ttcf".
            Assert.Equal("OTTO", Encoding.ASCII.GetString(handle.FileData.Span[..4]));
            // Opened from a copy because Skia keeps its own data; the check after it looks at the
            // handle's memory, not at this copy.
            using var face = SKTypeface.FromData(SKData.CreateCopy(handle.FileData.Span));
            Assert.Equal("Noto Sans CJK SC", face.FamilyName);
            // The bytes are where the loaded assembly holds them, not a second copy in an array.
            Assert.False(MemoryMarshal.TryGetArray(handle.FileData, out _), $"{handle} was copied into an array");
        }
    }

    /// <summary>
    /// The caller must dispose the font. A name other than BoldName opens the regular weight, and
    /// the size of 24 has no bearing on which glyphs exist.
    /// </summary>
    private SKFont Open(string weight)
    {
        var handle = weight == GameFonts.BoldName ? _content.BoldFont : _content.Font;
        return new SKFont(SKTypeface.FromData(SKData.CreateCopy(handle.FileData.Span)), 24);
    }
}
