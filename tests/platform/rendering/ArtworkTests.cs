/*
 * Paints small pieces of SVG into a bitmap of 40 by 40 pixels and compares one pixel from each
 * quarter with a picture of four characters. The view box runs from -2 to 2 both ways, so a unit
 * is 10 pixels and each quarter is 2 units wide. Content that the painter doesn't support must
 * raise an error that names the artwork.
 */
using KelEngine.Platform.Rendering;
using SkiaSharp;

namespace KelEngine.Platform.Tests.Rendering;

public sealed class ArtworkTests
{
    /// <summary>The four cells of the picture, row by row: # is black, r red, + half black and a dot empty.</summary>
    [Theory]
    [InlineData("#...", """<circle cx="-1" cy="-1" r="0.8"/>""")]
    [InlineData("..##", """<ellipse cy="1" rx="2" ry="0.8"/>""")]
    [InlineData(".#..", """<rect y="-1" width="1" height="2" transform="translate(1) rotate(-90) scale(2 .5)"/>""")]
    [InlineData("r.#.", """<g fill="#f00"><path d="M-2-2h2v2h-2z"/><path d="M-2 0h2v2h-2z" fill="#000"/></g>""")]
    [InlineData("rr..", """<g stroke="#f00" stroke-linecap="round"><path d="M-.9-1H.9" fill="none"/></g>""")]
    [InlineData("r...", """<path d="M-2-1H2" stroke="#f00" stroke-dasharray="2"/>""")]
    [InlineData("..#r", """<path id="a" d="M-2 0h2v2h-2z"/><use href="#a" transform="scale(-1 1)" fill="#f00"/>""")]
    [InlineData(".#.#", """<clipPath id="c"><path d="M0-2h2v4H0z"/></clipPath><circle r="3" clip-path="url(#c)"/>""")]
    [InlineData("++++", """<g opacity="0.5"><circle r="3"/><circle r="3"/></g>""")]
    [InlineData("++++", """<circle r="3" fill-opacity="0.5"/>""")]
    public void ShapesArePaintedAsSvgDefinesThem(string cells, string shapes)
    {
        using var picture = Paint(shapes);

        // The middles of the four quarters: pixel (10, 10) is the point (-1, -1) of the drawing.
        var colors = new[] { (10, 10), (30, 10), (10, 30), (30, 30) }.Select(at => picture.GetPixel(at.Item1, at.Item2));
        // Half of 255 may be rounded either way, so 127 and 128 both count as half black. Two
        // circles that were each painted half transparent would reach about 191 and show as a
        // question mark, so the group's opacity has to apply to both as one.
        Assert.Equal(cells, string.Concat(colors.Select(color => color switch
        {
            { Alpha: 0 } => '.',
            { Alpha: 127 or 128 } => '+',
            { Alpha: 255, Red: 255 } => 'r',
            { Alpha: 255, Red: 0 } => '#',
            _ => '?',
        })));
    }

    /// <summary>
    /// Each case has one thing the painter must refuse: an element, attribute, reference, transform
    /// or path command.
    /// </summary>
    [Theory]
    [InlineData("<text>Hello</text>")]
    [InlineData("""<circle r="1" style="fill:#f00"/>""")]
    [InlineData("""<circle r="1" fill="url(#sky)"/>""")]
    [InlineData("""<circle r="1" transform="skewX(10)"/>""")]
    [InlineData("""<path d="M0 0X"/>""")]
    [InlineData("""<use href="#nothing"/>""")]
    public void WhatCannotBePaintedIsRefusedByName(string shapes) =>
        Assert.Contains("world/sun", Assert.Throws<InvalidDataException>(() => Paint(shapes)).Message);

    /// <summary>
    /// The caller disposes the returned bitmap.
    /// </summary>
    private static SKBitmap Paint(string shapes)
    {
        var picture = new SKBitmap(40, 40);
        using var canvas = new SKCanvas(picture);
        // Makes the bitmap transparent, which is what the dots in the expected cells stand for.
        canvas.Clear();
        new Artwork("world/sun", $"""<svg width="40" height="40" viewBox="-2 -2 4 4">{shapes}</svg>""").Paint(canvas);
        return picture;
    }
}
