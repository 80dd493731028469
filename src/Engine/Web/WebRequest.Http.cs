using System.Net;

namespace Engine;

public sealed partial class WebRequest
{
    // One client for the whole process keeps connections pooled. Replies are handed over as they
    // came (no automatic decompression): callers that expect gzip read the Content-Encoding header.
    // Redirects are followed by the request itself, to the same host and scheme only.
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.None,
        AllowAutoRedirect = false,
        UseCookies = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        ConnectTimeout = TimeSpan.FromSeconds(30),
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    /// <summary>A body written in chunks so that the upload progress moves as it goes out.</summary>
    private sealed class ProgressContent : HttpContent
    {
        private readonly byte[] data;
        private readonly WebRequest owner;

        public ProgressContent(byte[] data, WebRequest owner)
        {
            this.data = data;
            this.owner = owner;
        }

        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
            SerializeToStreamAsync(stream, context, CancellationToken.None);

        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context, CancellationToken cancellationToken)
        {
            for (var offset = 0; offset < data.Length; offset += ChunkSize)
            {
                var count = Math.Min(ChunkSize, data.Length - offset);
                await stream.WriteAsync(data.AsMemory(offset, count), cancellationToken).ConfigureAwait(false);
                owner.AddUploaded(count);
            }
        }

        protected override bool TryComputeLength(out long length)
        {
            length = data.Length;
            return true;
        }
    }
}
