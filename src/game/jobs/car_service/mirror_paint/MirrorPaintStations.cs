using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.CarService.MirrorPaint;

/// <summary>
/// The mirror, body paint and final look as stations of the job's chain. The final look is never done for the
/// chain: the job ends when the child leaves by its Next or replay button, so no resume point is written
/// after the closing show has cleared it.
/// </summary>
public static class MirrorPaintStations
{
    public const string Mirror = "Mirror", BodyPaint = "BodyPaint", FinalLook = "FinalLook";

    public static IEnumerable<Station> Of(MirrorSceneController mirror, BodyPaintController paint, FinalSceneFinalLook look) =>
    [
        new(Mirror, () => mirror.Left) { Enter = mirror.Begin },
        new(BodyPaint, () => paint.Left) { Enter = paint.Begin },
        // Done once the closing show has played: the job is finished (and its album picture made) before Next.
        new(FinalLook, () => look.ShowFinished) { Enter = look.Begin },
    ];
}
