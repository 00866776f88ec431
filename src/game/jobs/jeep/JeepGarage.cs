using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// The garage's station chain: nine stations in order, each done when its own steps have stored its flag (the
/// last when its final Next is tapped). A visit resumes after the last station finished in order.
/// </summary>
public sealed class JeepGarage : Behaviour
{
    public StationChain? chain;

    /// <summary>The bumper, headlight and tyre station: its new parts stay on the jeep for every later station.</summary>
    public Parts_of_Jeep? parts;

    protected override void Start()
    {
        if (chain == null || !chain) { Log.Error("jeep garage: no station chain; the garage cannot follow its stations"); return; }
        chain.resume = new InOrderFlagsResume(JeepJob.Keys);
        // The door's colour belongs to the jeep in hand: a child coming back finds it, a fresh garage starts plain.
        if (!JeepJob.IsStored(0)) BubbleGarage.Art.VehicleLooks.Jeep.Forget();
        if (parts && JeepJob.IsStored(Parts_of_Jeep.TyreIndex)) parts!.ShowFinished();
        chain.Run(Stations());
    }

    static IEnumerable<Station> Stations()
    {
        for (var i = 0; i < JeepJob.Keys.Count; i++)
        {
            var index = i;
            yield return new Station(JeepJob.Stations[i], () => JeepJob.IsStored(index));
        }
        yield return new Station(JeepJob.Paint, () => GrinderScript.instance is { } g && g && g.isFinished);
    }
}
