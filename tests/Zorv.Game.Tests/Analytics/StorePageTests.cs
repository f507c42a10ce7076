using System.Diagnostics;
using Zorv.Game.Services.Analytics;

namespace Zorv.Game.Tests.Analytics;

// The log is process-wide: read here while no other game test writes it.
[Collection(GameStateCollection.Name)]
public sealed class StorePageTests
{
    /// <summary>
    /// Covers other schemes, a bare path, an option-like word, an address without a scheme and an
    /// empty one.
    /// </summary>
    public static TheoryData<string> Refused =>
    [
        "file:///etc/passwd", "javascript:alert(1)", "ftp://example.com/app", "mailto:someone@example.com",
        "/usr/bin/xcalc", "--help", "example.com/app", "",
    ];

    [Theory]
    [MemberData(nameof(Refused))]
    public void Only_http_addresses_reach_the_opener_and_a_refused_one_is_logged(string address)
    {
        string folder = Directory.CreateTempSubdirectory("zorv-store-page-").FullName;
        var started = new List<ProcessStartInfo>();
        Log.OpenFile(folder);
        try
        {
            Assert.False(StorePage.Open(address, headless: false, info => { started.Add(info); return true; }));
        }
        finally
        {
            // The log is closed before its file is read and the folder deleted.
            Log.Close();
        }
        Assert.Empty(started);
        Assert.Contains($"store page: '{address}' is not an http(s) address; it is not opened", File.ReadAllText(Path.Combine(folder, Log.FileName)));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_opener_gets_the_address_as_its_one_argument_without_a_shell()
    {
        // The characters & $ ( ) and ; mean something to a shell, so they show that the address
        // stays one argument.
        const string address = "https://example.com/app?id=1&name=$(reboot);x";
        var started = new List<ProcessStartInfo>();
        Assert.True(StorePage.Open(address, headless: false, info => { started.Add(info); return true; }));
        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        // The opener's name depends on the system, so any of the three is accepted.
        Assert.Contains(info.FileName, (string[])["xdg-open", "open", "explorer"]);
        Assert.Equal(new Uri(address).AbsoluteUri, Assert.Single(info.ArgumentList));
        Assert.Empty(info.Arguments);

        // Headless refuses even a good address: the list still holds only the first call's entry.
        Assert.False(StorePage.Open(address, headless: true, info => { started.Add(info); return true; }));
        Assert.Single(started);
    }
}
