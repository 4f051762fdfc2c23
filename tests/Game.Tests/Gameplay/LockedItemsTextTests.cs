/*
 * Tests the text form of the item locks, in which '!' parts the sections and '#' the names within
 * one. WithoutName blanks a name wherever it stands, TryRead accepts a text only when its sections
 * are complete, and LockedObjects.GenerateString writes such a text from two lists of objects.
 */
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Locks;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Game.Tests.Gameplay;

public sealed class LockedItemsTextTests
{
    /// <summary>
    /// Only the name goes and its separators stay: "!D#A!A#B#A" without A becomes "!D#!#B#". The
    /// number of sections is therefore unchanged, and a readable text stays readable after an
    /// unlock.
    /// </summary>
    [Theory]
    [InlineData("!A#B!C", "B", "!A#!C")]
    [InlineData("!A#B!C", "C", "!A#B!")]
    [InlineData("!D#A!A#B#A", "A", "!D#!#B#")]            // every copy, in every section
    [InlineData("A!B!C!A", "A", "!B!C!")]                 // the first section and what follows a third '!' too
    [InlineData("!AB#A!", "A", "!AB#!")]                  // whole names only
    [InlineData("!A#B!C", "Z", "!A#B!C")]
    public void Removing_a_name_empties_every_entry_of_it_and_keeps_the_separators(string text, string name, string expected) =>
        Assert.Equal(expected, LockedItemsText.WithoutName(text, name));

    [Fact]
    public void Unlocking_a_name_listed_twice_in_the_default_empties_both_entries()
    {
        var after = LockedItemsText.WithoutName(GlobalVariables.DefaultLockedItems, "Deco_23");

        Assert.DoesNotContain("Deco_23", after);
        // The name has seven characters and stands twice, so the text shrinks by exactly 14 and no
        // separator is lost.
        Assert.Equal(GlobalVariables.DefaultLockedItems.Length - 2 * "Deco_23".Length, after.Length);
        Assert.True(LockedItemsText.TryRead(after, out _, out var videos));
        Assert.Equal(15, videos.Length);
    }

    /// <summary>
    /// Two '!' make the three sections, and these may be empty, as in "!!".
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("!Heel_9", false)]
    [InlineData("!!", true)]
    [InlineData("!#!#", true)]
    public void A_text_needs_three_sections_to_be_read(string text, bool readable) =>
        Assert.Equal(readable, LockedItemsText.TryRead(text, out _, out _));

    [Fact]
    public void The_authoring_aid_writes_the_default_shape()
    {
        using var host = new HeadlessHost();
        LockedObjects? aid = null;
        host.Open("Authoring", s =>
        {
            var root = s.CreateRoot("Items");
            aid = root.AddComponent<LockedObjects>();
            aid.lockedForCoins = [root.CreateChild("Heel_9"), root.CreateChild("Top_15")];
        });

        aid!.GenerateString();
        // The closing '!' is written even without video items, since the text would otherwise have
        // two sections and be unreadable.
        Assert.Equal("!Heel_9#Top_15!", aid.lockString);
        // The same object may stand in both lists and is then written in both sections.
        aid.lockedForVideos = [aid.lockedForCoins[0]];
        aid.GenerateString();
        Assert.Equal("!Heel_9#Top_15!Heel_9", aid.lockString);
        Assert.Contains("!Heel_9#Top_15!Heel_9", host.LogLines);
    }
}
