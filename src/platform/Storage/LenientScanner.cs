using System.Text.Json;

namespace BubbleGarage.Platform.Storage;

/// <summary>
/// Walks a JSON object that may be damaged: members are found by their quoted key and colon, values are
/// taken whole by matching brackets outside strings, and a line that makes no sense is skipped. Strings
/// end at the end of their line, as JSON strings hold no raw line breaks, so a lost quote costs one line.
/// </summary>
internal sealed class LenientScanner
{
    readonly string text;
    int pos;

    public LenientScanner(string text) { this.text = text; }

    bool End => pos >= text.Length;

    public void SkipSpace()
    {
        while (!End && char.IsWhiteSpace(text[pos])) pos++;
    }

    public bool Take(char c)
    {
        SkipSpace();
        if (End || text[pos] != c) return false;
        pos++;
        return true;
    }

    /// <summary>
    /// Reads members up to the object's closing brace (or the end of a torn file): for each, <paramref name="member"/>
    /// gets its key and where it starts ("line N") and must read its value; a line that holds no member goes to <paramref name="broken"/>.
    /// </summary>
    public void Members(Action<string> broken, Action<string, string> member)
    {
        while (true)
        {
            SkipSpace();
            if (End) return;
            if (text[pos] == '}') { pos++; return; }
            if (text[pos] == ',') { pos++; continue; }
            var start = pos;
            if (Key() is { } key && Take(':'))
            {
                member(key, LineAt(start));
                continue;
            }
            pos = start;
            var end = text.IndexOf('\n', pos);
            if (end < 0) end = text.Length;
            broken($"{LineAt(start)} ({SettingsFile.Shorten(text[start..end].Trim())})");
            pos = end;
        }
    }

    /// <summary>The value at this point as text, or null when the file ends inside it.</summary>
    public string? Value()
    {
        SkipSpace();
        if (End) return null;
        var start = pos;
        var c = text[pos];
        if (c == '"') return SkipString() ? text[start..pos] : null;
        if (c is not ('{' or '['))
        {
            while (!End && text[pos] is not (',' or '}' or ']' or '\n')) pos++;
            return text[start..pos].TrimEnd();
        }
        var depth = 0;
        while (!End)
        {
            switch (text[pos])
            {
                case '"':
                    if (!SkipString()) return null;
                    continue;
                case '{' or '[':
                    depth++;
                    break;
                case '}' or ']':
                    if (--depth == 0) return text[start..++pos];
                    break;
            }
            pos++;
        }
        return null;
    }

    string? Key()
    {
        var start = pos;
        if (End || text[pos] != '"' || !SkipString() || text[pos - 1] != '"') return null;
        try
        {
            using var key = JsonDocument.Parse(text.AsMemory(start, pos - start));
            return key.RootElement.GetString();
        }
        catch (JsonException) { return null; }
    }

    /// <summary>Moves past a string from its opening quote to its closing one or to the end of its line; false at the end of the file.</summary>
    bool SkipString()
    {
        pos++;
        while (!End)
        {
            var c = text[pos];
            if (c == '\\') { pos += 2; continue; }
            if (c == '\n') return true;
            pos++;
            if (c == '"') return true;
        }
        pos = text.Length;
        return false;
    }

    string LineAt(int at)
    {
        var line = 1;
        for (var i = 0; i < at && i < text.Length; i++)
            if (text[i] == '\n') line++;
        return $"line {line}";
    }
}
