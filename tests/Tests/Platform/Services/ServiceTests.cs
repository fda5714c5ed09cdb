using System.Net;
using System.Text.Json;

namespace Kitchen.Tests.Platform.Services;

using Services = Engine.Services;

public class EventLogTests : EngineTest
{
    [Fact]
    public void Each_event_is_one_json_line_with_its_utc_time()
    {
        var log = new LocalEventLog { Clock = () => new DateTime(2026, 3, 4, 5, 6, 7, 89, DateTimeKind.Utc) };
        Services.Analytics = log;
        Services.Analytics.LogEvent("R2_Completed");
        Services.Analytics.LogEvent("Say \"hi\"\n");
        log.Flush();
        var lines = File.ReadAllLines(DataFolder.FilePath("events.jsonl"));
        Assert.Equal("{\"time\":\"2026-03-04T05:06:07.089Z\",\"event\":\"R2_Completed\"}", lines[0]);
        Assert.Equal(2, lines.Length);
        Assert.Equal("Say \"hi\"\n", JsonDocument.Parse(lines[1]).RootElement.GetProperty("event").GetString());
        Assert.Equal(new[] { "R2_Completed", "Say \"hi\"\n" }, log.Names);
    }

    [Fact]
    public void Readiness_is_reported_on_the_next_frame()
    {
        var log = new LocalEventLog();
        AnalyticsStatus? status = null;
        log.CheckReady(s => status = s);
        Assert.Null(status);
        Host.Frame();
        Assert.Equal(AnalyticsStatus.Available, status);
        Assert.True(log.IsReady);
    }
}

public class NotificationScheduleTests : EngineTest
{
    static readonly DateTime Now = new(2026, 5, 1, 9, 0, 0, DateTimeKind.Local);

    [Fact]
    public void The_schedule_survives_a_restart_and_cancelling_keeps_the_right_half()
    {
        var a = new FileNotificationSchedule { Clock = () => Now };
        a.RegisterChannel(new NotificationChannel { Id = "channel_id", Name = "Default Channel", Importance = 4 });
        int first = a.Schedule(new ScheduledNotification
        {
            ChannelId = "channel_id", Title = "Kitchen", Text = "👨‍🍳 Come back now! 🎪", FireTime = Now.AddHours(24), Number = 1, IntentData = "general",
        });
        int second = a.Schedule(new ScheduledNotification { ChannelId = "channel_id", Title = "Kitchen", Text = "Reward", FireTime = Now.AddHours(-1), Number = 2, IntentData = "rewarded" });
        Assert.NotEqual(first, second);

        var b = new FileNotificationSchedule { Clock = () => Now };   // a new run reads the file
        Assert.Equal("channel_id", Assert.Single(b.Channels).Id);
        Assert.Equal(2, b.Scheduled.Count);
        var n = b.Scheduled.Single(x => x.Id == first);
        Assert.Equal(("👨‍🍳 Come back now! 🎪", 1, "general", Now.AddHours(24)), (n.Text, n.Number, n.IntentData, n.FireTime));

        b.CancelAllDisplayed();                                       // the one whose time has come
        Assert.Equal(first, Assert.Single(b.Scheduled).Id);
        b.CancelAllScheduled();
        Assert.Empty(new FileNotificationSchedule().Scheduled);
    }

    [Fact]
    public void A_corrupt_schedule_is_set_aside_and_a_new_one_started()
    {
        File.WriteAllText(DataFolder.FilePath("notifications.json"), "{ \"Notifications\": [ {\"Id\": \"x\" ");
        var s = new FileNotificationSchedule();
        Assert.Empty(s.Scheduled);
        Assert.Single(Directory.GetFiles(DataDir, "notifications.json.bad-*"));
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("set aside"));
        s.Schedule(new ScheduledNotification { Title = "t", FireTime = DateTime.Now.AddHours(1) });
        Assert.Single(new FileNotificationSchedule().Scheduled);
    }

    [Fact]
    public void The_launch_notification_is_handed_over_once_per_run()
    {
        var s = new FileNotificationSchedule { LaunchIntentData = "rewarded" };
        Assert.Equal("rewarded", s.LastOpenedIntent?.Data);
        Assert.Null(s.LastOpenedIntent);
        Assert.Null(new FileNotificationSchedule().LastOpenedIntent);

        Environment.SetEnvironmentVariable(FileNotificationSchedule.LaunchVariable, "general");
        try { Assert.Equal("general", new FileNotificationSchedule().LastOpenedIntent?.Data); }
        finally { Environment.SetEnvironmentVariable(FileNotificationSchedule.LaunchVariable, null); }
    }
}

