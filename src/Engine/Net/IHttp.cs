namespace Engine.Net;

/// <summary>The layer's HTTP client. Every call returns at once; the exchange completes later.</summary>
public interface IHttp
{
    WebExchange Get(string url);
    WebExchange PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields);
    /// <summary>GET of raw bytes with progress.</summary>
    WebExchange Download(string url);
    /// <summary>Raised on the calling thread for every request sent (method and address).</summary>
    event Action<WebExchange>? RequestSent;
}
