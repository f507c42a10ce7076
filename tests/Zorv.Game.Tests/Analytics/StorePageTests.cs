/*
 * Tests the method that opens a web address in the system's browser. The tests pass in a function
 * that only notes the start information and reports success, so no process is started and the list
 * shows what would have run.
 */
using System.Diagnostics;
using Zorv.Game.Services.Analytics;

namespace Zorv.Game.Tests.Analytics;

public sealed class StorePageTests
{
    /// <summary>
    /// Covers other schemes, a plain path, an option, an address without a scheme and an empty one.
    /// </summary>
    public static TheoryData<string> Refused =>
    [
        "file:///etc/passwd", "javascript:alert(1)", "ftp://example.com/app", "mailto:someone@example.com",
        "/usr/bin/xcalc", "--help", "example.com/app", "",
    ];

    [Theory]
    [MemberData(nameof(Refused))]
    public void Only_http_addresses_reach_the_opener(string address)
    {
        var started = new List<ProcessStartInfo>();
        Assert.False(StorePage.Open(address, headless: false, info => { started.Add(info); return true; }));
        Assert.Empty(started);
    }

    [Fact]
    public void The_opener_gets_the_address_as_its_one_argument_without_a_shell()
    {
        // Contains characters a shell would act on, so the test shows that the address arrives
        // whole as one argument.
        const string address = "https://example.com/app?id=1&name=$(reboot);x";
        var started = new List<ProcessStartInfo>();
        Assert.True(StorePage.Open(address, headless: false, info => { started.Add(info); return true; }));
        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Contains(info.FileName, (string[])["xdg-open", "open", "explorer"]);
        // The opener receives the address as Uri writes it, not the raw text.
        Assert.Equal(new Uri(address).AbsoluteUri, Assert.Single(info.ArgumentList));
        Assert.Empty(info.Arguments);

        // A headless run returns false and starts nothing, so the list still has one entry.
        Assert.False(StorePage.Open(address, headless: true, info => { started.Add(info); return true; }));
        Assert.Single(started);
    }
}
