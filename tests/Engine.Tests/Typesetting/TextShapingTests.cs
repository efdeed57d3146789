/*
 * Checks how text is turned into positioned glyphs: which font each script gets, how Arabic
 * letters join, and in which direction runs are read. The tests lay out short strings at size 40,
 * or at two sizes when scaling is measured, and inspect the resulting lines, runs, glyph ids and
 * clusters. Runs are expected in visual order from left to right, while clusters point back to
 * character indexes in the source string. Comparing the two orders is how the direction tests
 * work.
 */
using Engine.Desktop.Typesetting;
using Engine.Tests.Support;

namespace Engine.Tests.Typesetting;

public class TextShapingTests
{
    private readonly SkiaTextEngine _engine = TestFonts.NewEngine();

    /// <summary>
    /// Single throws when the layout has more or fewer than one line, so this helper suits only
    /// text without line breaks.
    /// </summary>
    private ShapedRun[] Runs(string text) => _engine.Layout(text, 40, bold: false).Lines.Single().Runs;

    [Theory]
    [InlineData("Level 12", "Noto Sans")]
    [InlineData("Tap to spin", "Noto Sans")]
    [InlineData("ابدأ", "Noto Sans Arabic")]
    [InlineData("المستوى", "Noto Sans Arabic")]
    [InlineData("简体中文", "Noto Sans CJK SC")]
    [InlineData("点击停止！", "Noto Sans CJK SC")]
    public void Each_script_is_drawn_by_its_own_font_with_real_glyphs(string text, string family)
    {
        var runs = Runs(text);

        Assert.All(runs, r => Assert.Equal(family, r.Family.Name));
        // Glyph 0 is the missing-glyph box in OpenType fonts, so a zero means the chosen font
        // lacks the character.
        Assert.All(runs.SelectMany(r => r.Glyphs), g => Assert.NotEqual(0, g));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Arabic_letters_take_their_joining_forms(bool bold)
    {
        var isolated = _engine.Layout("ب", 40, bold).Lines[0].Runs[0].Glyphs[0];

        var joined = _engine.Layout("ببب", 40, bold).Lines[0].Runs.Single().Glyphs;

        Assert.Equal(3, joined.Length);
        // The letter alone gives the isolated shape; none of the three joined letters may reuse
        // it.
        Assert.DoesNotContain(isolated, joined);
        Assert.Equal(3, joined.Distinct().Count()); // initial, medial and final differ
    }

    [Theory]
    [InlineData("لا")]
    [InlineData("السلام")]
    [InlineData("الإعدادات")]
    public void Lam_alef_becomes_one_ligature_glyph(string text)
    {
        var run = Runs(text).Single();

        // Lam and alef are two characters but one glyph, so "لا" must give fewer than 2 glyphs.
        Assert.True(run.Glyphs.Length < text.Length, $"{run.Glyphs.Length} glyphs for {text.Length} characters");
    }

    [Theory]
    [InlineData("ابدأ")]
    [InlineData("انقر للبدء")]
    [InlineData("الإعدادات")]
    public void Arabic_runs_read_right_to_left(string text)
    {
        var line = _engine.Layout(text, 40, false).Lines.Single();

        Assert.True(line.RightToLeft);
        var clusters = line.Runs.SelectMany(r => r.Clusters).ToArray();
        // Glyphs are stored left to right, so in right-to-left text the cluster indexes fall. For
        // the four letters of "ابدأ" the leftmost glyph belongs to index 3, the last character.
        Assert.Equal(clusters.OrderByDescending(c => c), clusters);
        Assert.Equal(text.Length - 1, clusters[0]);
    }

    [Fact]
    public void Digits_inside_Arabic_stay_left_to_right_on_the_left()
    {
        const string text = "افتح مقابل 3000";
        var line = _engine.Layout(text, 40, false).Lines.Single();

        // The number comes last in the string but is drawn leftmost, so it is the first run.
        var digits = line.Runs.First();
        Assert.Equal("3000", text[digits.Start..digits.End]);
        Assert.False(digits.IsRightToLeft);
        Assert.Equal(digits.Clusters.Order(), digits.Clusters);
        Assert.All(line.Runs.Skip(1), r => Assert.True(r.IsRightToLeft));
    }

    [Fact]
    public void Latin_runs_read_left_to_right_with_advancing_pen()
    {
        var run = Runs("Collect").Single();

        Assert.False(run.IsRightToLeft);
        Assert.Equal(Enumerable.Range(0, 7), run.Clusters);
        Assert.Equal(run.X.Order(), run.X);
    }

    /// <summary>
    /// Families are listed as drawn, not as typed: in "+500 عملة" the Arabic word makes the line
    /// right-to-left, which puts the number on the right and Noto Sans second. Distinct keeps
    /// first-seen order and merges neighbouring runs of one family.
    /// </summary>
    [Theory]
    [InlineData("3000 金币解锁", new[] { "Noto Sans", "Noto Sans CJK SC" })]
    [InlineData("加载中...", new[] { "Noto Sans CJK SC", "Noto Sans" })]
    [InlineData("+500 عملة", new[] { "Noto Sans Arabic", "Noto Sans" })]
    public void Mixed_text_falls_back_font_by_font_in_visual_order(string text, string[] families) =>
        Assert.Equal(families, Runs(text).Select(r => r.Family.Name).Distinct());

    [Theory]
    [InlineData("Start", 24f)]
    [InlineData("开始", 24f)]
    [InlineData("ابدأ", 24f)]
    public void Width_grows_with_the_font_size(string text, float size)
    {
        var small = _engine.Layout(text, size, false);
        var large = _engine.Layout(text, size * 2, false);

        Assert.Equal(small.Width * 2, large.Width, 0.5f);
        Assert.Equal(small.Height * 2, large.Height, 0.5f);
        Assert.Single(small.Lines);
    }
}
