using Engine.Net;

namespace Engine.Hosting;

/// <summary>
/// The game's HTTP client: it records every request sent (for tests and scripted runs) and knows
/// how many exchanges are still in flight, so a headless host can let real time pass for them.
/// </summary>
public sealed class TrackedHttp : IHttp
{
    private readonly IHttp _inner;
    private readonly Game _game;
    private readonly List<WebExchange> _sent = new();
    private readonly object _gate = new();

    internal TrackedHttp(IHttp inner, Game game)
    {
        _inner = inner;
        _game = game;
    }

    public event Action<WebExchange>? RequestSent;

    public IHttp Inner => _inner;

    public IReadOnlyList<WebExchange> Sent { get { lock (_gate) return _sent.ToArray(); } }

    public int InFlight { get { lock (_gate) return _sent.Count(x => !x.IsDone); } }

    public WebExchange Get(string url) => Track(_inner.Get(url));
    public WebExchange PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields) => Track(_inner.PostForm(url, fields));
    public WebExchange Download(string url) => Track(_inner.Download(url));

    private WebExchange Track(WebExchange x)
    {
        lock (_gate) _sent.Add(x);
        RequestSent?.Invoke(x);
        return x;
    }
}
