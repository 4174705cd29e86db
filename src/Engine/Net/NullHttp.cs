namespace Engine.Net;

/// <summary>An HTTP client for games that have no network: every exchange fails at once.</summary>
public sealed class NullHttp : IHttp
{
    public event Action<WebExchange>? RequestSent;

    public WebExchange Get(string url) => Fail("GET", url);
    public WebExchange PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields) => Fail("POST", url);
    public WebExchange Download(string url) => Fail("GET", url);

    private WebExchange Fail(string method, string url)
    {
        var x = new WebExchange(method, url);
        RequestSent?.Invoke(x);
        x.CompleteWithTransportError("Cannot resolve destination host");
        return x;
    }
}
