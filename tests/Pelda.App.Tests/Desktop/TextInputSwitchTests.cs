using Pelda.Desktop;

namespace Pelda.App.Tests;

public sealed class TextInputSwitchTests
{
    // A frame to a letter. Whether the stage wants text: w yes, . no; what the window is told in each frame: + on, - off,
    // . nothing. A window that refuses to turn it on is asked again in the next frame that wants text. The window is asked
    // whether its text input is on only at the start and after it is told, however often the frames look.
    [Theory]
    [InlineData("..www..w", true, "..+..-.+", 4)]
    [InlineData("..ww...", false, "..++...", 3)]
    public void The_window_is_asked_whether_its_text_input_is_on_only_after_it_was_told_to_turn_it(
        string wanted, bool turnsOn, string told, int asks)
    {
        var (isOn, asked, seen) = (false, 0, "");
        var text = new TextInputSwitch(
            () =>
            {
                asked++;
                return isOn;
            },
            on =>
            {
                seen += on ? '+' : '-';
                isOn = on && turnsOn;
            });

        foreach (var frame in wanted)
        {
            var (before, wasOn) = (seen.Length, isOn);
            Assert.Equal(wasOn, text.Follow(frame == 'w'));
            if (seen.Length == before) seen += '.';
            Assert.Equal(isOn, text.IsOn);
        }

        Assert.Equal(told, seen);
        Assert.Equal(asks, asked);
    }
}
