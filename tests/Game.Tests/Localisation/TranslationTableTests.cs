/*
 * Checks the two translation tables and the lookup that searches them, the shared LanguageConfig
 * first and the game's AtelierTexts after it. Cells are addressed by row and column, where column
 * 0 holds the format version, 1 the Chinese and 2 the English text. The first test pins the shared
 * table's contents and the form of both tables, and the theory pins how a lookup matches and what
 * it returns without a match. The last test sends the English of each game row through the lookup
 * and expects that row's own Chinese, which fails if an earlier row answers with something else.
 */
using ShoeAtelier.Game.Localisation;

namespace ShoeAtelier.Game.Tests.Localisation;

/// <summary>
/// The tests only read static tables, so they need no engine, no world and no particular order.
/// </summary>
public sealed class TranslationTableTests
{
    /// <summary>The English column as the shared table gives it, row by row; rows 18 to 24 are our nicknames.</summary>
    private static readonly string[] English =
    [
        "Leaf camouflage", "Player", "VIP", "Soldier Man", "Soldier Woman", "Basic Soldier", "Top Girl", "Easy Room", "Easy Room 2",
        "Medium Room", "Hard Room", "Super Hard Room", "Insane", "City", "War", "100 Gold Coins", "2x", "Pistol",
        "Cobbler Kitty", "Heel Queen", "Twinkle Star", "Pink Sweetie", "Ribbon Princess", "Trendsetter", "Dance Shoe Sprite",
        "PAUSE", "Sensibility", "KILLED", "LEVEL UP", "加载", "Golden Revolver", "Mini Revolver", "Cow Mini Revolver", "Army Pistol",
        "Pistol Skin", "Pink Revolver", "Mech Pistol", "Police Pistol", "Revolver", "Pistol", "Color Revolver", "Army Mini Revolver",
        "War Man", "Basic Soldier", "Soldier Woman", "Busines Man", "Athletic Man", "Leaf camouflage", "Moto Girl", "Top Girl",
        "Athletic Woman", "Casual Cloth", "Soldier Man", "War Woman", "Rock'in Roll", "Casual Cloth", "Moto Boy", "Rifle",
        "Epic Sniper", "Epic Ice Sniper", "Rainbolt Sniper", "Golden Heavy Rifle", "Cow Rifle", "Police Automatic Rifle",
        "Heavy Rifle", "Rare Rainbow Niper", "Mech Rare Sniper", "Rainbolt Shotgun", "Sniper", "Short Rifle", "Mech Automatic Rifle",
        "Mech Shotgun", "Mech Super Sniper", "Rare Sniper", "Army Rifle", "Automatic Rifle", "Rainbow Super Sniper", "Golden Shotgun",
        "Color Heavy Rifle", "One Hit Sniper", "RainBolt Rifle", "Super Sniper", "Super Police Sniper", "Saint John Sniper",
        "Strong Rifle", "Saint John Rifle", "RainBolt", "Shotgun", "Rainbow Shottgun", "Mech Strong Rifle", "Bat", "Pan", "Sword",
        "Axe", "Mine Pick", "Moicano", "Style", "Black Power", "Unisex", "Orange Hair", "Pink Mesh", "Fringe", "Blue Hair", "Ninja",
        "Womam Classic", "Woman Long", "Man Classic", "Topete", "None", "Welder helmet", "Black Balaclava", "Gas Mask", "Balaclava",
        "Goatee", "Long Black", "Complete", "Little Goatee", "None", "Skull Balaclava", "Mala Hat", "Camp Hat", "Supporter Hat",
        "Police Hat", "Pilot Helmet", "Arm Helmet", "Squid", "Elf Hat", "Cloth", "Cowboy Hat", "Green Hat", "Birthday", "Ice Cream...",
        "Pan", "Gladiator's Helmet", "Beach Hat", "Work Hat", "Cone", "Helmet with Phone", "Pink Bunny", "None", "Ninja Helmet",
        "Unicorn", "Lucky Hat", "Ice Cream", "Rugby Helmet", "Pirate", "King's Crown", "Pilot Phone", "Golden Helmet", "Hat",
        "Magician", "BABY SHARK", "None", "Pirate", "Sun Glasses",
    ];

