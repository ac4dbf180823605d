/*
 * Checks that only absolute http and https addresses are opened. Other schemes, relative
 * addresses, file paths, empty text and null open nothing and leave one warning on the machine's
 * console.
 */
namespace Pelda.Platform.Tests;

public sealed class LinkTests : IDisposable
{
    private readonly VirtualLoop _loop = new();

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData("https://example.com/page?a=1", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:crew@example.com", false)]
    [InlineData("example.com/page", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_an_absolute_web_address_is_opened(string? link, bool opens)
    {
        _loop.Machine.Links.Open(link);

        // The null-forgiving mark holds because the rows that expect an opening carry a link.
        Assert.Equal(opens ? [new Uri(link!)] : [], _loop.Machine.Links.Opened);
        Assert.Equal(opens ? 0 : 1, _loop.Machine.Console.Warnings.Count());
    }
}
