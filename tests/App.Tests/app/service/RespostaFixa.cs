using Engine.Net;

namespace App.Tests.Main.Service;

/// <summary>An HTTP client that answers every request at once with the same page, for answers the stand-in never gives.</summary>
internal sealed class RespostaFixa(string pagina) : IHttp
{
    public event Action<WebExchange>? RequestSent;

    public List<string> Enderecos { get; } = new();

    public WebExchange Get(string url) => Responde("GET", url);

    public WebExchange PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields) => Responde("POST", url);

    public WebExchange Download(string url) => Responde("GET", url);

    private WebExchange Responde(string metodo, string url)
    {
        Enderecos.Add(url);
        var x = new WebExchange(metodo, url);
        RequestSent?.Invoke(x);
        x.CompleteWithResponse(200, "OK", System.Text.Encoding.UTF8.GetBytes(pagina));
        return x;
    }
}
