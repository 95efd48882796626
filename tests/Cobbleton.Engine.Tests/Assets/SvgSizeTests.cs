/*
 * Checks the size read from an SVG file's root element, and the FormatException when there is none
 * to be had. Each case writes its text to a temporary file and hands over the path.
 */
using System.Numerics;
using Cobbleton.Engine.Assets;

namespace Cobbleton.Engine.Tests.Assets;

public sealed class SvgSizeTests
{
    /// <summary>
    /// At 96 pixels to the inch, 72pt, 1in and 25.4mm all give 96. A missing height follows the
    /// view box's ratio: 50 * 100 / 200 = 25. Percentages give no size, so the view box's 30 by 20
    /// counts, whatever its origin.
    /// </summary>
    [Theory]
    [InlineData("""width="64" height="48" viewBox="0 0 32 24" """, 64, 48)]
    [InlineData("""width="72pt" height="1in" """, 96, 96)]
    [InlineData("""width="25.4mm" height="5px" """, 96, 5)]
    [InlineData("""viewBox="0 0 200 100" """, 200, 100)]
    [InlineData("""width="50" viewBox="0,0,200,100" """, 50, 25)]
    [InlineData("""width="100%" height="100%" viewBox="-5 -5 30 20" """, 30, 20)]
    public void The_size_comes_from_width_and_height_in_any_unit_else_from_the_view_box(string attributes, float width, float height)
    {
        // The DOCTYPE matters: .NET's XML reader refuses a document type declaration by default.
        var path = Write($"""<?xml version="1.0"?><!DOCTYPE svg PUBLIC "-//W3C//DTD SVG 1.1//EN" "http://www.w3.org/Graphics/SVG/1.1/DTD/svg11.dtd"><svg xmlns="http://www.w3.org/2000/svg" {attributes}><rect/></svg>""");
        var size = SvgSize.Read(path);
        Assert.Equal(width, size.X, 3);
        Assert.Equal(height, size.Y, 3);
    }

    [Theory]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg"/>""", "neither a width and height nor a viewBox")]
    [InlineData("""<svg width="wide" height="1"/>""", "not a number")]
    [InlineData("""<html width="1" height="1"/>""", "no <svg> root")]
    public void A_picture_without_a_size_fails(string text, string message)
    {
        var failure = Assert.Throws<FormatException>(() => SvgSize.Read(Write(text)));
        Assert.Contains(message, failure.Message);
    }

    private static string Write(string text)
    {
        var path = Path.Combine(Path.GetTempPath(), $"cobbleton-{Guid.NewGuid():N}.svg");
        File.WriteAllText(path, text);
        return path;
    }
}
