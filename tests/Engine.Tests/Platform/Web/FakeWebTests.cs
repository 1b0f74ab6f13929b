/*
 * Checks that the FakeWeb double behaves like a real web client as far as callers can tell:
 * answers, errors, delays, refused addresses and size limits. Answers are registered by URL first,
 * then requested, and the returned request object is inspected.
 */
using Engine.Platform;
using Engine.Testing.Fakes;

namespace Engine.Tests.Platform;

public sealed class FakeWebTests
{
    private const string Recipes = "https://sweetkitchen.test/recipes.json";
    private readonly FakeWeb _web = new();

    [Fact]
    public void Registered_answers_come_back_as_text_bytes_or_errors()
    {
        _web.AddText(Recipes, "[\"candy\"]");
        _web.AddBytes("https://sweetkitchen.test/star.png", [1, 2, 3]);
        _web.AddError("https://sweetkitchen.test/down", "connection reset");
        // A status outside 2xx sets an error but keeps the body, whereas AddError stands for a
        // failure before any response and leaves the status at 0.
        _web.AddText("https://sweetkitchen.test/gone", "moved", statusCode: 410);

        var text = _web.GetText(Recipes);
        var bytes = _web.GetBytes("https://sweetkitchen.test/star.png");
        var error = _web.GetText("https://sweetkitchen.test/down");
        var gone = _web.GetText("https://sweetkitchen.test/gone");

        // Without delayPolls, requests are complete on return and need no polling.
        Assert.True(text.IsDone && bytes.IsDone && error.IsDone && gone.IsDone);
        Assert.Equal(("[\"candy\"]", 200, (string?)null), (text.Text, text.StatusCode, text.Error));
        Assert.Equal([1, 2, 3], bytes.Bytes);
        Assert.Null(bytes.Text);
        Assert.Equal(("connection reset", 0), (error.Error, error.StatusCode));
        Assert.Equal(("HTTP 410", 410, "moved"), (gone.Error, gone.StatusCode, gone.Text));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void A_delayed_answer_is_done_after_that_many_polls(int delay)
    {
        _web.AddText(Recipes, "later", delayPolls: delay);

        var request = _web.GetText(Recipes);

        // Zero means done on return; five means that five polls are needed.
        Assert.Equal(delay, Poll.CountPolls(request));
        Assert.Equal("later", request.Text);
    }

    [Fact]
    public void Unknown_urls_are_not_found_refused_ones_fail_and_every_request_is_recorded()
    {
        var unknown = _web.GetText("https://sweetkitchen.test/nothing");
        var refused = _web.GetBytes("file:///etc/passwd");

        Assert.Equal(("not found", 404), (unknown.Error, unknown.StatusCode));
        Assert.True(refused.IsDone);
        Assert.Contains("only http and https", refused.Error);
        // The refused URL is recorded too, in the order of the calls.
        Assert.Equal(["https://sweetkitchen.test/nothing", "file:///etc/passwd"], _web.RequestedUrls);
    }

    [Fact]
    public void The_size_limit_applies_as_it_does_for_real_requests()
    {
        // Eleven bytes fail against a limit of 10 and pass against 11, so the limit is inclusive.
        _web.AddBytes(Recipes, new byte[11]);

        Assert.Contains("over the limit", _web.GetBytes(Recipes, new WebOptions { MaxBytes = 10 }).Error);
        Assert.Null(_web.GetBytes(Recipes, new WebOptions { MaxBytes = 11 }).Error);
    }
}
