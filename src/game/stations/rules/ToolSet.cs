namespace BubbleGarage.Stations.Rules;

/// <summary>The tools (or zone kinds) a rule is for: any, only these, or any but these.</summary>
public sealed class ToolSet
{
    readonly HashSet<string>? names;
    readonly bool except;

    ToolSet(HashSet<string>? names, bool except)
    {
        this.names = names;
        this.except = except;
    }

    public static readonly ToolSet Any = new(null, false);
    public static ToolSet Only(params string[] names) => new(new HashSet<string>(names, StringComparer.Ordinal), false);
    public static ToolSet Except(params string[] names) => new(new HashSet<string>(names, StringComparer.Ordinal), true);

    public bool Contains(string tool) => names == null || names.Contains(tool) != except;

    public override string ToString() => names == null ? "any" : (except ? "any but " : "") + string.Join("/", names);
}
