/*
 * Checks that the URL opener passes on web addresses alone, picks the right program for each
 * platform and reports failures. Opener builds the real SystemUrlOpener around a launcher that
 * records the start info instead of starting a process, so no browser opens. Tests then read
 * _launched and _problems. The last test holds FakeUrlOpener to the same rules.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine.Platform;
using Engine.Testing.Fakes;

namespace Engine.Tests.Platform;

public sealed class UrlOpenerTests
{
    private readonly List<ProcessStartInfo> _launched = [];
    private readonly List<string> _problems = [];

    [Theory]
    [InlineData("https://sweetkitchen.test/recipes?shape=star&sweet=candy", "https://sweetkitchen.test/recipes?shape=star&sweet=candy")]
    [InlineData("http://sweetkitchen.test", "http://sweetkitchen.test/")]
    [InlineData("https://sweetkitchen.test/a b;$(touch x)|y", "https://sweetkitchen.test/a%20b;$(touch%20x)%7Cy")]
    public void A_web_url_is_handed_to_the_opener_as_one_escaped_argument_without_a_shell(string url, string passed)
    {
        // The expected text is the normalised URL: a bare host gains a slash, a space becomes %20
        // and a pipe %7C. Characters such as ; and $ stay as they are, which is why the address
        // must travel as one argument with no shell to interpret it.
        Assert.True(Opener(OSPlatform.Linux).Open(url));

        var start = Assert.Single(_launched);
        Assert.Equal("xdg-open", start.FileName);
        Assert.Equal([passed], start.ArgumentList);
        Assert.False(start.UseShellExecute);
        Assert.Empty(_problems);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:parents@sweetkitchen.test")]
    [InlineData("ftp://sweetkitchen.test/")]
    [InlineData("sweetkitchen.test/recipes")]
    [InlineData("--help")]
    [InlineData("")]
    [InlineData("https://")]
    public void Anything_else_is_refused_reported_and_never_launched(string url)
    {
        // Refused are other schemes, text without a scheme, an option such as --help that the
        // program could take as its own, an empty string and a scheme without a host. Each leaves
        // exactly one problem.
        Assert.False(Opener(OSPlatform.Linux).Open(url));

        Assert.Empty(_launched);
        Assert.Contains("refused", Assert.Single(_problems));
    }

    public static TheoryData<string, string, string[]> Platforms => new()
    {
        { "LINUX", "xdg-open", ["https://sweetkitchen.test/"] },
        { "FREEBSD", "xdg-open", ["https://sweetkitchen.test/"] },
        { "OSX", "open", ["https://sweetkitchen.test/"] },
        { "WINDOWS", "rundll32", ["url.dll,FileProtocolHandler", "https://sweetkitchen.test/"] },
    };

    [Theory]
    [MemberData(nameof(Platforms))]
    public void Each_platform_uses_its_own_opener(string platform, string program, string[] arguments)
    {
        // The platform is passed in, so all the rows run on any machine. On Windows the URL is the
        // second argument, after the handler that rundll32 is to call.
        Assert.True(Opener(OSPlatform.Create(platform)).Open("https://sweetkitchen.test/"));

        var start = Assert.Single(_launched);
        Assert.Equal(program, start.FileName);
        Assert.Equal(arguments, start.ArgumentList);
    }

    [Fact]
    public void A_launch_that_fails_or_throws_answers_false_and_is_reported()
    {
        // One launcher answers that nothing started, the other throws. Open must turn both into
        // false and let no exception out, adding one problem each time.
        var notStarted = new SystemUrlOpener(_problems.Add, _ => false, OSPlatform.Linux);
        var throwing = new SystemUrlOpener(_problems.Add, _ => throw new Win32Exception(2, "No such file"), OSPlatform.Linux);

        Assert.False(notStarted.Open("https://sweetkitchen.test/"));
        Assert.False(throwing.Open("https://sweetkitchen.test/"));

        Assert.Equal(2, _problems.Count);
        Assert.Contains("No such file", _problems[1]);
    }

    [Fact]
    public void The_fake_records_every_url_and_accepts_only_what_the_real_one_would()
    {
        var fake = new FakeUrlOpener();

        Assert.True(fake.Open("https://sweetkitchen.test/"));
        Assert.False(fake.Open("file:///etc/passwd"));
        fake.Fail = true;
        Assert.False(fake.Open("https://sweetkitchen.test/again"));

        // Requested keeps all the calls in order, including the refused one and the one made to
        // fail, while Opened holds just those that were accepted.
        Assert.Equal(["https://sweetkitchen.test/", "file:///etc/passwd", "https://sweetkitchen.test/again"], fake.Requested);
        Assert.Equal(["https://sweetkitchen.test/"], fake.Opened);
    }

    private SystemUrlOpener Opener(OSPlatform platform) => new(_problems.Add, s =>
    {
        _launched.Add(s);
        // True tells the opener that the process has started, so a test sees a failure only if the
        // URL itself was refused.
        return true;
    }, platform);
}
