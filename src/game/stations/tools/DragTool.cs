using BubbleGarage.Stations.Rules;

namespace BubbleGarage.Stations.Tools;

/// <summary>
/// What every drag component of every job shares: whether the finger holds it, the drag core that moves it,
/// and the rules its job's table gives it. Each job's component keeps only its own fields and moments.
/// </summary>
public abstract class DragTool<TSelf> : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
    where TSelf : DragTool<TSelf>
{
    public bool isDragging;

    /// <summary>What the job adds on each moment, chosen once by its scene builder (rules by tool name); none: the tool only moves.</summary>
    public RuleTable<TSelf>? table;

    protected readonly ToolDrag drag;
    protected ToolRules<TSelf> rules = ToolRules<TSelf>.None;

    protected DragTool(DragFeel? feel = null) => drag = new ToolDrag { Feel = feel ?? DragFeel.Default };

    /// <summary>Takes this tool's rules from its table (else <paramref name="fallback"/>), once, as it starts.</summary>
    protected void TakeRules(string key, RuleTable<TSelf>? fallback = null) =>
        rules = (table ?? fallback)?.For(key) ?? ToolRules<TSelf>.None;

    protected void Run(ToolMoment moment, GameObject? touched = null) => rules.Run(moment, (TSelf)this, touched);

    public abstract void OnPointerDown(PointerEventData eventData);
    public abstract void OnDrag(PointerEventData eventData);
    public abstract void OnPointerUp(PointerEventData eventData);
}
