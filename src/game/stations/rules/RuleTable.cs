namespace BubbleGarage.Stations.Rules;

/// <summary>
/// What a job's tools do, as data: for a moment (press, drag, release, contact), the tools it applies to and
/// what they touch, an effect. Every matching rule runs, in the table's order. A scene picks its table once
/// and each tool keeps only its own rules (<see cref="For"/>), so no event asks which scene or tool it is in.
/// </summary>
public sealed class RuleTable<TTool> where TTool : Component
{
    internal sealed record Rule(ToolMoment Moment, ToolSet Tools, Hit? Touched, Action<TTool, GameObject?> Effect);

    readonly List<Rule> rules = new();

    public string Name { get; }
    public RuleTable(string name) { Name = name; }

    /// <summary>A rule for the finger on the tool (press, drag or release).</summary>
    public RuleTable<TTool> On(ToolMoment moment, ToolSet tools, Action<TTool> effect)
    {
        rules.Add(new Rule(moment, tools, null, (t, _) => effect(t)));
        return this;
    }

    /// <summary>A rule for the tool's contact (enter, stay or exit) with what <paramref name="touched"/> matches.</summary>
    public RuleTable<TTool> On(ToolMoment moment, ToolSet tools, Hit touched, Action<TTool, GameObject> effect)
    {
        if (moment is ToolMoment.Press or ToolMoment.Drag or ToolMoment.Release)
            throw new ArgumentException($"rule table '{Name}': a {moment} rule touches nothing; use the rule without a touched object");
        rules.Add(new Rule(moment, tools, touched, (t, go) => effect(t, go!)));
        return this;
    }

    /// <summary>The rules of one tool, by moment.</summary>
    public ToolRules<TTool> For(string tool) => new(Name, tool, rules.Where(r => r.Tools.Contains(tool)).ToArray());

    public int Count => rules.Count;
}
