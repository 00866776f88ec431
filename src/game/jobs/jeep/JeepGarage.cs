using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// The garage's station chain: nine stations in order, each done when its own steps have stored its flag (the
/// last when its final Next is tapped). A visit resumes after the last station finished in order.
/// </summary>
public sealed class JeepGarage : Behaviour
{
    public StationChain? chain;

    protected override void Start()
    {
        if (chain == null || !chain) { Log.Error("jeep garage: no station chain; the garage cannot follow its stations"); return; }
        chain.resume = new InOrderFlagsResume(JeepJob.Keys);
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
