using ShoeAtelier.Game.Ads;

namespace ShoeAtelier.Game.Tests.Ads;

public sealed class NativeAdReplyTests
{
    [Theory]
    [InlineData("clickBnText,Play;logo,;img,;icon,http://x/i.png", "clickBnText=Play|logo=|img=|icon=http://x/i.png")]
    [InlineData("clickBnText,Play;", "clickBnText=Play")]                               // a trailing ";" changes nothing
    [InlineData("img,http://x/a.short.webp", "img=http://x/a")]
    [InlineData("img,http://x/a.short.webp.png", "img=http://x/a.short.webp.png")]       // only a value that ends with it
    [InlineData("img,a.short.webp/b.short.webp", "img=a/b")]                            // and then every occurrence goes
    [InlineData("title,Shoe,Boutique;clickBnText,Go", "title=Shoe|clickBnText=Go")]     // a value stops at the next comma
    [InlineData("clickBnText,Go;clickBnText,Again", "clickBnText=Go")]                  // a repeated key keeps its first value
    [InlineData("nocomma;;,orphan;logo,l", "logo=l")]                                   // no comma, empty entry, empty key: skipped
    [InlineData("", "")]
    public void Replies_read_as_key_value_entries(string reply, string expected) =>
        Assert.Equal(expected, string.Join('|', NativeAdReply.Parse(reply).Select(e => $"{e.Key}={e.Value}")));

    /// <summary>
    /// Property run over 100,000 random replies made of the characters and pieces replies are built from:
    /// the parser never throws, and every entry it returns is a non-empty key and a value free of separators.
    /// </summary>
    [Fact]
    public void Random_replies_never_break_the_parser()
    {
        string[] pieces = [";", ",", ";;", ",,", "clickBnText", "logo", "img", "icon", ".short.webp", "http://", "/", " ", "é", "", "\n", "\0"];
        var random = new Random(20261224);
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < 100_000; i++)
        {
            text.Clear();
            int parts = random.Next(0, 24);
            for (int p = 0; p < parts; p++)
                text.Append(random.Next(3) == 0 ? (char)random.Next(0, 0x3000) : pieces[random.Next(pieces.Length)]);
            foreach (var (key, value) in NativeAdReply.Parse(text.ToString()))
            {
                Assert.False(key.Length == 0 || key.Contains(';') || key.Contains(','), $"key {key}");
                Assert.False(value.Contains(';') || value.Contains(','), $"value {value}");
            }
        }
    }
}
