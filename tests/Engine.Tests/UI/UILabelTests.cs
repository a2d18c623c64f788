/*
 * Checks how label text becomes positioned text runs, from two sides. Some tests put a UILabel in
 * a headless UIFixture, step one frame and read the text draw commands back; others call
 * TextLayout.Create directly and inspect its runs. The windows are 1536 by 768, so a UI unit is
 * one pixel and run widths from TextMeasure can be compared with drawn positions.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Text;

namespace Engine.Tests.UI;

public class UILabelTests
{
    // One pixel per UI unit, so sizes read the same in both.
    private static UILabel AddLabel(UIFixture ui, string text, float maxWidth = 0f)
    {
        // The label hangs from the UI root without a position of its own, so it sits at the
        // window's centre, (768, 384).
        var label = new GameObject("Label", ui.Root.Transform).AddComponent<UILabel>();
        label.Text = text;
        label.FontSize = 20f;
        label.MaxWidth = maxWidth;
        label.Color = Color.White;
        return label;
    }

    private static List<DrawCommand> Texts(List<DrawCommand> frame) => frame.Where(c => c.Kind == DrawKind.Text).ToList();

    [Fact]
    public void Colour_markup_draws_coloured_runs_side_by_side()
    {
        using var ui = new UIFixture(1536, 768);
        AddLabel(ui, "Coins: <color=green>12</color> <color=#FF8000>left</color>");

        var runs = Texts(ui.Step());

        Assert.Equal(new[] { "Coins: ", "12", " ", "left" }, runs.Select(r => r.Text));
        Assert.Equal(Color.White, runs[0].Color);
        // The named colour green is half intensity, 128 of 255, not full green.
        Assert.Equal(new Color(0f, 128 / 255f, 0f), runs[1].Color);
        Assert.Equal(Color.FromHex("#FF8000"), runs[3].Color);
        for (int i = 1; i < runs.Count; i++)
        {
            // A run has to start where the one before it ends, so spaces count towards the width:
            // "Coins: " pushes "12" along by seven characters.
            Assert.Equal(runs[i - 1].P0.X + TextMeasure.Width(runs[i - 1].Text!, 20f), runs[i].P0.X, 3);
            Assert.Equal(runs[0].P0.Y, runs[i].P0.Y);
        }
        Assert.All(runs, r => Assert.Equal(20f, r.FontSize));
    }

    [Fact]
    public void Long_text_wraps_at_spaces_within_the_width_and_the_widget_takes_the_printed_size()
    {
        using var ui = new UIFixture(1536, 768);
        // 11 px per character at 20 px: "tomato car " is 121 px, so three words never fit in 150.
        var label = AddLabel(ui, "tomato car wheel fish", maxWidth: 150f);
        label.Alignment = TextAlignment.Left;

        var runs = Texts(ui.Step());

        // "tomato car" is 10 characters, 110 px, and fits in 150; adding " wheel" would make 176.
        // The space at the break belongs to neither line.
        Assert.Equal(new[] { "tomato car", "wheel fish" }, runs.Select(r => r.Text));
        Assert.Equal(runs[0].P0.X, runs[1].P0.X);
        Assert.Equal(24f, runs[1].P0.Y - runs[0].P0.Y, 3);
        Assert.Equal(110f, label.Size.X, 3);
        // 44 is the 24 px step between the two lines plus 20, the font size, for the last one.
        Assert.Equal(44f, label.Size.Y, 3);
        // Centred on the object: the block's top left sits half its size up and left of the centre.
        Assert.Equal(new Vector2(768f - 55f, 384f - 22f), runs[0].P0);
    }

    [Fact]
    public void A_word_longer_than_a_line_is_cut_but_never_before_a_thai_mark()
    {
        // Each Thai tone or vowel mark has no width, so the cut falls between whole syllables.
        var layout = TextLayout.Create("สวัสดีสวัสดี", 20f, maxWidth: 50f);
        // With a single line there would be no cut, and the loop below would prove nothing.
        Assert.True(layout.LineCount > 1);
        foreach (var run in layout.Runs)
        {
            var first = run.Text.EnumerateRunes().First().Value;
            Assert.False(ScriptClassifier.IsMark(first), $"line starts with a mark: {run.Text}");
        }
        // Joining the lines gives back the input, so cutting neither drops nor adds a character.
        Assert.Equal("สวัสดีสวัสดี", string.Concat(layout.Runs.Select(r => r.Text)));
    }

    [Fact]
    public void Mixed_scripts_become_one_run_per_script_in_visual_order()
    {
        var layout = TextLayout.Create("abc مرحبا 123", 20f);
        Assert.Equal(new[] { TextScript.Latin, TextScript.Arabic }, layout.Runs.Select(r => r.Script));
        // The number follows the Arabic word in the string but is shown to its left, so it joins
        // the Latin run and the Arabic run comes last.
        Assert.Equal("abc 123 ", layout.Runs[0].Text);
        Assert.Equal(TextShaper.ToVisual("مرحبا"), layout.Runs[1].Text);
        Assert.Equal(layout.Runs[0].Width, layout.Runs[1].X, 3);
    }

    [Fact]
    public void Right_aligned_lines_end_on_the_block_edge_and_numbers_format_alike_everywhere()
    {
        using var ui = new UIFixture(1536, 768);
        var label = AddLabel(ui, "");
        label.SetNumber(1234.5, "0.0");
        // The decimal sign must be a point even on a machine whose culture writes a comma.
        Assert.Equal("1234.5", label.Text);
        label.Text = "a\nbbb";
        label.Alignment = TextAlignment.Right;

        var runs = Texts(ui.Step());

        // Start plus width is the right edge. At 11 px a character "a" is 11 wide and "bbb" 33, so
        // "a" starts 22 px further right.
        Assert.Equal(runs[0].P0.X + TextMeasure.Width("a", 20f), runs[1].P0.X + TextMeasure.Width("bbb", 20f), 3);
    }
}
