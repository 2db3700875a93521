/*
 * Checks requests against Echo, a transport that answers with the path and any form it was sent,
 * so no network is needed. Replies are handed over in sending order as frames are stepped, so a
 * hung request holds back those behind it until it times out. HttpPoll takes part in the same
 * order while being sent again and again.
 */
namespace Quorvel.Engine.Tests;

public class HttpTests : EngineTest
{
    [Fact]
    public void Replies_come_in_sending_order_at_time_scale_zero_and_a_hung_request_times_out()
    {
        StartWorld(new Echo());
        World.Current.Host.ReplyHold = TimeSpan.FromSeconds(0.2);
        Time.Scale = 0;
        var replies = new List<string>();
        foreach (var (path, timeout) in new[] { ("hang", 1f), ("quick", float.MaxValue) })
        {
            Http.Get($"http://localhost/{path}", timeout).Finished += call => replies.Add(call.NetworkError ?? call.Text);
        }
        // Fifty frames are 0.83 seconds, short of the one-second timeout, so "quick" still waits
        // behind "hang". Fifteen more make 1.08 seconds and release both. Time.Scale is zero, so
        // the timeout must count unscaled time.
        Frames(50);
        Assert.Empty(replies);

        World.Current.Host.ReplyHold = TimeSpan.FromSeconds(30);
        Frames(15);
        Assert.Equal(["The request timed out.", "/quick"], replies);
    }

    [Fact]
    public void A_bad_address_is_a_network_error_on_a_later_frame()
    {
        World.Current.Host.ReplyHold = TimeSpan.FromSeconds(30);
        var call = Http.Get("not an address");
        // The failure waits for a frame instead of being thrown, which leaves the caller time to
        // subscribe to Finished.
        Assert.False(call.IsDone);
        Frames();
        Assert.NotNull(call.NetworkError);
    }

    [Fact]
    public void A_kept_request_goes_again_in_its_turn_carrying_what_changed()
    {
        StartWorld(new Echo());
        World.Current.Host.ReplyHold = TimeSpan.FromSeconds(0.2);
        var (read, finished) = (new List<string>(), new List<string>());
        var poll = new HttpPoll((status, body) =>
        {
            // The lock allows for the reader being called on another thread than the test's.
            lock (read)
            {
                read.Add($"{status} {System.Text.Encoding.UTF8.GetString(body)}");
            }
        });
        poll.Call.Finished += call => finished.Add(call.NetworkError ?? call.Text);

        Http.Get("http://localhost/hang", timeout: 0.5f).Finished += call => finished.Add(call.NetworkError ?? call.Text);
        Assert.True(poll.Send("http://localhost/form", "a b", "x&y", null));
        // The first send is still under way, so this one is refused and not queued; only two
        // replies arrive in the end.
        Assert.False(poll.Send("http://localhost/form", "a b", "x&y", null));
        Frames();
        World.Current.Host.ReplyHold = TimeSpan.FromSeconds(30);
        // One second of frames outlasts the 0.5-second timeout of the hung request, after which
        // the poll's reply gets its turn.
        Frames(60);
        Assert.True(poll.Send("http://localhost/form", "a b", "z", "Bearer k"));
        Frames(2);

        // Form encoding turns the space into a plus and the ampersand into %26. The poll's single
        // subscription hears both sends, and the second carries the new value and the
        // authorization.
        Assert.Equal(["The request timed out.", "/form a+b=x%26y", "/form a+b=z Bearer k"], finished);
        Assert.Equal(["200 /form a+b=x%26y", "200 /form a+b=z Bearer k"], read);
    }

    private sealed class Echo : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            var path = request.RequestUri!.AbsolutePath;
            // For /hang the delay ends only through cancellation, which throws, so no reply is
            // ever made.
            await Task.Delay(path == "/hang" ? Timeout.Infinite : 0, cancellation);
            if (request.Content is { } form)
            {
                var authorization = request.Headers.Authorization is { } given ? $" {given}" : "";
                path = $"{path} {await form.ReadAsStringAsync(cancellation)}{authorization}";
            }
            return new HttpResponseMessage { Content = new StringContent(path) };
        }
    }
}
