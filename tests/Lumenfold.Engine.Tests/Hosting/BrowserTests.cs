/*
 * Checks that the browser opens http and https addresses, whatever the case of the scheme, and
 * passes over other schemes, file paths, bare host names and empty text without throwing.
 */
using Lumenfold.Engine.Hosting.Headless;

namespace Lumenfold.Engine.Tests.Hosting;

public sealed class BrowserTests
{
    [Theory]
    [InlineData("https://example.org/form?id=7", true)]
    [InlineData("HTTP://example.org/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string address, bool opens)
    {
        var browser = new HeadlessBrowser();

        browser.Open(address);

        Assert.Equal(opens, browser.Opened.Count == 1);
    }
}
