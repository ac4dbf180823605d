/*
 * Checks that colour tags are removed for plain text and turned into ANSI escape sequences for a
 * terminal.
 */
namespace Pelda.Platform.Tests;

public sealed class ColorMarkupTests
{
    /// <summary>
    /// The hex digits 30, d6 and ff become 48, 214 and 255. &lt;int&gt; is no colour tag and stays
    /// as text, while a colour that cannot be read gives the default colour.
    /// </summary>
    [Theory]
    [InlineData("<color=#30d6ff>go</color>", "go", "\e[38;2;48;214;255mgo\e[39m")]
    [InlineData("<color=red>List<int></color>", "List<int>", "\e[38;2;255;0;0mList<int>\e[39m")]
    [InlineData("<color=#zz>odd", "odd", "\e[39modd")]
    public void Tags_are_stripped_for_a_file_and_rendered_for_a_terminal(string line, string plain, string ansi)
    {
        Assert.Equal(plain, ColorMarkup.Strip(line));
        Assert.Equal(ansi, ColorMarkup.ToAnsi(line));
    }
}
