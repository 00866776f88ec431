namespace BubbleGarage.Jobs.Police.Front;

/// <summary>A hint hand that goes once the next thing to touch shows (which brings its own hand).</summary>
public sealed class HandGivesWay : Behaviour
{
    public GameObject? next;

    protected override void Update()
    {
        if (next != null && next && next.activeInHierarchy) gameObject.SetActive(false);
    }
}
