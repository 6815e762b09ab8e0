/*
 * Checks that UrlOpener.IsWebAddress accepts absolute http and https addresses and refuses other
 * schemes, a bare host name, an option and empty text.
 */
using Desktop;

namespace Desktop.Tests;

public class UrlOpenerTests
{
    [Theory]
    [InlineData("https://example.org/sheet", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_absolute_web_addresses_are_opened(string url, bool opened) =>
        Assert.Equal(opened, UrlOpener.IsWebAddress(url));
}
