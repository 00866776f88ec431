namespace BubbleGarage.Stations.Rules;

/// <summary>The rules one tool follows, split by moment once, so an event only walks its own few.</summary>
public sealed class ToolRules<TTool> where TTool : Component
{
    readonly RuleTable<TTool>.Rule[][] byMoment;
    readonly string table, tool;

    internal ToolRules(string table, string tool, RuleTable<TTool>.Rule[] rules)
    {
        this.table = table;
        this.tool = tool;
        byMoment = Enum.GetValues<ToolMoment>().Select(m => rules.Where(r => r.Moment == m).ToArray()).ToArray();
    }

    public static readonly ToolRules<TTool> None = new("none", "", []);

    public bool Has(ToolMoment moment) => byMoment[(int)moment].Length > 0;

    /// <summary>Runs every rule of the moment that matches <paramref name="touched"/> (null for the finger's moments).</summary>
    public void Run(ToolMoment moment, TTool component, GameObject? touched = null)
    {
        foreach (var rule in byMoment[(int)moment])
        {
            if (rule.Touched is { } hit && (touched == null || !hit.Matches(touched))) continue;
            try { rule.Effect(component, touched); }
            catch (Exception e) { Log.Exception(e, $"rule table '{table}': {moment} of '{tool}' on {rule.Touched?.ToString() ?? "the finger"}"); }
        }
    }
}
