namespace BubbleGarage.SoundBank.Music;

/// <summary>Note names ("C5", "F#4", "Bb3") to MIDI numbers, and the little melody notation the songs use.</summary>
public static class NoteNames
{
    public static int Midi(string name)
    {
        if (name.Length < 2) throw new FormatException($"note '{name}' is too short");
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"note '{name}' has no letter A-G"),
        };
        var i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(name.AsSpan(i), out var octave)) throw new FormatException($"note '{name}' has no octave");
        return 12 * (octave + 1) + semitone;
    }

    /// <summary>
    /// One token per eighth note: a note name starts a note, "-" holds the one before, "." is a rest, "|" is
    /// only a bar line for the reader. "E5 - G5 . | C6 - - -" is a quarter, an eighth, a rest and a half note.
    /// </summary>
    public static IEnumerable<(int step, int midi, int steps)> Melody(string text)
    {
        var tokens = text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|").ToArray();
        for (var s = 0; s < tokens.Length; s++)
        {
            if (tokens[s] is "-" or ".") continue;
            var length = 1;
            while (s + length < tokens.Length && tokens[s + length] == "-") length++;
            yield return (s, Midi(tokens[s]), length);
        }
    }
}
