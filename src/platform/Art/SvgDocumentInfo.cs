/*
 * Finds a drawing's size by pulling XML nodes only as far as the first element, whose name and
 * attributes decide the outcome. TryRead prefers ParseViewBox and falls back to ParseLength on
 * width and height; both give null for text they cannot use, and one range check judges either
 * result. Malformed XML becomes false with a reason, while a failing stream's exception reaches
 * the caller.
 */
using System.Globalization;
using System.Xml;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Art;

/// <summary>The size of an SVG file read from its root element alone, so loading never rasterises.</summary>
public readonly record struct SvgDocumentInfo(float Width, float Height)
{
    /// <summary>Reads the viewBox (else width and height) of an SVG's root; false with a reason when it has none.</summary>
    public static bool TryRead(Stream stream, out SvgDocumentInfo info, out string reason)
    {
        info = default;
        // The default, Prohibit, would throw on the DOCTYPE many SVG files carry; Ignore skips it,
        // and the null resolver fetches nothing external.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };
        try
        {
            using var reader = XmlReader.Create(stream, settings);
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element) continue;
                if (reader.LocalName != "svg") { reason = $"the root element is <{reader.LocalName}>, not <svg>"; return false; }
                var size = ParseViewBox(reader.GetAttribute("viewBox"));
                // Only an unparsable viewBox falls back: "0 0 0 0" parses, so it is rejected below
                // even beside a good width and height.
                if (size == null)
                {
                    var w = ParseLength(reader.GetAttribute("width"));
                    var h = ParseLength(reader.GetAttribute("height"));
                    if (w is > 0 && h is > 0) size = new Vector2(w.Value, h.Value);
                }
                // The negated comparisons also reject NaN, which float.TryParse accepts; infinity
                // fails the upper bound.
                if (size is not { } s || !(s.x > 0) || !(s.y > 0) || s.x > 16384 || s.y > 16384)
                {
                    reason = "it has no usable viewBox or width and height";
                    return false;
                }
                info = new SvgDocumentInfo(s.x, s.y);
                reason = "";
                return true;
            }
            reason = "it has no root element";
            return false;
        }
        catch (XmlException e)
        {
            reason = $"it is not well-formed XML ({e.Message})";
            return false;
        }
    }

    static Vector2? ParseViewBox(string? value)
    {
        if (string.IsNullOrWhiteSpace(value)) return null;
        var parts = value.Split(new[] { ' ', ',', '\t', '\n', '\r' }, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return null;
        if (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var w)) return null;
        if (!float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var h)) return null;
        return new Vector2(w, h);
    }

    static float? ParseLength(string? value)
    {
        if (string.IsNullOrWhiteSpace(value)) return null;
        var v = value.Trim();
        // "24px" gives 24; other units, such as "50%" or "10mm", fail to parse and give null.
        if (v.EndsWith("px", StringComparison.OrdinalIgnoreCase)) v = v[..^2];
        return float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : null;
    }
}
