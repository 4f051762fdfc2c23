/*
 * Checks ActiveList, a list whose items may be added and removed while a pass over it is running.
 * The theory reads small text scripts, applies their changes during a first pass and compares what
 * that pass and a second, undisturbed one visit. The other test runs one pass inside another.
 * Items hold their own slot number, which the list reaches through the function passed to its
 * constructor.
 */
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.Tests.Core;

public class ActiveListTests
{
    /// <summary>
    /// Carries the slot that the list keeps up to date through a reference to the field. It starts
    /// at -1, the value an item also has again after removal.
    /// </summary>
    private sealed class Item(string name, int order = 0)
    {
        public readonly string Name = name;
        public readonly int Order = order;
        public int Slot = -1;
        public override string ToString() => Name;
    }

    /// <summary>
    /// Each case lists items "a b c" (a digit after a name gives its order), then what the visit of
    /// one item does during the first pass ("b:+d" adds d when b is visited, "b:-c" removes c,
    /// "b:-b+b" removes b and adds it again), and the items each of two passes visits.
    /// </summary>
    [Theory]
    [InlineData("plain: a pass sees every item once, in the order added", "a b c", "", false, false, "a b c", "a b c")]
    [InlineData("an item added during a pass waits for the next one", "a b c", "b:+d", false, false, "a b c", "a b c d")]
    [InlineData("...unless the list lets it join the running pass", "a b c", "b:+d", true, false, "a b c d", "a b c d")]
    [InlineData("an item removed before its visit is skipped", "a b c", "a:-c", false, false, "a b", "a b")]
    [InlineData("an item removed after its visit is gone next pass", "a b c", "c:-a", false, false, "a b c", "b c")]
    [InlineData("an item may remove itself", "a b c", "b:-b", false, false, "a b c", "a c")]
    [InlineData("removed and added again in one pass: back next pass, at the end", "a b c", "a:-b+b", false, false, "a c", "a c b")]
    [InlineData("adding a listed item and removing an unlisted one do nothing", "a b", "a:+b-z", false, false, "a b", "a b")]
    [InlineData("an item added and removed in one pass never shows", "a b", "a:+d-d", false, false, "a b", "a b")]
    [InlineData("an order holds whatever the order of adding", "c3 a1 b2", "", false, true, "a1 b2 c3", "a1 b2 c3")]
    [InlineData("a joiner takes its place in the order", "a1 c3", "a1:+b2", false, true, "a1 c3", "a1 b2 c3")]
    public void Changes_during_a_pass_follow_one_rule(string rule, string items, string actions, bool joinsRunningPass, bool ordered,
        string firstPass, string secondPass)
    {
        var byName = new Dictionary<string, Item>();
        // Gives one Item per name, so "-b+b" removes and adds the same object, not a lookalike.
        // The digit is both the order and part of the name: "c3" has order 3 and must be written
        // in full in an action, while "c" has order 0.
        Item Named(string name) => byName.TryGetValue(name, out var it) ? it
            : byName[name] = new Item(name, name.Length > 1 ? name[1] - '0' : 0);
        // Without a comparison the list keeps the order of adding.
        var list = new ActiveList<Item>(static i => ref i.Slot, ordered ? static (x, y) => x.Order.CompareTo(y.Order) : null, joinsRunningPass);
        foreach (var name in items.Split(' ')) list.Add(Named(name));
        // "a:-b+b" becomes key "a" with the value "-b+b". An empty script is handled apart,
        // because splitting it would give one piece with no part after the colon.
        var onVisit = actions.Length == 0 ? new Dictionary<string, string>()
            : actions.Split(' ').Select(a => a.Split(':')).ToDictionary(p => p[0], p => p[1]);

        var seen = new List<string>();
        foreach (var item in list)
        {
            seen.Add(item.Name);
            if (!onVisit.TryGetValue(item.Name, out var action)) continue;
            // Each round starts on a sign and reads the name up to the next sign. The step of 2
            // covers the sign and a one-letter name, and the addition at the end of the body
            // covers the rest: for "+b2" i goes 0, 1, then 3, the end.
            for (int i = 0; i < action.Length; i += 2)
            {
                var target = Named(action[(i + 1)..].Split('+', '-')[0]);
                if (action[i] == '+') list.Add(target); else list.Remove(target);
                i += target.Name.Length - 1;
            }
        }
        // The second pass runs no actions, so it shows the state the first one left behind.
        var again = new List<string>();
        foreach (var item in list) again.Add(item.Name);

        // Both passes are compared in one assertion so that a failure prints the rule with
        // everything that was seen.
        Assert.True((firstPass, secondPass) == (string.Join(' ', seen), string.Join(' ', again)),
            $"{rule}: saw \"{string.Join(' ', seen)}\" then \"{string.Join(' ', again)}\", expected \"{firstPass}\" then \"{secondPass}\"");
        // The count must match the items a pass visits, so places left by removed items are not
        // counted.
        Assert.Equal(secondPass.Split(' ').Length, list.Count);
    }

    [Fact]
    public void A_nested_pass_skips_what_the_outer_one_removed()
    {
        var a = new Item("a");
        var b = new Item("b");
        var list = new ActiveList<Item>(static i => ref i.Slot);
        list.Add(a);
        list.Add(b);
        var inner = new List<string>();

        foreach (var outer in list)
        {
            // The inner pass runs just once, while the outer one stands on a.
            if (outer != a) continue;
            list.Remove(a);
            foreach (var item in list) inner.Add(item.Name);   // a is a hole now; b is still ahead of the outer pass
        }

        var after = new List<string>();
        foreach (var item in list) after.Add(item.Name);
        Assert.Equal(new[] { "b" }, inner);
        Assert.Equal(new[] { "b" }, after);
        // b ends in slot 0, so the gap left by a has been closed once the passes are over.
        Assert.Equal((1, -1, 0), (list.Count, a.Slot, b.Slot));
    }
}
