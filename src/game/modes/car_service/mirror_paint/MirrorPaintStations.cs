using BubbleGarage.Modes.CarService.Rear;
using BubbleGarage.Stations;

namespace BubbleGarage.Modes.CarService.MirrorPaint;

/// <summary>The mirror, body paint and final look as stations of the job's chain.</summary>
public static class MirrorPaintStations
{
    public const string Mirror = "Mirror", BodyPaint = "BodyPaint", FinalLook = "FinalLook";

    public static IEnumerable<Station> Of(MirrorSceneController mirror, BodyPaintController paint, FinalSceneFinalLook look) =>
    [
        new(Mirror, () => mirror.Left) { Enter = mirror.Begin },
        new(BodyPaint, () => paint.Left) { Enter = paint.Begin },
        new(FinalLook, () => look.ShowFinished) { Enter = look.Begin },
    ];
}
