using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Jobs.Police.Front;

/// <summary>
/// A finger on the filler, or on the body while the filler is busy: the filling station sends the filler on,
/// now or once it is free. A drag begins with a press, so a child who tries to drag the filler starts it too.
/// </summary>
public sealed class FillerTouch : Behaviour, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        if (PoliceSteps.Station(ModeTwoFillingBumbperWOrking.Instance, nameof(FillerTouch)) is { } filling) filling.FillerAsked();
    }
}
