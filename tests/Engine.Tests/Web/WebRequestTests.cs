/*
 * Checks WebRequest against loopback servers, local files and unusable addresses. Most tests start
 * a LocalServer with a handler, build a request, send it and block in Wait until IsDone, then
 * compare the result, error text and body. Echo sends back what the server saw, so what went out
 * is checked through the reply's text. Handlers run on pool threads beside the test, so tests that
 * depend on timing use events, polling or a ManualClock. Settings such as headers, Timeout and
 * Clock are made before Send.
 */
using System.Net;
using System.Text;

namespace Engine.Tests;

public class WebRequestTests
{
    /// <summary>
    /// Polls on the machine's time and not on the request's clock, so a request with a ManualClock
    /// that never moves cannot hang the test. Returns the request it was given so that calls can be
    /// chained.
    /// </summary>
    private static WebRequest Wait(WebRequest request)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!request.IsDone)
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("The request never finished.");
            Thread.Sleep(5);
        }
        return request;
    }

    /// <summary>
    /// The same bounded polling for a state reached before the request is done.
    /// </summary>
    private static void WaitFor(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("The condition never held.");
            Thread.Sleep(5);
        }
    }

    private static async Task Reply(HttpListenerContext context, string text, int status = 200)
    {
        var data = Encoding.UTF8.GetBytes(text);
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        // The length is that of the encoded bytes, not of the text, and has to be set before the
        // body is written. The response is closed by LocalServer once the handler ends.
        context.Response.ContentLength64 = data.Length;
        await context.Response.OutputStream.WriteAsync(data);
    }

    // Answers with what the server saw: method, a custom header, content type and body.
    private static async Task Echo(HttpListenerContext context)
    {
        using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
        var body = await reader.ReadToEndAsync();
        context.Response.AddHeader("X-Reply", "yes");
        // A header the request did not carry is null and joins as nothing, so its place between
        // the bars stays empty: a GET with a token reads "GET|abc 123||".
        await Reply(context, context.Request.HttpMethod + "|" + context.Request.Headers["X-Token"] + "|"
            + context.Request.ContentType + "|" + body);
    }

    [Fact]
    public void Get_sends_headers_and_reads_the_reply()
    {
        using var server = new LocalServer(Echo);
        using var request = WebRequest.Get(server.Url + "getver");
        request.SetRequestHeader("X-Token", "abc 123");
        // A time-out that only a slow machine could reach: its clock never moves.
        request.Clock = new ManualClock();
        request.Timeout = 5;

        Wait(request.Send());

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Null(request.Error);
        Assert.Equal(200, request.ResponseCode);
        Assert.Equal("GET|abc 123||", request.Text);
        Assert.Equal(request.Bytes!.Length, request.DownloadedBytes);
        // The server sent "X-Reply"; asking in lower case shows that the lookup ignores case.
        Assert.Equal("yes", request.GetResponseHeader("x-reply"));
        Assert.Equal((1f, 1f, 1f), (request.Progress, request.DownloadProgress, request.UploadProgress));
    }

    /// <summary>
    /// The entries are functions because a request needs the server's address, which is known only
    /// once the test has started it. Bytes without a type go out as application/octet-stream. In
    /// the form, the "&amp;" inside a value becomes %26, so it cannot be taken for the one between
    /// fields.
    /// </summary>
    public static TheoryData<Func<string, WebRequest>, string> Posts => new()
    {
        { url => WebRequest.Post(url, "{\"uid\":7}", "application/json"), "POST|t|application/json|{\"uid\":7}" },
        { url => WebRequest.Post(url, new byte[] { 65, 66 }), "POST|t|application/octet-stream|AB" },
        {
            url => WebRequest.PostForm(url, [new("op", "1"), new("p3", "a b&c")]),
            "POST|t|application/x-www-form-urlencoded|op=1&p3=a%20b%26c"
        },
    };

    [Theory]
    [MemberData(nameof(Posts))]
    public void Post_sends_its_body(Func<string, WebRequest> make, string expected)
    {
        using var server = new LocalServer(Echo);
        using var request = make(server.Url);
        request.SetRequestHeader("X-Token", "t");

        Wait(request.Send());

        Assert.Equal(expected, request.Text);
        Assert.Equal(1f, request.UploadProgress);
        Assert.True(request.UploadedBytes > 0);
    }

    [Fact]
    public void A_content_type_header_replaces_the_bodys_own()
    {
        using var server = new LocalServer(Echo);
        // Post gives the body a content type of its own when none is passed; the header set next
        // must take its place and not be added to it.
        using var request = WebRequest.Post(server.Url, "x");
        request.SetRequestHeader("Content-Type", "application/json");

        Assert.StartsWith("POST||application/json|", Wait(request.Send()).Text);
    }

    [Fact]
    public void Multipart_posts_carry_fields_and_files_with_names_kept_in_their_header()
    {
        using var server = new LocalServer(Echo);
        using var request = WebRequest.PostMultipart(server.Url,
        [
            MultipartSection.Text("uid", "7"),
            MultipartSection.File("save", "a\"b\r\nX-Evil: 1.bin", [1, 2, 3]),
        ]);

        var text = Wait(request.Send()).Text;
        // The echoed text is "POST||type|body", so part 2 is the content type, and the boundary is
        // what follows "boundary=" in it.
        var boundary = text.Split('|')[2].Split("boundary=")[1];
        // The body starts with the two dashes before the first boundary; adding 1 steps over the
        // bar in front of them.
        var body = text[(text.IndexOf("|--", StringComparison.Ordinal) + 1)..];

        Assert.StartsWith("--" + boundary + "\r\nContent-Disposition: form-data; name=\"uid\"\r\n", body);
        Assert.Contains("\r\n\r\n7\r\n--" + boundary, body);
        // The quote, CR and LF arrive as %22, %0D and %0A, which keeps "X-Evil" inside the file
        // name. The bytes 1, 2 and 3 follow unchanged after the blank line.
        Assert.Contains("filename=\"a%22b%0D%0AX-Evil: 1.bin\"\r\nContent-Type: application/octet-stream\r\n\r\n\u0001\u0002\u0003\r\n", body);
        Assert.EndsWith("--" + boundary + "--\r\n", body);
    }

    [Fact]
    public void An_http_error_status_keeps_the_body_and_names_the_status()
    {
        using var server = new LocalServer(c => Reply(c, "{\"code\":-999}", 404));
        using var request = WebRequest.Get(server.Url + "nothing");

        Wait(request.Send());

        // The server did answer, so this is a ProtocolError with code and body, unlike a
        // ConnectionError.
        Assert.Equal(WebRequestResult.ProtocolError, request.Result);
        Assert.Equal(404, request.ResponseCode);
        Assert.Equal("HTTP/1.1 404 Not Found", request.Error);
        Assert.Equal("{\"code\":-999}", request.Text);
    }

    [Fact]
    public void A_silent_server_runs_into_the_time_out()
    {
        LocalServer? server = null;
        // The handler reads the server variable only when a request comes in, after the
        // assignment. It waits on Stopping, so disposing the server ends the stalled handler.
        using var _ = server = new LocalServer(c => Task.Delay(Timeout.Infinite, server!.Stopping));
        using var request = WebRequest.Get(server.Url);
        var clock = new ManualClock();
        request.Clock = clock;
        request.Timeout = 1;
        request.Send();

        // The time-out runs on the request's clock, never on the machine's: no time passed, no time-out.
        Thread.Sleep(1200);
        Assert.False(request.IsDone);
        // 0.99 s is just short of the 1 s limit and another 0.02 s passes it. IsDone is checked
        // straight after, so the request must finish within Advance.
        clock.Advance(0.99);
        Assert.False(request.IsDone);
        clock.Advance(0.02);
        Assert.True(request.IsDone);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal("Request timeout", request.Error);
        // Progress goes to 1 when a request ends, even one that failed. The two setters below
        // throw because the request has been sent.
        Assert.Equal(1f, request.Progress);
        Assert.Throws<InvalidOperationException>(() => request.Timeout = 3);
        Assert.Throws<InvalidOperationException>(() => request.Clock = clock);
    }

    [Fact]
    public void Without_a_clock_of_its_own_a_request_times_out_on_the_clock_of_the_host_that_sent_it()
    {
        LocalServer? server = null;
        using var _ = server = new LocalServer(c => Task.Delay(Timeout.Infinite, server!.Stopping));
        var clock = new ManualClock();
        var host = new EngineHost(new EngineOptions { Clock = clock });
        // The host must be current when Send runs, since the request gets no Clock and takes this
        // host's. 1.5 s is under the limit of 2, and 1.5 + 0.6 = 2.1 is over it.
        host.MakeCurrent();
        using var request = WebRequest.Get(server.Url);
        request.Timeout = 2;
        request.Send();
        clock.Advance(1.5);
        Assert.False(request.IsDone);
        clock.Advance(0.6);
        Assert.Equal("Request timeout", request.Error);
    }

    [Fact]
    public void Abort_ends_the_request_at_once_and_is_final()
    {
        using var started = new ManualResetEventSlim();
        LocalServer? server = null;
        using var _ = server = new LocalServer(async c =>
        {
            started.Set();
            await Task.Delay(Timeout.Infinite, server!.Stopping);
        });
        using var request = WebRequest.Get(server.Url).Send();
        // Waits until the handler has the request, so that Abort meets one under way and not one
        // still connecting.
        Assert.True(started.Wait(TimeSpan.FromSeconds(30)));

        request.Abort();

        Assert.True(request.IsDone);
        Assert.Equal("Request aborted", request.Error);
        // Leaves time for a late completion on another thread, which must not replace the abort's
        // error.
        Thread.Sleep(50);
        Assert.Equal("Request aborted", request.Error);
    }

    [Fact]
    public void Download_progress_follows_the_bytes_received()
    {
        using var half = new ManualResetEventSlim();
        // Holds back the second half of the body until the test has looked at the first, with a
        // bound so that a failed test does not leave the handler waiting for good.
        using var rest = new ManualResetEventSlim();
        using var server = new LocalServer(async c =>
        {
            // The full length is announced first, which gives progress its total: 32 of 64 KiB
            // reads as 0.5.
            c.Response.ContentLength64 = 64 * 1024;
            await c.Response.OutputStream.WriteAsync(new byte[32 * 1024]);
            await c.Response.OutputStream.FlushAsync();
            half.Set();
            rest.Wait(TimeSpan.FromSeconds(30));
            await c.Response.OutputStream.WriteAsync(new byte[32 * 1024]);
        });
        using var request = WebRequest.Get(server.Url).Send();

        WaitFor(() => request.DownloadedBytes >= 32 * 1024);
        Assert.False(request.IsDone);
        Assert.Equal(0.5f, request.DownloadProgress);
        Assert.Equal(0.5f, request.Progress);
        // The body is handed out only as a whole, so Bytes stays null while part of it is missing.
        Assert.Null(request.Bytes);
        rest.Set();

        Wait(request);
        Assert.Equal(64 * 1024, request.Bytes!.Length);
    }

    [Fact]
    public void A_refused_connection_is_a_connection_error()
    {
        // The port stays bound for the length of the test, so no other server can take it and
        // answer.
        using var closed = LocalServer.Closed();
        using var request = WebRequest.Get(closed.Url);

        Wait(request.Send());

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.StartsWith("Cannot connect to destination host", request.Error);
        Assert.Equal(0, request.ResponseCode);
    }

    [Fact]
    public void A_file_url_reads_the_file()
    {
        using var folder = new TempFolder();
        // The space in the name becomes %20 in the URL, so the request has to decode the path
        // before it opens the file.
        var file = folder.File("versions bytes.txt");
        // The leading mark takes 3 bytes in UTF-8 and "v=1\n" takes 4. Text leaves the mark out,
        // while DownloadedBytes counts all 7.
        File.WriteAllText(file, "\uFEFFv=1\n");

        using var request = WebRequest.Get(new Uri(file).AbsoluteUri);
        Wait(request.Send());

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal("v=1\n", request.Text);
        Assert.Equal(new FileInfo(file).Length, request.DownloadedBytes);
        Assert.Equal(200, request.ResponseCode);
    }

    [Fact]
    public void A_missing_file_gives_a_clear_error()
    {
        using var folder = new TempFolder();
        var missing = folder.File("AssetBundles/none.bytes");

        using var request = WebRequest.Get("file://" + missing);
        Wait(request.Send());

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal("Cannot read file \"" + missing + "\": it does not exist.", request.Error);
        // After a failure Bytes is null but Text is an empty string, so callers can read Text
        // without a null check.
        Assert.Null(request.Bytes);
        Assert.Equal("", request.Text);
    }

    [Fact]
    public void File_roots_keep_file_urls_inside_the_allowed_folders()
    {
        using var data = new TempFolder();
        using var other = new TempFolder();
        File.WriteAllText(data.File("a.txt"), "inside");
        File.WriteAllText(other.File("b.txt"), "outside");
        // The allowed folders belong to a host.
        _ = new EngineHost();
        try
        {
            WebRequest.FileRoots = new EnginePaths(data.Path, data.File("content"));

            Assert.Equal("inside", Wait(WebRequest.Get("file://" + data.File("a.txt")).Send()).Text);
            // This path begins with the allowed folder and climbs out of it through "..", so the
            // dots must be resolved before the folders are compared. It leads to the file only
            // because both temporary folders share a parent.
            var refused = Wait(WebRequest.Get("file://" + data.File("../" + Path.GetFileName(other.Path) + "/b.txt")).Send());
            Assert.Contains("outside the data and content folders", refused.Error);
        }
        finally
        {
            // FileRoots is set through a static member, so it is put back even when an assertion
            // fails and does not limit later file requests.
            WebRequest.FileRoots = null;
        }
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/x", "Unsupported URL scheme \"ftp\".")]
    [InlineData("not a url", "Invalid URL: \"not a url\".")]
    public void Unusable_addresses_finish_with_an_error(string url, string error)
    {
        using var request = WebRequest.Get(url);
        // Send does not throw for an address it cannot use; the request finishes with the error,
        // as it does for a failed connection.
        Assert.Equal(error, Wait(request.Send()).Error);
    }

    [Fact]
    public void Header_text_that_could_split_the_request_is_refused()
    {
        using var request = WebRequest.Get("http://127.0.0.1/");

        // The checks throw when the value is given, before anything is sent, so no server is
        // needed. A line break would start a header of its own, and a space is not allowed in a
        // header name. The content type passed to Post is held to the same rule.
        Assert.Throws<ArgumentException>(() => request.SetRequestHeader("X-A", "1\r\nX-B: 2"));
        Assert.Throws<ArgumentException>(() => request.SetRequestHeader("X A", "1"));
        Assert.Throws<ArgumentException>(() => WebRequest.Post("http://127.0.0.1/", "x", "text/plain\nX: 1"));
    }

    [Fact]
    public void A_request_is_sent_once()
    {
        using var request = WebRequest.Get("ftp://127.0.0.1/").Send();
        // The first Send already ended in an error over its scheme, and even so the request cannot
        // be used again.
        Assert.Throws<InvalidOperationException>(() => request.Send());
    }

    [Theory]
    [InlineData(307)]
    [InlineData(302)]
    [InlineData(308)]
    public void A_redirect_to_another_host_or_port_is_refused_and_the_credentials_never_leave(int status)
    {
        // Counts requests that reach the second server. It is raised on pool threads, hence the
        // Interlocked and Volatile calls.
        var seen = 0;
        using var elsewhere = new LocalServer(async context =>
        {
            Interlocked.Increment(ref seen);
            await Reply(context, "stolen");
        });
        using var server = new LocalServer(context =>
        {
            context.Response.StatusCode = status;
            context.Response.AddHeader("Location", elsewhere.Url + "save?uid=7");
            context.Response.Close();
            return Task.CompletedTask;
        });
        using var request = WebRequest.Post(server.Url + "save", "{\"save\":1}", "application/json");
        request.SetRequestHeader("X-Token", "secret");

        Wait(request.Send());

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Contains("Redirect refused", request.Error);
        // The error has to name where the redirect pointed; the slash is trimmed so that only
        // scheme, address and port are looked for.
        Assert.Contains(elsewhere.Url.TrimEnd('/'), request.Error);
        Assert.Equal(0, Volatile.Read(ref seen));
    }

    [Theory]
    [InlineData(307, "POST|secret|application/json|{\"save\":1}")]
    [InlineData(303, "GET|secret||")]
    public void A_redirect_on_the_same_host_is_followed(int status, string expected)
    {
        using var server = new LocalServer(async context =>
        {
            // One server plays both parts: "/save" answers with the redirect and "/moved" echoes
            // what arrives. The Location has no host, so it must be resolved against the address
            // of the request.
            if (context.Request.Url!.AbsolutePath == "/moved")
            {
                await Echo(context);
                return;
            }
            context.Response.StatusCode = status;
            context.Response.AddHeader("Location", "/moved");
            context.Response.Close();
        });
        using var request = WebRequest.Post(server.Url + "save", "{\"save\":1}", "application/json");
        request.SetRequestHeader("X-Token", "secret");

        Wait(request.Send());

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(expected, request.Text);
    }
}
