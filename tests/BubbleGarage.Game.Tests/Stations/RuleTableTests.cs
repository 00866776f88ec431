/*
 * Exercises RuleTable, which pairs a moment, a set of tools and, for contacts, a test on the
 * touched object with an action. A table is built by chained On calls, narrowed to one tool with
 * For, and fired with Run. The rules here write a line into the tool they are given, so the tests
 * read back which rules ran and in what order.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Stations.Rules;
using static BubbleGarage.Stations.Rules.ToolMoment;

namespace BubbleGarage.Game.Tests.Stations;

public sealed class RuleTableTests
{
    sealed class Tool : Behaviour { public readonly List<string> Did = new(); }
    /// <summary>
    /// Supplies the text that Hit.Kind compares, so an object can match whatever its name or tag.
    /// </summary>
    sealed class Zone : Behaviour, IHasKind { public string kind = ""; public string Kind => kind; }

    /// <summary>
    /// One table serves several tests. That works because its actions write only to the tool passed
    /// in, but the order of the lines matters: the expected lists follow it. The last rule throws
    /// on purpose.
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

    /// <summary>
    /// Sponge passes Any and the Except rule. Cloth is named in Except, so only the first rule is
    /// left for it.
    /// </summary>
    [Theory]
    [InlineData("Hose", new[] { "any press", "hose press" })]
    [InlineData("Cloth", new[] { "any press" })]
    [InlineData("Sponge", new[] { "any press", "not hose or cloth" })]
    public void A_tool_keeps_its_own_rules_and_runs_every_match_in_table_order(string tool, string[] expected)
    {
        using var host = new HeadlessHost();
        var t = new GameObject(tool).AddComponent<Tool>();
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
        // The wall matches none of the Enter rules and adds nothing; it appears only through the
        // Exit rule, which takes any object.
        foreach (var go in new[] { car, spot, zone, other }) rules.Run(Enter, hose, go);
        rules.Run(Exit, hose, other);
        Assert.Equal(["car", "soap Spot_3", "back soup", "left Wall"], hose.Did);
        // The only Stay rule belongs to Sponge, so the set for Hose has none.
        Assert.False(rules.Has(Stay));
    }

    [Fact]
    public void A_rule_that_throws_is_logged_with_its_table_moment_and_tool_and_the_game_goes_on()
    {
        using var host = new HeadlessHost();
        var sponge = new GameObject("Sponge").AddComponent<Tool>();
        // Run must swallow the exception; if it escaped, the test would end here.
        Table.For("Sponge").Run(Stay, sponge, new GameObject("Car"));
        // Either text selects an entry, yet one match is allowed, so the table, moment and tool
        // must all be in the same message.
        var problem = Assert.Single(Log.Problems, p => p.Message.Contains("a broken rule") || p.Message.Contains("test job"));
        Assert.Contains("test job", problem.Message);
        Assert.Contains("Stay", problem.Message);
        Assert.Contains("Sponge", problem.Message);
    }

    [Fact]
    public void A_finger_moment_cannot_have_a_touched_object()
    {
        // Press has no touched object, so the mistake is refused while the table is being built,
        // not when the rule would run.
        Assert.Throws<ArgumentException>(() => new RuleTable<Tool>("bad").On(Press, ToolSet.Any, Hit.Name("Car"), (_, _) => { }));
    }
}
