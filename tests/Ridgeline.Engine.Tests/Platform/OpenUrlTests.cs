/*
 * Feeds addresses to Application.OpenUrl and checks its return value, the calls that reach
 * UrlOpener and the captured log. Each test builds its own TestWorld and replaces the opener with
 * a lambda before the call, so the system's opener is not used.
 */
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Platform;

/// <summary>Only web addresses ever reach the system's opener.</summary>
public sealed class OpenUrlTests
{
    [Theory]
    [InlineData("https://example.com/ridgeline", true)]
    [InlineData("http://example.com/?a=1&b=2", true)]
    [InlineData("HTTPS://EXAMPLE.COM", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    [InlineData("calc.exe; rm -rf /", false)]
    public void Only_http_and_https_reach_the_opener(string url, bool opened)
    {
        var world = new TestWorld();
        var reached = new List<Uri>();
        world.Runtime.Application.UrlOpener = uri => { reached.Add(uri); return true; };

        Assert.Equal(opened, world.Runtime.Application.OpenUrl(url));

        // Counted apart from the return value, so a refused address that was passed on anyway
        // would still fail the test.
        Assert.Equal(opened ? 1 : 0, reached.Count);
        if (!opened) Assert.Contains(world.Logs.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("Refused"));
    }

    [Fact]
    public void An_opener_that_fails_is_reported()
    {
        var world = new TestWorld();
        // An https address gets past the scheme check, so the false result and the warning here
        // stem from the opener's own answer.
        world.Runtime.Application.UrlOpener = _ => false;
        Assert.False(world.Runtime.Application.OpenUrl("https://example.com"));
        Assert.Contains(world.Logs.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("example.com"));
    }
}
