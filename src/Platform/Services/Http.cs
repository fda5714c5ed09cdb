/*
 * Downloads text and pictures over https and hands each outcome to a callback on the game's
 * thread. The real fetcher vets the address with Services.Links.IsSafe, reads the body on a worker
 * task under a size and time limit, turns it into a result object, and posts that through
 * MainThread. Pictures also pass through a header parser, which finds format and size without
 * decoding pixels. A shared cancellation source, swapped under a lock, lets one call abandon the
 * requests that took its token. The test fetcher answers from tables and uses a generation counter
 * for the same purpose.
 */
using System.Net;

namespace Engine;

/// <summary>The outcome of a GET: success with a body, or an error text.</summary>
public class HttpResult
{
    public string Url { get; init; }
    /// <summary>
    /// Judged by Error alone, not by StatusCode: a 200 answer whose body is not a picture has an
    /// Error, so Ok is false.
    /// </summary>
    public bool Ok => Error == null;
    public string Error { get; init; }
    /// <summary>The HTTP status code (0 when no answer came).</summary>
    public int StatusCode { get; init; }
}

public sealed class HttpTextResult : HttpResult
{
    /// <summary>
    /// Null when Error is set; an empty answer gives an empty string instead.
    /// </summary>
    public string Text { get; init; }
}

/// <summary>An image download: its bytes (PNG or JPEG) and its size read from them.</summary>
public sealed class HttpImageResult : HttpResult
{
    public byte[] Bytes { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }
    /// <summary>"png" or "jpeg".</summary>
    public string Format { get; init; }
}

/// <summary>
/// HTTP GET of text and images. Only https addresses are fetched, answers are limited in size and time,
/// and callbacks run on the game's thread at a later frame, with either the body or an error text.
/// </summary>
public interface IHttpFetcher
{
    void GetText(string url, Action<HttpTextResult> onDone);
    void GetImage(string url, Action<HttpImageResult> onDone);
    /// <summary>Abandons every request under way; their callbacks do not run.</summary>
    void CancelAll();
}

/// <summary>Reads the size of PNG and JPEG pictures from their bytes.</summary>
public static class ImageHeader
{
    /// <summary>
    /// Longest side in pixels that HttpFetcher.GetImage accepts; TryRead itself does not apply it.
    /// 8192 passes, 8193 is refused.
    /// </summary>
    public const int MaxSide = 8192;

    /// <summary>
    /// Use the out values only when this returns true: a header with a zero side returns false
    /// after format and sizes were already assigned.
    /// </summary>
    public static bool TryRead(byte[] b, out string format, out int width, out int height)
    {
        format = null; width = height = 0;
        if (b == null) return false;
        // A PNG starts with an 8-byte signature, then the IHDR chunk: length at 8, type at 12,
        // width at 16, height at 20. Reading both sizes therefore needs 24 bytes.
        if (b.Length >= 24 && b[0] == 0x89 && b[1] == 0x50 && b[2] == 0x4E && b[3] == 0x47 && b[4] == 0x0D && b[5] == 0x0A && b[6] == 0x1A && b[7] == 0x0A
            && b[12] == (byte)'I' && b[13] == (byte)'H' && b[14] == (byte)'D' && b[15] == (byte)'R')
        {
            width = BigEndian(b, 16); height = BigEndian(b, 20); format = "png";
            return width > 0 && height > 0;
        }
        if (b.Length >= 4 && b[0] == 0xFF && b[1] == 0xD8)
        {
            int i = 2;
            // Walks the JPEG segments from just after the two-byte start marker. Each pass needs
            // four bytes, marker and length, so a truncated file ends the loop and returns false.
            while (i + 4 <= b.Length)
            {
                if (b[i] != 0xFF) return false;
                byte marker = b[i + 1];
                // Extra 0xFF bytes may pad a marker, so step one byte and look again.
                if (marker == 0xFF) { i++; continue; }
                // These markers stand alone with no length field; reading one would take the
                // following bytes for a length and lose the place.
                if (marker == 0xD8 || marker is >= 0xD0 and <= 0xD7 || marker == 0x01) { i += 2; continue; }
                int len = (b[i + 2] << 8) | b[i + 3];
                if (len < 2) return false;
                // Frame headers lie in C0 to CF, but C4, C8 and CC in that range are other
                // segments and hold no picture size.
                bool sof = marker is >= 0xC0 and <= 0xCF && marker != 0xC4 && marker != 0xC8 && marker != 0xCC;
                if (sof)
                {
                    if (i + 9 > b.Length) return false;
                    // After marker (2), length (2) and precision (1) come height, then width, two
                    // bytes each. Bytes 02 58 give 2 * 256 + 88 = 600.
                    height = (b[i + 5] << 8) | b[i + 6];
                    width = (b[i + 7] << 8) | b[i + 8];
                    format = "jpeg";
                    return width > 0 && height > 0;
                }
                if (marker == 0xDA || marker == 0xD9) return false; // picture data before any frame header
                // The length counts its own two bytes but not the marker. A segment at 2 with
                // length 16 puts the next marker at 20. The len < 2 check above keeps malformed
                // lengths out of this step.
                i += 2 + len;
            }
        }
        return false;
    }

