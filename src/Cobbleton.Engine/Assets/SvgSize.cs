/*
 * Works out an SVG's size without drawing it: Read goes only as far as the root element, parses
 * its attributes through Length and ViewBox, and picks among them. Null from either helper means
 * the attribute gives no usable size, while malformed text throws FormatException. Those messages
 * start with a verb because SpriteAtlasReader puts the picture's path before them.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using System.Xml;

namespace Cobbleton.Engine.Assets;

/// <summary>Reads the size of an SVG picture from its root element: width and height, else the view box.</summary>
public static partial class SvgSize
{
    /// <summary>
    /// SVG files often carry a DOCTYPE, which the default settings reject with an exception; here
    /// it is skipped, and no external resource is resolved.
    /// </summary>
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        IgnoreComments = true,
    };

    /// <summary>The size in reference pixels (CSS pixels, 96 a inch). Fails with <see cref="FormatException"/> when there is none.</summary>
    public static Vector2 Read(string path)
    {
        using var reader = XmlReader.Create(path, Settings);
        try
        {
            reader.MoveToContent();
        }
        catch (XmlException e)
        {
            throw new FormatException($"is not readable XML: {e.Message}", e);
        }
        if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "svg")
            throw new FormatException("has no <svg> root element");
        var width = Length(reader.GetAttribute("width"));
        var height = Length(reader.GetAttribute("height"));
        // Parsed before the sides are checked, so a malformed view box fails the read even when
        // width and height are given.
        var box = ViewBox(reader.GetAttribute("viewBox"));
        if (width is { } w && height is { } h)
            return new Vector2(w, h);
        if (box is not { } b)
            throw new FormatException("has neither a width and height nor a viewBox");
        // One given side keeps the view box's proportions.
        if (width is { } onlyWidth)
            return new Vector2(onlyWidth, onlyWidth * b.Y / b.X);
        // Height 50 with a view box of 200 by 100 gives a width of 50 * 200 / 100 = 100.
        if (height is { } onlyHeight)
            return new Vector2(onlyHeight * b.X / b.Y, onlyHeight);
        return b;
    }

    private static float? Length(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var match = LengthPattern().Match(text.Trim());
        if (!match.Success)
            throw new FormatException($"has a length '{text}' that is not a number");
        var value = float.Parse(match.Groups[1].Value, NumberStyles.Float, CultureInfo.InvariantCulture);
        float? perUnit = match.Groups[2].Value switch
        {
            "" or "px" => 1f,
            "pt" => 96f / 72f,
            "pc" => 16f,
            "mm" => 96f / 25.4f,
            "cm" => 96f / 2.54f,
            "in" => 96f,
            // Relative lengths ("100%", "em") say nothing on their own; the view box decides.
            _ => null,
        };
        // For example, 12pt becomes 12 * 96 / 72 = 16; a relative length counts as not given.
        return perUnit is { } scale ? value * scale : null;
    }

    private static Vector2? ViewBox(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var parts = text.Split(new[] { ' ', ',', '\t', '\n', '\r' }, StringSplitOptions.RemoveEmptyEntries);
        // The first two parts are the origin and do not affect the size; refusing zero sides
        // protects the divisions in Read.
        if (parts.Length != 4
            || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var width)
            || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var height)
            || width <= 0 || height <= 0)
            throw new FormatException($"has a viewBox '{text}' that is not four numbers with a positive size");
        return new Vector2(width, height);
    }

    /// <summary>
    /// An exponent needs digits, so "2em" splits into 2 and "em"; upper-case units do not match,
    /// and Length throws.
    /// </summary>
    [GeneratedRegex(@"^([+-]?(?:\d+\.?\d*|\.\d+)(?:[eE][+-]?\d+)?)\s*([a-z%]*)$")]
    private static partial Regex LengthPattern();
}
