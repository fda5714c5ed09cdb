/*
 * Pins down how Fonts breaks, measures and shrinks text, using a made-up face so that expected
 * widths can be worked out by hand. A line is a Start and End range into the source text plus its
 * width, and the tests slice the text with that range to see what was kept. Layout is tested for
 * wrapping at a fixed size, Measure for scaling, and Fit for choosing the size.
 */
using Kitchen.Desktop.Window;

namespace Kitchen.Tests.Desktop.Window;

/// <summary>HUD text breaking into lines (every glyph 10 px wide at size 10 here).</summary>
public class TextLayoutTests
{
    /// <summary>
    /// Glyph indices equal character codes and stop at 127, so test texts must stay within ASCII. A
    /// run of n characters is n times the pixel size wide.
    /// </summary>
    static Fonts.Face MonoFace()
    {
        var f = new Fonts.Face { Size = 10, Advance = new float[128] };
        for (int c = 0; c < 128; c++) { f.Index[c] = c; f.Advance[c] = 10; }
        return f;
    }

    /// <summary>
    /// A line may fill the width exactly: at 80, "Pick the" is 8 glyphs or 80 px and stays whole,
    /// while adding " tea" would make 120.
    /// </summary>
    [Theory]
    [InlineData("Pick the tea", 1000f, true, new[] { "Pick the tea" })]
    [InlineData("Pick the tea", 80f, true, new[] { "Pick the", "tea" })]
    [InlineData("Pick the tea", 40f, true, new[] { "Pick", "the", "tea" })]
    [InlineData("Pick the tea", 40f, false, new[] { "Pick the tea" })]   // no wrap: one line
    [InlineData("Line one\nLine two", 1000f, true, new[] { "Line one", "Line two" })]
    [InlineData("Strawberries", 50f, true, new[] { "Strawberries" })]         // a word longer than the box is never cut
    [InlineData("Iced Strawberry shake", 70f, true, new[] { "Iced", "Strawberry", "shake" })]
    [InlineData("", 100f, true, new string[0])]
    public void Wraps_on_spaces_to_the_width(string text, float width, bool wrap, string[] expected)
    {
        var lines = new List<Fonts.Line>();
        Fonts.Layout(MonoFace(), text, 10f, width, wrap, lines);
        // End is exclusive, and the space or newline at a break belongs to neither line.
        Assert.Equal(expected, lines.Select(l => text[l.Start..l.End]).ToArray());
        foreach (var l in lines)
        {
            Assert.Equal((l.End - l.Start) * 10f, l.Width, 3);
            // Only lines holding a space are held to the width, because a single long word may
            // overrun: "Strawberry" is 100 px in a 70 px box.
            if (wrap && text[l.Start..l.End].Contains(' ')) Assert.True(l.Width <= width);
        }
    }

    [Fact]
    public void Sizes_scale_the_advance()
    {
        // Three glyphs of 10 px, doubled because 20 is twice the face's size of 10.
        Assert.Equal(60f, Fonts.Measure(MonoFace(), "abc", 0, 3, 20f), 3);
    }
    /// <summary>
    /// "Italian Florentine Soup" shows how the expected size arises: with "Florentine Soup" on the
    /// second line, 15 glyphs must fit 206 px, so the size is 206 / 15, about 13.7.
    /// </summary>
    [Theory]
    [InlineData("Tea", 20f, 100f, 40f, 20f)]                     // fits already: kept at its size
    [InlineData("Americano Coffee", 28f, 206f, 40f, 12.9f)]       // one line, shrunk to the width
    [InlineData("Green Tea", 20f, 100f, 40f, 18.6f)]              // two lines, shrunk to the height
    [InlineData("Italian Florentine Soup", 28f, 206f, 40f, 13.7f)]
    public void A_shrinking_text_takes_the_largest_size_that_fits_its_box_without_breaking_a_word(string text, float px, float w, float h, float atLeast)
    {
        var lines = new List<Fonts.Line>();
        float size = Fonts.Fit(MonoFace(), text, px, 4f, w, h, true, lines);
        // The result may fall up to 1.2 below the listed size but never rise above the requested
        // one.
        Assert.InRange(size, atLeast - 1.2f, px);
        // Lines are 1.15 sizes apart and the last needs no gap below it. Two lines take 2.15
        // sizes, so a height of 40 allows about 18.6, the "Green Tea" case.
        Assert.True(lines.Count * size * 1.15f - size * 0.15f <= h + 0.5f);
        Assert.All(lines, l => Assert.True(l.Width <= w + 0.5f));
        Assert.Equal(text.Split(' '), lines.SelectMany(l => text[l.Start..l.End].Split(' ')).ToArray());
    }

    [Fact]
    public void A_text_that_cannot_fit_stops_at_its_smallest_size()
    {
        var lines = new List<Fonts.Line>();
        // At 14, "Omelette" alone is 112 px wide in a 60 px box, so the lower limit is returned
        // although the text overflows.
        Assert.Equal(14f, Fonts.Fit(MonoFace(), "Corned Beef Omelette", 28f, 14f, 60f, 20f, true, lines));
    }
}