public class HttpFetcherTests : EngineTest
{
    /// <summary>Answers every request with a prepared response (no network).</summary>
    sealed class Answering : HttpMessageHandler
    {
        public readonly Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> Respond;
        public int Requests;
        public Answering(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> respond) { Respond = respond; }
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            Interlocked.Increment(ref Requests);
            return Respond(request, token);
        }
    }

    /// <summary>A body that does not say its length up front.</summary>
    sealed class Unsized : HttpContent
    {
        readonly int _bytes;
        public Unsized(int bytes) { _bytes = bytes; }
        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext context)
        {
            var chunk = new byte[4096];
            for (int sent = 0; sent < _bytes; sent += chunk.Length) await stream.WriteAsync(chunk);
        }
        protected override bool TryComputeLength(out long length) { length = 0; return false; }
    }

    static HttpResponseMessage Ok(HttpContent content) => new(HttpStatusCode.OK) { Content = content };

    T Await<T>(Action<Action<T>> start) where T : class
    {
        T result = null;
        start(r => result = r);
        var until = DateTime.UtcNow.AddSeconds(10);
        while (result == null && DateTime.UtcNow < until) { Host.Frame(); Thread.Sleep(1); }
        Assert.NotNull(result);
        return result;
    }

    /// <summary>The header of a PNG picture of that size (all the picture checks read).</summary>
    internal static byte[] Png(int w, int h)
    {
        var b = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(b, 0);
        b[16] = (byte)(w >> 24); b[17] = (byte)(w >> 16); b[18] = (byte)(w >> 8); b[19] = (byte)w;
        b[20] = (byte)(h >> 24); b[21] = (byte)(h >> 16); b[22] = (byte)(h >> 8); b[23] = (byte)h;
        return b;
    }

    [Theory]
    [InlineData("http://files.example.com/catalogue.json")]
    [InlineData("ftp://files.example.com/catalogue.json")]
    [InlineData("https://user:secret@files.example.com/x")]
    [InlineData("not an address")]
    [InlineData("")]
    public void Only_https_addresses_are_fetched(string url)
    {
        var handler = new Answering((r, t) => Task.FromResult(Ok(new StringContent("[]"))));
        var http = new HttpFetcher(handler);
        var r = Await<HttpTextResult>(cb => http.GetText(url, cb));
        Assert.False(r.Ok);
        Assert.Contains("https", r.Error);
        Assert.Equal(0, handler.Requests);
    }

    [Fact]
    public void Text_and_picture_sizes_come_back_on_the_game_thread()
    {
        int main = Environment.CurrentManagedThreadId;
        var http = new HttpFetcher(new Answering((r, t) => Task.FromResult(r.RequestUri.AbsolutePath.EndsWith(".png")
            ? Ok(new ByteArrayContent(Png(512, 256))) : Ok(new StringContent("[{\"id\":\"a\"}]")))));
        int thread = -1;
        var text = Await<HttpTextResult>(cb => http.GetText("https://files.example.com/c.json", r => { thread = Environment.CurrentManagedThreadId; cb(r); }));
        Assert.True(text.Ok, text.Error);
        Assert.Equal("[{\"id\":\"a\"}]", text.Text);
        Assert.Equal(main, thread);

        var image = Await<HttpImageResult>(cb => http.GetImage("https://files.example.com/promo.png", cb));
        Assert.True(image.Ok, image.Error);
        Assert.Equal((512, 256, "png"), (image.Width, image.Height, image.Format));
    }

    [Fact]
    public void Oversize_slow_failing_and_non_picture_answers_are_errors()
    {
        var http = new HttpFetcher(new Answering(async (r, t) =>
        {
            switch (r.RequestUri.AbsolutePath)
            {
                case "/declared": return Ok(new ByteArrayContent(new byte[2000]));
                case "/streamed": return Ok(new Unsized(5000));
                case "/slow": await Task.Delay(5000, t); return Ok(new StringContent("late"));
                case "/missing": return new HttpResponseMessage(HttpStatusCode.NotFound);
                default: return Ok(new StringContent("<html>not a picture</html>"));
            }
        })) { MaxTextBytes = 1000, MaxImageBytes = 1000, Timeout = TimeSpan.FromMilliseconds(100) };

        Assert.Contains("too large", Await<HttpTextResult>(cb => http.GetText("https://h.example/declared", cb)).Error);
        Assert.Contains("too large", Await<HttpImageResult>(cb => http.GetImage("https://h.example/streamed", cb)).Error);
        Assert.Contains("No answer", Await<HttpTextResult>(cb => http.GetText("https://h.example/slow", cb)).Error);
        var missing = Await<HttpTextResult>(cb => http.GetText("https://h.example/missing", cb));
        Assert.Equal((404, false), (missing.StatusCode, missing.Ok));
        Assert.Contains("not a PNG or JPEG", Await<HttpImageResult>(cb => http.GetImage("https://h.example/page", cb)).Error);
    }

    [Fact]
    public void Offline_requests_fail_without_trying()
    {
        var handler = new Answering((r, t) => Task.FromResult(Ok(new StringContent("x"))));
        var http = new HttpFetcher(handler);
        Application.internetReachable = false;
        Assert.Contains("internet", Await<HttpTextResult>(cb => http.GetText("https://h.example/x", cb)).Error);
        Assert.Equal(0, handler.Requests);
    }
}
