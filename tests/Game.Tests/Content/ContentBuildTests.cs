/*
 * Checks that built content does not depend on the machine's culture and that lookups by name are
 * unambiguous. The shared fixture holds the content built once, which the culture test compares
 * with a second build of the heel atlas.
 */
using System.Globalization;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Content.Art;

namespace ShoeAtelier.Game.Tests.Content;

[Collection(ContentCollection.Name)]
public sealed class ContentBuildTests(ContentFixture fixture)
{
    [SkippableFact]
    public void Art_comes_out_the_same_on_a_machine_that_writes_decimal_commas()
    {
        CultureInfo german;
        try
        {
            german = CultureInfo.GetCultureInfo("de-DE", predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            throw new SkipException("this machine has no culture data (globalization-invariant mode)");
        }
        // Without a decimal comma the comparison would pass without testing anything, so the test
        // is skipped instead.
        Skip.If(german.NumberFormat.NumberDecimalSeparator != ",", "de-DE has no decimal comma here");

        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = german;
        try
        {
            var heels = AtlasBuilder.Build(ShoeItems.AtlasName(ShoePartKind.Heel), HeelArt.Drawings());
            // Compares the raw bytes, so even one changed pixel or a shifted sprite fails.
            Assert.Equal(fixture.Content.Atlas(ShoeItems.AtlasName(ShoePartKind.Heel)).Pixels, heels.Texture.Pixels);
        }
        finally
        {
            // Restored even when the build or the assertion throws, so that later code does not
            // run under the German culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Sprite_names_are_unique_and_unknown_names_fail_with_the_name()
    {
        var content = fixture.Content;
        Assert.Equal(content.Sprites.Count, content.Sprites.Select(s => s.Name).Distinct().Count());
        Assert.Contains("\"Heel_13\"", Assert.Throws<KeyNotFoundException>(() => content.Sprite("Heel_13")).Message);
        Assert.Contains("\"nope\"", Assert.Throws<KeyNotFoundException>(() => content.Sound("nope")).Message);
        // The names are sorted before comparing, so build order does not matter, but adding or
        // removing an atlas means changing this list.
        Assert.Equal(
            new[] { "Decos", "Heels", "Interface", "InterfaceChinese", "Platforms", "Socks", "Splash", "Tops" },
            content.Atlases.Select(a => a.Name).Order());
    }
}