    /// <summary>
    /// Returns -1 for values above int.MaxValue, which the caller's "&gt; 0" test then rejects.
    /// Bytes 00 00 04 00 give 1024; 80 00 00 00 gives -1.
    /// </summary>
    static int BigEndian(byte[] b, int at)
    {
        uint v = (uint)(b[at] << 24 | b[at + 1] << 16 | b[at + 2] << 8 | b[at + 3]);
        return v > int.MaxValue ? -1 : (int)v;
    }
}

/// <summary>The real fetcher, over HttpClient.</summary>
public sealed class HttpFetcher : IHttpFetcher, IDisposable
{
    /// <summary>
    /// Read when a request starts, so a change affects later requests only; the same holds for the
    /// two settings below.
    /// </summary>
    public int MaxTextBytes { get; set; } = 1024 * 1024;
    public int MaxImageBytes { get; set; } = 8 * 1024 * 1024;
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(15);

    readonly HttpClient _client;
    CancellationTokenSource _cancel = new();
    readonly object _gate = new();

    public HttpFetcher() : this(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 5, ConnectTimeout = TimeSpan.FromSeconds(10) }) { }

    /// <summary>Uses a given message handler (tests answer requests without a network).</summary>
    public HttpFetcher(HttpMessageHandler handler)
    {
        // The client's own timeout is off because Fetch runs a timer per request, which also
        // covers reading the body after the headers have arrived.
        _client = new HttpClient(handler, disposeHandler: true) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        _client.DefaultRequestHeaders.UserAgent.ParseAdd("KitchenGame/1.0");
    }

    public void GetText(string url, Action<HttpTextResult> onDone) =>
        Start(url, MaxTextBytes, onDone, (u, code, err, body) => err != null
            ? new HttpTextResult { Url = u, StatusCode = code, Error = err }
            : new HttpTextResult { Url = u, StatusCode = code, Text = DecodeText(body) });

    public void GetImage(string url, Action<HttpImageResult> onDone) =>
        Start(url, MaxImageBytes, onDone, (u, code, err, body) =>
        {
            if (err != null) return new HttpImageResult { Url = u, StatusCode = code, Error = err };
            if (!ImageHeader.TryRead(body, out var fmt, out int w, out int h))
                return new HttpImageResult { Url = u, StatusCode = code, Error = "The answer is not a PNG or JPEG picture" };
            if (w > ImageHeader.MaxSide || h > ImageHeader.MaxSide)
                return new HttpImageResult { Url = u, StatusCode = code, Error = $"The picture is too large ({w}x{h})" };
            return new HttpImageResult { Url = u, StatusCode = code, Bytes = body, Width = w, Height = h, Format = fmt };
        });

    /// <summary>
    /// A byte order mark at the start selects the encoding and is dropped from the text; without
    /// one the body is read as UTF-8.
    /// </summary>
    static string DecodeText(byte[] body)
    {
        using var reader = new StreamReader(new MemoryStream(body), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    public void CancelAll()
    {
        // A cancelled source cannot be reused, so a new one replaces it. The lock makes a starting
        // request take either the old token, and be cancelled, or the new one, and be unaffected.
        lock (_gate)
        {
            _cancel.Cancel();
            _cancel.Dispose();
            _cancel = new CancellationTokenSource();
        }
    }

    /// <summary>
    /// Shared path of both GETs. The make function builds the result from address, status, error
    /// and body; it must not touch the body when the error is set, as the body is then null.
    /// </summary>
    void Start<T>(string url, int maxBytes, Action<T> onDone, Func<string, int, string, byte[], T> make) where T : HttpResult
    {
        if (!Services.Links.IsSafe(url, out var uri))
        {
            Debug.LogWarning($"Refused to fetch \"{url}\": only https addresses are fetched");
            Post(onDone, make(url, 0, "Only https addresses are fetched", null), CancellationToken.None);
            return;
        }
        if (!Application.internetReachable)
        {
            Post(onDone, make(url, 0, "No internet connection", null), CancellationToken.None);
            return;
        }
        CancellationToken token;
        lock (_gate) token = _cancel.Token;
        // Copied before the task starts, so changing Timeout does not alter a request under way.
        var timeout = Timeout;
        _ = Task.Run(async () =>
        {
            var (code, err, body) = await Fetch(uri, maxBytes, timeout, token).ConfigureAwait(false);
            T result;
            // Runs on the worker. If building the result throws, make is called again with an
            // error, so the caller still gets an answer.
            try { result = make(url, code, err, body); }
            catch (Exception ex) { result = make(url, code, $"Could not read the answer: {ex.Message}", null); }
            Post(onDone, result, token);
        });
    }

    static void Post<T>(Action<T> onDone, T result, CancellationToken token)
    {
        if (onDone == null) return;
        // The token is checked when the callback is about to run, so a CancelAll between posting
        // and the next frame still suppresses it.
        MainThread.Post(() => { if (!token.IsCancellationRequested) onDone(result); });
    }

    /// <summary>
    /// Gives either a body with a null error, or an error with a null body. The code stays 0 when
    /// cancelled or timed out.
    /// </summary>
    async Task<(int code, string error, byte[] body)> Fetch(Uri uri, int maxBytes, TimeSpan timeout, CancellationToken cancel)
    {
        using var timer = new CancellationTokenSource(timeout);
        // Either the timer or CancelAll stops the request; the catch clauses below tell them apart
        // by testing the caller's token first.
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timer.Token, cancel);
        try
        {
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            int code = (int)response.StatusCode;
            // After redirects this is the address finally reached, so the scheme is checked again
            // before the body is read.
            var final = response.RequestMessage?.RequestUri;
            if (final != null && final.Scheme != Uri.UriSchemeHttps) return (code, "The address redirected away from https", null);
            if (!response.IsSuccessStatusCode) return (code, $"HTTP {code} {response.ReasonPhrase}".TrimEnd(), null);
            long? declared = response.Content.Headers.ContentLength;
            // A missing length is null and compares false here, so the read loop must enforce the
            // limit as well.
            if (declared > maxBytes) return (code, $"The answer is too large ({declared} bytes, at most {maxBytes})", null);
            await using var stream = await response.Content.ReadAsStreamAsync(linked.Token).ConfigureAwait(false);
            var buffer = new MemoryStream();
            var chunk = new byte[16 * 1024];
            while (true)
            {
                int n = await stream.ReadAsync(chunk, linked.Token).ConfigureAwait(false);
                if (n == 0) break;
                // Tested before writing, so the buffer never exceeds the limit; a body of exactly
                // maxBytes is accepted.
                if (buffer.Length + n > maxBytes) return (code, $"The answer is too large (more than {maxBytes} bytes)", null);
                buffer.Write(chunk, 0, n);
            }
            return (code, null, buffer.ToArray());
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested) { return (0, "Cancelled", null); }
        catch (OperationCanceledException) { return (0, $"No answer within {timeout.TotalSeconds:0.#} seconds", null); }
        catch (HttpRequestException ex) { return ((int)(ex.StatusCode ?? 0), $"Network error: {ex.Message}", null); }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or NotSupportedException)
        {
            return (0, $"Network error: {ex.Message}", null);
        }
    }

    /// <summary>
    /// Cancelling first drops the callbacks of running requests; disposing the client then disposes
    /// its handler too.
    /// </summary>
    public void Dispose() { CancelAll(); _client.Dispose(); }
}

