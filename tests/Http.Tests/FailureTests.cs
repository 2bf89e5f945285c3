/*
 * Drives generated API calls against a local peer and checks what each failure becomes. A refused
 * status keeps its code and body, an undecodable or unencodable body becomes 500, and a lost
 * connection becomes 0 with the transport's exception as content. Each test sets the peer's answer
 * before making its call, and Routines runs the call and hands back the error or the record.
 */
using Microsoft.AspNetCore.Http;

namespace Brimvale.Http.Tests;

public class FailureTests
{
    [Theory]
    [InlineData(301, "moved")]
    [InlineData(404, "")]
    [InlineData(500, """{"message":"余额不足"}""")]
    public async Task A_refusal_carries_its_status_and_body_and_is_not_followed_up(int status, string body)
    {
        await using var peer = await Peer.Start();
        peer.Respond = context =>
        {
            context.Response.StatusCode = status;
            // Sent with every status, so that the 301 case offers a redirect to follow; the single
            // recorded request shows that it was not.
            context.Response.Headers.Location = "/elsewhere";
            return context.Response.WriteAsync(body);
        };

        var error = Routines.FailureOfUserRead(peer.LoggedIn());

        Assert.Equal((status, body), (error.ErrorCode, error.ErrorContent));
        Assert.Equal($"Error calling TavikUserControllerGet: {body}", error.Message);
        Assert.Single(peer.Requests);
    }

    /// <summary>
    /// An empty body is no decoding error here, and 304 counts as success although it lies outside
    /// the 2xx range.
    /// </summary>
    [Theory]
    [InlineData(204)]
    [InlineData(304)]
    public async Task A_success_without_a_body_gives_no_record(int status)
    {
        await using var peer = await Peer.Start();
        peer.Answer("", status);

        Assert.Null(Routines.Receive<TavikUserDto>(new TavikUserApi(peer.LoggedIn()).TavikUserControllerGet));
    }

    /// <summary>
    /// In turn: not JSON, an array where an object is expected, text for a number, a fraction for a
    /// whole number, and an object cut off before its closing brace.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("[]")]
    [InlineData("""{"money":"much"}""")]
    [InlineData("""{"level":2.5}""")]
    [InlineData("""{"level":1""")]
    public async Task An_answer_that_cannot_be_decoded_is_a_500_without_content(string answer)
    {
        await using var peer = await Peer.Start();
        peer.Answer(answer);

        var error = Routines.FailureOfUserRead(peer.LoggedIn());

        Assert.Equal((500, null), (error.ErrorCode, error.ErrorContent));
        // The decoder's own message, which names the JSON path where it stopped, must reach the
        // caller.
        Assert.Contains("Path '", error.Message);
    }

    [Fact]
    public async Task An_answer_nested_without_end_is_a_500()
    {
        const int Depth = 200_000;
        await using var peer = await Peer.Start();
        // With two dollar signs only double braces interpolate, so the single outer ones are
        // literal JSON. The nesting sits under a member named "unknown", and must end in an
        // ordinary error instead of exhausting the stack, which would kill the test process.
        peer.Answer($$"""{"unknown":{{new string('[', Depth)}}{{new string(']', Depth)}}}""");

        Assert.Equal(500, Routines.FailureOfUserRead(peer.LoggedIn()).ErrorCode);
        Assert.Equal(500, Routines.Failure(new TavikTaskApi(peer.LoggedIn()).TavikTaskControllerCleanCache(null)).ErrorCode);
    }

    [Fact]
    public void A_body_that_cannot_be_encoded_is_a_500_without_content()
    {
        var loop = new List<object>();
        // The list contains itself, so serializing it could never finish.
        loop.Add(loop);

        var error = Assert.Throws<ApiException>(() => new Configuration().ApiClient.Serialize(loop));

        Assert.Equal((500, null), (error.ErrorCode, error.ErrorContent));
        Assert.StartsWith("Self referencing loop", error.Message);
    }

    [Fact]
    public async Task A_broken_connection_is_code_0_with_the_transports_error()
    {
        await using var peer = await Peer.Start();
        peer.Respond = context =>
        {
            // Dropping the connection before any response leaves no HTTP status to report, hence
            // code 0.
            context.Abort();
            return Task.CompletedTask;
        };

        var error = Routines.FailureOfUserRead(peer.LoggedIn());

        var cause = Assert.IsType<HttpRequestException>(error.ErrorContent);
        Assert.Equal((0, $"Error calling TavikUserControllerGet: {cause.Message}"), (error.ErrorCode, error.Message));
    }

    [Fact]
    public async Task The_exception_factory_can_be_removed_but_not_combined()
    {
        await using var peer = await Peer.Start();
        peer.Answer("""{"level":3}""", status: 500);
        // Without a factory nothing turns the 500 into an exception, so its body is decoded like a
        // success and level 3 comes back.
        var api = new TavikUserApi(peer.LoggedIn()) { ExceptionFactory = null };

        Assert.Equal(3, Routines.Receive<TavikUserDto>(api.TavikUserControllerGet)?.Level);

        // Adding delegates makes one with two targets, even when both are the same method. The
        // call then throws InvalidOperationException, not ApiException.
        api.ExceptionFactory = Configuration.DefaultExceptionFactory + Configuration.DefaultExceptionFactory;
        var error = Assert.Throws<InvalidOperationException>(() => Routines.Run(api.TavikUserControllerGet(null)));
        Assert.Equal("Multicast delegate for ExceptionFactory is unsupported.", error.Message);
    }
}
