namespace BubbleGarage.Art;

/// <summary>
/// A vehicle drawn once as part sprites under assets/art/vehicles/&lt;vehicle&gt;/ and the choice lists its
/// jobs offer. Every station builds the vehicle from this, so it looks the same from the first station to the last.
/// </summary>
public sealed class VehicleRig
{
    public VehicleRig(string vehicle, IReadOnlyList<string> paints, IReadOnlyList<RigPart> parts, IReadOnlyList<string> bumpers,
        IReadOnlyList<string> headlights, IReadOnlyList<string> tyres, IReadOnlyList<string> policeLights, IReadOnlyList<string> grills, Vector2 size)
    {
        Vehicle = vehicle;
        Paints = paints;
        Parts = parts;
        Bumpers = bumpers;
        Headlights = headlights;
        Tyres = tyres;
        PoliceLights = policeLights;
        Grills = grills;
        Size = size;
    }

    /// <summary>The folder name under assets/art/vehicles ("jeep", "classic_car", "service_car", "police_car").</summary>
    public string Vehicle { get; }
    public IReadOnlyList<string> Paints { get; }
    public IReadOnlyList<RigPart> Parts { get; }
    public IReadOnlyList<string> Bumpers { get; }
    public IReadOnlyList<string> Headlights { get; }
    public IReadOnlyList<string> Tyres { get; }
    public IReadOnlyList<string> PoliceLights { get; }
    public IReadOnlyList<string> Grills { get; }

    /// <summary>The body sprite's size in world units; every part but the wheels lies inside it.</summary>
    public Vector2 Size { get; }

    public RigPart? Part(string slot) => Parts.FirstOrDefault(p => p.Slot == slot);

    /// <summary>The art path of any sprite in this vehicle's folder ("window_front_broken", "battery_old", ...).</summary>
    public string Sprite(string stem) => $"vehicles/{Vehicle}/{stem}";

    /// <summary>The art path a part shows for the given choices. An index outside its list logs once and falls back to the arrival look.</summary>
    public string SpritePath(RigPart part, VehicleChoices choices)
    {
        var p = part.SpritePattern;
        var paint = part.Slot == "door_front" && choices.DoorPaint != null ? choices.DoorPaint : choices.Paint;
        if (p.Contains("{paint}")) return p.Replace("{paint}", Pick(Paints, paint, Paints.Count > 0 ? Paints[0] : "", "paint"));
        if (p.Contains("{tyre}")) return p.Replace("{tyre}", Pick(Tyres, choices.Tyre, "old", "tyre"));
        if (p.Contains("{bumper}")) return p.Replace("{bumper}", Pick(Bumpers, choices.Bumper, "old", "bumper"));
        if (p.Contains("{light}")) return p.Replace("{light}", Pick(Headlights, choices.Headlight, "old", "headlight"));
        if (p.Contains("{grill}")) return p.Replace("{grill}", Pick(Grills, choices.Grill, "old", "grill"));
        if (p.Contains("{policeLight}"))
            return p.Replace("{policeLight}", Pick(PoliceLights, choices.PoliceLight, PoliceLights.Count > 0 ? PoliceLights[0] : "", "police light"));
        return p;
    }

    /// <summary>Every sprite path a built vehicle can show: each part under each of its choices.</summary>
    public IEnumerable<string> AllSpritePaths()
    {
        var seen = new HashSet<string>();
        foreach (var part in Parts)
        {
            var variants = new List<string>();
            if (part.SpritePattern.Contains("{paint}")) variants.AddRange(Paints.Select(x => part.SpritePattern.Replace("{paint}", x)));
            else if (part.SpritePattern.Contains("{tyre}")) variants.AddRange(Tyres.Prepend("old").Select(x => part.SpritePattern.Replace("{tyre}", x)));
            else if (part.SpritePattern.Contains("{bumper}")) variants.AddRange(Bumpers.Prepend("old").Select(x => part.SpritePattern.Replace("{bumper}", x)));
            else if (part.SpritePattern.Contains("{light}")) variants.AddRange(Headlights.Prepend("old").Select(x => part.SpritePattern.Replace("{light}", x)));
            else if (part.SpritePattern.Contains("{grill}")) variants.AddRange(Grills.Prepend("old").Select(x => part.SpritePattern.Replace("{grill}", x)));
            else if (part.SpritePattern.Contains("{policeLight}")) variants.AddRange(PoliceLights.Select(x => part.SpritePattern.Replace("{policeLight}", x)));
            else variants.Add(part.SpritePattern);
            foreach (var v in variants)
                if (seen.Add(v)) yield return v;
        }
    }

    string Pick(IReadOnlyList<string> list, int? index, string arrival, string what)
    {
        if (index is not { } i) return arrival;
        if (i >= 0 && i < list.Count) return list[i];
        Log.WarnOnce($"rig:{Vehicle}:{what}:{i}", $"{Vehicle}: {what} choice {i} is not one of the {list.Count} offered; showing the arrival look");
        return arrival;
    }
}
