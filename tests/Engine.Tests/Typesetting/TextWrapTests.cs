/*
 * Checks how a paragraph is divided into lines when a maximum width is given, and how explicit
 * line breaks and trailing spaces count. The shared paragraphs cover English, Chinese, Arabic and
 * Arabic mixed with digits, and feed both the test for width and lost text and the test for
 * allowed break positions. Lines are examined through their Start and End indexes into the source
 * string, so the results do not depend on visual order.
 */
using Engine.Desktop.Typesetting;
using Engine.Tests.Support;

namespace Engine.Tests.Typesetting;

public class TextWrapTests
{
    private readonly SkiaTextEngine _engine = TestFonts.NewEngine();

    public static TheoryData<string, float> Paragraphs => new()
    {
        { "Tap left or right when the ball is in the circle", 200f },
        { "Tap left or right when the ball is in the circle", 420f },
        { "球进入圆圈时，点击左边或右边", 150f },
        { "球进入圆圈时，点击左边或右边", 260f },
        { "انقر يسارًا أو يمينًا عندما تكون الكرة داخل الدائرة", 220f },
        { "انقر يسارًا أو يمينًا عندما تكون الكرة داخل الدائرة", 480f },
        { "افتح مقابل 3000 افتح مقابل 3000", 200f },
    };

    [Theory]
    [MemberData(nameof(Paragraphs))]
    public void Every_line_fits_the_width_and_no_text_is_lost(string text, float width)
    {
        var layout = _engine.Layout(text, 32, false, width);

        // Guards the data: a paragraph that fitted on one line would make the checks below prove
        // nothing about wrapping.
        Assert.True(layout.Lines.Length > 1);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width + 0.01f, $"line {l.Width} > {width}"));
        // Spaces are removed from both sides because a line range may leave out the space at a
        // break. All other characters must appear once and in source order.
        var joined = string.Concat(layout.Lines.Select(l => text[l.Start..l.End])).Replace(" ", "");
        Assert.Equal(text.Replace(" ", ""), joined);
    }

    [Theory]
    [MemberData(nameof(Paragraphs))]
    public void Lines_break_only_where_the_script_allows(string text, float width)
    {
        var layout = _engine.Layout(text, 32, false, width);

        foreach (var line in layout.Lines.Skip(1))
        {
            Assert.NotEqual(' ', text[line.Start]);
            // Chinese closing punctuation must stay with the text before it, so it may not open a
            // line.
            Assert.DoesNotContain(text[line.Start], "，。！？、");
            // The first line is skipped above, so Start is at least 1 here as long as no line is
            // empty.
            char before = text[line.Start - 1];
            Assert.True(before == ' ' || TextCjk(before), $"break after '{before}'");
        }
    }

    [Fact]
    public void Arabic_lines_keep_the_paragraph_direction()
    {
        var layout = _engine.Layout("انقر يسارًا أو يمينًا عندما تكون الكرة داخل الدائرة", 32, false, 200);

        Assert.All(layout.Lines, l => Assert.True(l.RightToLeft));
    }

    [Fact]
    public void A_word_wider_than_the_line_is_cut_between_letters()
    {
        var layout = _engine.Layout("Supercalifragilistic", 32, false, 100);

        // With no space to break at, the word has to be split inside, and each piece must still
        // fit.
        Assert.True(layout.Lines.Length > 2);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 100.01f));
    }

    [Theory]
    [InlineData("Ready\nGo!", 2)]
    [InlineData("Ready\r\nGo!", 2)]
    [InlineData("a\n\nb", 3)]
    [InlineData("准备\n出发！", 2)]
    public void Line_breaks_in_the_text_start_new_lines(string text, int lines)
    {
        var unwrapped = _engine.Layout(text, 32, false);

        Assert.Equal(lines, unwrapped.Lines.Length);
        // An empty line takes full height too: "a\n\nb" must be three times the line height of
        // "x". "\r\n" counts as one break.
        Assert.Equal(lines * _engine.Layout("x", 32, false).LineHeight, unwrapped.Height, 0.01f);
    }

    [Fact]
    public void Trailing_spaces_do_not_count_towards_the_width()
    {
        Assert.Equal(_engine.Layout("Go", 32, false).Width, _engine.Layout("Go   ", 32, false).Width, 0.01f);
    }

    /// <summary>
    /// U+3000 starts the CJK punctuation block, so ideographs and full-width marks such as "，"
    /// (U+FF0C) pass, while the Latin and Arabic letters used here lie below it.
    /// </summary>
    private static bool TextCjk(char c) => c >= 0x3000;
}