/// <summary>A fetcher for tests: answers from a table of addresses; unknown ones get a 404. Callbacks come at the next frame.</summary>
public sealed class FakeHttpFetcher : IHttpFetcher
{
    public readonly Dictionary<string, string> Texts = new();
    public readonly Dictionary<string, byte[]> Images = new();
    public readonly Dictionary<string, string> Errors = new();
    public readonly List<string> Requests = new();
    /// <summary>Hold answers until <see cref="Release"/>.</summary>
    public bool Hold;
    readonly List<Action> _held = new();
    int _generation;

    public void GetText(string url, Action<HttpTextResult> onDone)
    {
        Requests.Add(url);
        // The first match wins: refused address, scripted error, scripted text, then 404. The
        // result is fixed now, even if Hold delays its delivery.
        HttpTextResult r = !Services.Links.IsSafe(url, out _) ? new() { Url = url, Error = "Only https addresses are fetched" }
            : Errors.TryGetValue(url, out var e) ? new() { Url = url, Error = e }
            : Texts.TryGetValue(url, out var t) ? new() { Url = url, StatusCode = 200, Text = t }
            : new() { Url = url, StatusCode = 404, Error = "HTTP 404 Not Found" };
        Answer(() => onDone?.Invoke(r));
    }

    public void GetImage(string url, Action<HttpImageResult> onDone)
    {
        Requests.Add(url);
        HttpImageResult r;
        if (!Services.Links.IsSafe(url, out _)) r = new() { Url = url, Error = "Only https addresses are fetched" };
        else if (Errors.TryGetValue(url, out var e)) r = new() { Url = url, Error = e };
        else if (Images.TryGetValue(url, out var b))
            r = ImageHeader.TryRead(b, out var f, out int w, out int h)
                ? new() { Url = url, StatusCode = 200, Bytes = b, Width = w, Height = h, Format = f }
                : new() { Url = url, StatusCode = 200, Error = "The answer is not a PNG or JPEG picture" };
        else r = new() { Url = url, StatusCode = 404, Error = "HTTP 404 Not Found" };
        Answer(() => onDone?.Invoke(r));
    }

    /// <summary>
    /// Each answer remembers the generation it was made in and does nothing if CancelAll has raised
    /// the counter since, even when already posted.
    /// </summary>
    void Answer(Action a)
    {
        int gen = _generation;
        Action deliver = () => { if (gen == _generation) a(); };
        if (Hold) _held.Add(deliver); else MainThread.Post(deliver);
    }

    /// <summary>
    /// Held answers go out in request order and still wait for the next pump of MainThread. Hold
    /// itself is unchanged, so later requests are held again.
    /// </summary>
    public void Release()
    {
        foreach (var a in _held) MainThread.Post(a);
        _held.Clear();
    }

    public void CancelAll() { _generation++; _held.Clear(); }
}
