using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Physics;

namespace BubbleGarage.Platform.Tests.Physics;

/// <summary>Records trigger callbacks as "self>kind>other" lines in a log shared by a test's objects.</summary>
sealed class TriggerLog : Behaviour, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
{
    public List<string> Lines = new();
    public bool Quiet;          // drop stays, to keep sequences short

    public void OnTriggerEnter2D(Collider2D other) => Lines.Add($"{name}>enter>{other.OwnerOrNull?.name}");
    public void OnTriggerStay2D(Collider2D other) { if (!Quiet) Lines.Add($"{name}>stay>{other.OwnerOrNull?.name}"); }
    public void OnTriggerExit2D(Collider2D other) => Lines.Add($"{name}>exit>{other.OwnerOrNull?.name}");
}
