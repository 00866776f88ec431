/*
 * Checks which addresses may leave the game and how they are handed to the operating system. The
 * opener tests pass in a start function that records or throws, so no program is launched. The
 * gate tests use a full host, where an accepted address must first wait behind the parental gate.
 */
using System.Diagnostics;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Services;

namespace BubbleGarage.Platform.Tests.Services;

public class WebLinkTests
{
    public WebLinkTests()
    {
        Log.ToConsole = false;
        Log.Reset();
    }

    /// <summary>
    /// The cases cover blank text, other schemes, relative paths, something that looks like an
    /// option, a web scheme with no host, an embedded line break and a network share path.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:parent@example.com")]
    [InlineData("example.com/privacy")]
    [InlineData("/privacy")]
    [InlineData("--help")]
    [InlineData("https://")]
    [InlineData("https://example.com/a\nrm -rf ~")]
    [InlineData("\\\\server\\share")]
    public void The_opener_refuses_anything_but_absolute_web_addresses(string url)
    {
        var started = new List<ProcessStartInfo>();
        // Returning true reports a successful start, so a logged problem can only come from the
        // address being refused.
        var opener = new SystemLinkOpener(info => { started.Add(info); return true; });
        opener.Open(url);
        Assert.Empty(started);
        Assert.Single(Log.Problems);
    }

    [Fact]
    public void The_address_goes_to_the_system_opener_as_one_argument_without_a_shell()
    {
        var started = new List<ProcessStartInfo>();
        var opener = new SystemLinkOpener(info => { started.Add(info); return true; });
        // Holds characters a shell would act on, along with spaces; all of it must stay inside one
        // argument.
        opener.Open("https://example.com/privacy?x=1&y=$(touch /tmp/owned);echo `id` | cat");

        var info = Assert.Single(started);
        Assert.Equal(SystemLinkOpener.OpenerProgram, info.FileName);
        Assert.False(info.UseShellExecute);
        // The address must travel in ArgumentList, where each entry is passed as one argument, and
        // not in the Arguments string, which is split into several.
        Assert.Equal("", info.Arguments);
        var argument = Assert.Single(info.ArgumentList);
        Assert.StartsWith("https://example.com/privacy?x=1&y=", argument);
        // The spaces in the input must have been escaped by the time the argument is built.
        Assert.DoesNotContain(' ', argument);
        Assert.Empty(Log.Problems);
    }

    [Fact]
    public void A_missing_system_opener_is_an_error_line_not_a_crash()
    {
        // Process.Start throws this exception type when the program cannot be found.
        var opener = new SystemLinkOpener(_ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory"));
        opener.Open("https://example.com/");
        Assert.Contains("No such file", Assert.Single(Log.Problems).Message);
    }

    [Fact]
    public void The_registrys_links_wait_behind_the_parental_gate()
    {
        using var host = new HeadlessHost();
        var services = host.Engine.Services;
        var opened = new List<string>();
        // The real gate wraps a recording opener, so anything that got through would show up in
        // the list.
        services.WebLinks = new GatedWebLinks(services, new RecordingLinks(opened));

        // A refused address is logged without opening the gate, so nobody is asked to unlock a
        // link that cannot open.
        services.WebLinks.Open("ftp://example.com/");
        Assert.False(ParentalGate.IsOpen);
        Assert.Single(Log.Problems);

        services.WebLinks.Open("https://example.com/details?id=com.bubblegarage.game");
        Assert.True(ParentalGate.IsOpen);
        Assert.True(services.ModalOverlayOpen);
        // Time passes with the gate unanswered; waiting alone must not let the address through.
        host.Advance(5);
        Assert.Empty(opened);
    }

    [Fact]
    public void The_default_links_go_through_the_gate_to_the_system_opener()
    {
        using var host = new HeadlessHost();
        // Checks the wiring a new host comes with: the gate outside, the system opener inside.
        var links = Assert.IsType<GatedWebLinks>(host.Engine.Services.WebLinks);
        Assert.IsType<SystemLinkOpener>(links.Opener);
    }
}
