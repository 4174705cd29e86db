namespace Engine.Net;

/// <summary>
/// One HTTP exchange. It runs off the main thread; the main thread only polls <see cref="IsDone"/>
/// (a routine waiting on it looks once a frame), so every field is published before IsDone turns true.
/// </summary>
public sealed class WebExchange
{
    private volatile bool _done;
    private float _progress;
    private string? _text;

    public WebExchange(string method, string url)
    {
        Method = method;
        Url = url;
    }

    public string Method { get; }
    public string Url { get; }
    public bool IsDone => _done;

    /// <summary>Body as text (UTF-8), "" until done or when nothing came back.</summary>
    /// <remarks>Decoded on first use: a downloaded video or clip is never read as text.</remarks>
    public string Text => _done ? _text ??= System.Text.Encoding.UTF8.GetString(Bytes) : "";
    public byte[] Bytes { get; private set; } = Array.Empty<byte>();
    /// <summary>0 when no response arrived.</summary>
    public int StatusCode { get; private set; }
    public string ReasonPhrase { get; private set; } = "";
    /// <summary>True when no HTTP response arrived (refused, reset, timed out, bad address).</summary>
    public bool IsTransportError { get; private set; }
    public bool IsHttpError => !IsTransportError && StatusCode >= 400;
    /// <summary>
    /// The error text: the transport failure's message, or for an HTTP error status the status
    /// code and reason phrase ("400 Bad Request"); null when the exchange succeeded.
    /// </summary>
    public string? Error { get; private set; }
    /// <summary>Download progress 0..1 (1 when done).</summary>
    public float Progress => _done ? 1f : Volatile.Read(ref _progress);

    internal void ReportProgress(float p) => Volatile.Write(ref _progress, Math.Clamp(p, 0f, 1f));

    /// <summary>Completes with a response (any status).</summary>
    public void CompleteWithResponse(int status, string reason, byte[] body)
    {
        StatusCode = status;
        ReasonPhrase = reason ?? "";
        Bytes = body ?? Array.Empty<byte>();
        Error = status >= 400 ? $"{status} {ReasonPhrase}".TrimEnd() : null;
        _done = true;
    }

    /// <summary>Completes as a transport failure with the given message.</summary>
    public void CompleteWithTransportError(string message)
    {
        IsTransportError = true;
        Error = string.IsNullOrEmpty(message) ? "Cannot connect to destination host" : message;
        _done = true;
    }
}