    /// <summary>
    /// Row order matters as much as content, because a lookup returns the first match: moving a row
    /// can change the translation of a text that occurs more than once.
    /// </summary>
    [Fact]
    public void The_shared_table_has_its_155_rows_in_order_with_the_telling_rows_as_given_and_no_empty_cell()
    {
        Assert.Equal(155, LanguageConfig.RowCount);
        // The whole English column is compared in sequence, so a missing, added or swapped row
        // fails even where the count still fits.
        Assert.Equal(English, Enumerable.Range(0, 155).Select(r => LanguageConfig.Cell(r, 2)));
        (int Row, string Chinese, string English)[] telling =
        [
            (0, "树叶伪装", "Leaf camouflage"), (2, "会员", "VIP"), (15, "100金币", "100 Gold Coins"), (25, "暂停", "PAUSE"),
            (29, "BG", "加载"), (51, "休闲布", "Casual Cloth"), (108, "无", "None"), (131, "冰淇淋……", "Ice Cream..."), (154, "太阳眼镜", "Sun Glasses"),
        ];
        // The array above covers just the English column; these rows pin the Chinese beside it at
        // chosen places, so a column shifted by one row would show up.
        foreach (var (row, chinese, english) in telling) Assert.Equal((chinese, english), (LanguageConfig.Cell(row, 1), LanguageConfig.Cell(row, 2)));
        // Four rows share the Chinese "无", so a lookup from Chinese can only ever land on the
        // first of them, row 108.
        Assert.Equal([108, 117, 139, 152], Enumerable.Range(0, 155).Where(r => LanguageConfig.Cell(r, 1) == "无"));
        // Row 55 repeats row 51 in both columns; the duplicate is part of the expected table and
        // must stay, or the later rows would move up.
        Assert.Equal("休闲布", LanguageConfig.Cell(55, 1));
        // The two tables are read differently, one through a method and one as a two-dimensional
        // array, so each is passed as a cell function to the same check.
        AssertRowForm(LanguageConfig.RowCount, LanguageConfig.Cell);
        AssertRowForm(AtelierTexts.rows.GetLength(0), (r, c) => AtelierTexts.rows[r, c]);
    }

    private static void AssertRowForm(int rows, Func<int, int, string> cell)
    {
        for (int r = 0; r < rows; r++)
        {
            // Each row carries the version itself, so raising FormatVersion means changing column
            // 0 in every row of both tables.
            Assert.Equal(LanguageConfig.FormatVersion, cell(r, 0));
            Assert.False(string.IsNullOrEmpty(cell(r, 1)) || string.IsNullOrEmpty(cell(r, 2)), $"row {r} has an empty cell");
        }
    }

    /// <summary>
    /// The numbers are the source and target columns: the text is searched in the source column and
    /// the same row's target cell is returned. A text without an exact match comes back unchanged,
    /// as "Pause" does because the table holds "PAUSE". The empty text also comes back empty, and
    /// equal columns return the text itself.
    /// </summary>
    [Theory]
    [InlineData("None", 2, 1, "无")]              // row 108, the first of four
    [InlineData("无", 1, 2, "None")]
    [InlineData("加载", 2, 1, "BG")]               // row 29 holds Chinese in its English column
    [InlineData("BG", 1, 2, "加载")]
    [InlineData("none", 2, 1, "none")]            // compared as a whole, case and blanks included
    [InlineData(" None", 2, 1, " None")]
    [InlineData("Pause", 2, 1, "Pause")]
    [InlineData("Not a row", 2, 1, "Not a row")]
    [InlineData("", 2, 1, "")]
    [InlineData("PAUSE", 2, 2, "PAUSE")]
    [InlineData("Design", 2, 1, "设计")]           // the game's own rows follow the shared ones
    [InlineData("设计", 1, 2, "Design")]
    public void Lookups_take_the_first_exact_row(string text, int source, int target, string expected) =>
        Assert.Equal(expected, TranslationTable.Translate(text, source, target));

    /// <summary>A game row whose English an earlier row already holds would never be used.</summary>
    [Fact]
    public void Every_game_row_is_reached_by_its_own_text() =>
        Assert.All(Enumerable.Range(0, AtelierTexts.rows.GetLength(0)), r =>
            Assert.Equal(AtelierTexts.rows[r, 1], TranslationTable.Translate(AtelierTexts.rows[r, 2], 2, 1)));
}
