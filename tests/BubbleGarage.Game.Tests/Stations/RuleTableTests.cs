/*
 * Pins down how a RuleTable chooses and runs its rules. A table is built once by chained On calls,
 * For narrows it to the rules of one tool name, and Run then fires those whose moment, and touched
 * object if there is one, match. Two static tables are shared by the tests: one whose rules write
 * into the tool's own list, so the order of firing can be read back, and one whose rules throw, to
 * show that a failure is logged and the next rule still runs. Per-tool results live on the Tool
 * component, so the shared tables carry nothing from test to test.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Stations.Rules;
using static BubbleGarage.Stations.Rules.ToolMoment;

namespace BubbleGarage.Game.Tests.Stations;

public sealed class RuleTableTests
{
    /// <summary>
    /// Rules append to Did as they fire, so comparing it with an expected list checks both which
    /// rules ran and in what order.
    /// </summary>
    sealed class Tool : Behaviour { public readonly List<string> Did = new(); }
    /// <summary>
    /// Hit.Kind matches through IHasKind, so a zone is recognised by this value whatever its object
    /// is called.
    /// </summary>
    sealed class Zone : Behaviour, IHasKind { public string kind = ""; public string Kind => kind; }

    /// <summary>
    /// The order of the On calls is the order the tests expect to read back. The Stay rule is for
    /// the Sponge alone and throws, so it must not turn up among the Hose's rules.
    /// </summary>
    static readonly RuleTable<Tool> Table = new RuleTable<Tool>("test job")
        .On(Press, ToolSet.Any, t => t.Did.Add("any press"))
        .On(Press, ToolSet.Only("Hose"), t => t.Did.Add("hose press"))
        .On(Press, ToolSet.Except("Hose", "Cloth"), t => t.Did.Add("not hose or cloth"))
        .On(Enter, ToolSet.Any, Hit.Name("Car"), (t, _) => t.Did.Add("car"))
        .On(Enter, ToolSet.Only("Hose"), Hit.Tag("Soap"), (t, spot) => t.Did.Add("soap " + spot.name))
        .On(Enter, ToolSet.Any, Hit.Kind("BackSoup"), (t, _) => t.Did.Add("back soup"))
        .On(Exit, ToolSet.Any, Hit.Anything, (t, go) => t.Did.Add("left " + go.name))
        .On(Stay, ToolSet.Only("Sponge"), Hit.Name("Car"), (_, _) => throw new InvalidOperationException("a broken rule"));

    [Theory]
    [InlineData("Hose", new[] { "any press", "hose press" })]
    [InlineData("Cloth", new[] { "any press" })]
    [InlineData("Sponge", new[] { "any press", "not hose or cloth" })]
    public void A_tool_keeps_its_own_rules_and_runs_every_match_in_table_order(string tool, string[] expected)
    {
        using var host = new HeadlessHost();
        var t = new GameObject(tool).AddComponent<Tool>();
        // The name given to For decides the set: "Sponge" passes Any and Except("Hose", "Cloth")
        // but not Only("Hose"), which leaves two entries, while "Cloth" passes Any alone.
        Table.For(tool).Run(Press, t);
        Assert.Equal(expected, t.Did);
    }

    [Fact]
    public void Contact_rules_match_by_name_tag_or_zone_kind()
    {
        using var host = new HeadlessHost();
        var hose = new GameObject("Hose").AddComponent<Tool>();
        var rules = Table.For("Hose");
        var car = new GameObject("Car");
        var spot = new GameObject("Spot_3") { tag = "Soap" };
        var zone = new GameObject("Zone_9");
        zone.AddComponent<Zone>().kind = "BackSoup";
        var other = new GameObject("Wall");
        // Spot_3 and Zone_9 have names no rule mentions, so they can match only by tag and by
        // kind. Wall matches none of the Enter rules and adds nothing, which is why four touches
        // give three entries.
        foreach (var go in new[] { car, spot, zone, other }) rules.Run(Enter, hose, go);
        rules.Run(Exit, hose, other);
        Assert.Equal(["car", "soap Spot_3", "back soup", "left Wall"], hose.Did);
        // The table does have a Stay rule, but for the Sponge, so Has must answer for the narrowed
        // set and not for the whole table.
        Assert.False(rules.Has(Stay));
        Assert.True(rules.Has(Enter));
    }

    /// <summary>
    /// Two Exit rules fit a BackSoup zone, by kind and by Hit.Anything, so one Run can show that
    /// the second is still tried after the first has thrown.
    /// </summary>
    static readonly RuleTable<Tool> Broken = new RuleTable<Tool>("broken job")
        .On(Release, ToolSet.Any, _ => throw new InvalidOperationException("a broken rule"))
        .On(Enter, ToolSet.Any, Hit.Name("Car"), (_, _) => throw new InvalidOperationException("a broken rule"))
        .On(Stay, ToolSet.Any, Hit.Tag("Soap"), (_, _) => throw new InvalidOperationException("a broken rule"))
        .On(Exit, ToolSet.Any, Hit.Kind("BackSoup"), (_, _) => throw new InvalidOperationException("a broken rule"))
        .On(Exit, ToolSet.Any, Hit.Anything, (_, _) => throw new InvalidOperationException("a broken rule"));

    [Fact]
    public void A_rule_that_throws_is_logged_with_its_table_moment_tool_and_what_it_touched_and_the_game_goes_on()
    {
        using var host = new HeadlessHost();
        // Problems is compared as a whole below, so entries logged earlier have to be cleared
        // first.
        Log.Reset();
        var sponge = new GameObject("Sponge").AddComponent<Tool>();
        var rules = Broken.For("Sponge");
        var zone = new GameObject("Zone_1");
        zone.AddComponent<Zone>().kind = "BackSoup";
        rules.Run(Release, sponge);
        rules.Run(Enter, sponge, new GameObject("Car"));
        rules.Run(Stay, sponge, new GameObject("Spot") { tag = "Soap" });
        // This one call logs two problems, so the four Run calls give five messages.
        rules.Run(Exit, sponge, zone);
        Assert.True(rules.Has(Exit));
        // Keeps the part before the exception's own text, which names table, moment, tool and
        // match. A problem logged for another reason lacks that text, and the slice then throws
        // and fails the test.
        var said = Log.Problems.Select(p => p.Message[..p.Message.IndexOf(": a broken rule", StringComparison.Ordinal)]).ToArray();
        Assert.Equal(
        [
            "unhandled InvalidOperationException in rule table 'broken job': Release of 'Sponge' on the finger",
            "unhandled InvalidOperationException in rule table 'broken job': Enter of 'Sponge' on Car",
            "unhandled InvalidOperationException in rule table 'broken job': Stay of 'Sponge' on tag Soap",
            "unhandled InvalidOperationException in rule table 'broken job': Exit of 'Sponge' on kind BackSoup",
            "unhandled InvalidOperationException in rule table 'broken job': Exit of 'Sponge' on anything",
        ], said);
    }

    [Fact]
    public void A_finger_moment_cannot_have_a_touched_object()
    {
        // The refusal comes from On itself, while the table is being built, so a wrong rule is
        // found before any tool runs it.
        var e = Assert.Throws<ArgumentException>(() => new RuleTable<Tool>("bad").On(Press, ToolSet.Any, Hit.Name("Car"), (_, _) => { }));
        Assert.Equal("rule table 'bad': a Press rule touches nothing; use the rule without a touched object", e.Message);
    }
}
