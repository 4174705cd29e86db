/*
 * Runs a Kestrel web application on the loopback address that answers the app's commands from a
 * local database. Start checks the options, opens the database, builds and starts the application,
 * then reads back the bound port. A request goes through Guard, which journals it and may replace
 * its answer with a configured fault, and then reaches a static file or a mapped page. On the
 * command page Execute collects the request's values, lets the router find the answer and wraps it
 * in a page. The server owns the application and the database, and disposal stops the first before
 * it closes the second.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace StandInService;

/// <summary>
/// A local stand-in of the platform's web service over loopback HTTP: the command page
/// <c>/nuvexzorlannew/ws/executa.aspx?comando=...</c>, the static files below <c>/nuvexzorlannew/</c>
/// and a reachability page.
/// </summary>
public sealed class StandInServer : IAsyncDisposable, IDisposable
{
    public const string CommandPath = "/nuvexzorlannew/ws/executa.aspx";
    public const string ReachabilityPath = "/alive";

    private readonly WebApplication _app;
    private readonly StandInDatabase _database;
    private readonly RequestJournal _journal;
    /// <summary>
    /// 0 until the first disposal, then 1. It is swapped atomically, so overlapping Dispose and
    /// DisposeAsync calls run the teardown once.
    /// </summary>
    private int _disposed;

    /// <summary>
    /// Takes an application that is already listening, since the base address can't be known before
    /// the port is bound. From here on the instance owns the application and the database.
    /// </summary>
    private StandInServer(WebApplication app, StandInDatabase database, RequestJournal journal, FaultSwitches faults, Uri baseAddress)
    {
        _app = app;
        _database = database;
        _journal = journal;
        Faults = faults;
        BaseAddress = baseAddress;
        Data = new StandInData(database);
    }

    /// <summary>The service base, e.g. http://127.0.0.1:5000/ (the app appends "/nuvexzorlannew/ws/executa.aspx?...").</summary>
    public Uri BaseAddress { get; }

    /// <summary>The service base as text without the final "/", ready to have a path appended.</summary>
    public string ServiceBase => BaseAddress.GetLeftPart(UriPartial.Authority);

    public int Port => BaseAddress.Port;

    /// <summary>A page of this server that answers 200 while it runs.</summary>
    public string ReachabilityAddress => ServiceBase + ReachabilityPath;

    /// <summary>Every request so far, oldest first (the last 10,000), passwords and PINs masked.</summary>
    public IReadOnlyList<LoggedRequest> RequestLog => _journal.Snapshot();

    /// <summary>Raised for each request as it is logged (on a server thread).</summary>
    public event Action<LoggedRequest>? RequestLogged
    {
        add => _journal.Added += value;
        remove => _journal.Added -= value;
    }

    public FaultSwitches Faults { get; }

    /// <summary>The e-mails the service would have sent, oldest first.</summary>
    public IReadOnlyList<RecordedEmail> Emails => Data.GetEmails();

    public StandInData Data { get; }

    public void ClearRequestLog() => _journal.Clear();

    /// <summary>Opens (and on first use seeds) the database and starts listening; returns once the port is bound.</summary>
    public static StandInServer Start(StandInOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (string.IsNullOrWhiteSpace(options.DataFolder))
        {
            throw new ArgumentException("The stand-in needs a data folder.", nameof(options));
        }
        // Accepts 0 to 65535, where 0 leaves the choice to the system.
        if (options.Port is < 0 or > IPEndPoint.MaxPort)
        {
            throw new ArgumentOutOfRangeException(nameof(options), $"Port {options.Port} is not a TCP port.");
        }
        var webRoot = Path.GetFullPath(options.WebRoot ?? StandInOptions.DefaultWebRoot);
        // Only a web root that the caller named must exist. A missing default folder is just
        // logged below, and the server then runs without static files.
        if (options.WebRoot is not null && !Directory.Exists(webRoot))
        {
            throw new ArgumentException($"The web root \"{webRoot}\" does not exist.", nameof(options));
        }
        var log = LogText.Escaping(options.Log ?? (line => Console.Error.WriteLine(line)));
        if (!Directory.Exists(webRoot))
        {
            log($"stand-in: no static content at \"{webRoot}\"; videos and audio tracks answer 404");
        }

        var dataFolder = Path.GetFullPath(options.DataFolder);
        // From here on a failure has to close the database again, which the outer catch does. The
        // inner try does the same for the application once it is built.
        var database = new StandInDatabase(dataFolder);
        try
        {
            database.Initialise();
            if (options.DemoWorkRecords)
            {
                database.Run(db =>
                {
                    MessagesReportsSeed.AddDemoWorkRecords(db, DateTimeOffset.Now);
                    return 0;
                });
            }
            var context = new ServiceContext(database, webRoot, TimeProvider.System, log);
            var journal = new RequestJournal();
            var faults = new FaultSwitches();
            var app = Build(options.Port, dataFolder, context, journal, faults);
            try
            {
                // Off the caller's synchronisation context: the app starts us from its own start-up.
                Task.Run(() => app.StartAsync()).GetAwaiter().GetResult();
                var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!
                    .Addresses.Select(text => new Uri(text)).First();
                return new StandInServer(app, database, journal, faults, new Uri($"http://127.0.0.1:{address.Port}/"));
            }
            catch
            {
                // The application goes before the outer catch disposes the database, the same
                // order as in DisposeAsync, because its handlers work on that database.
                Task.Run(() => app.DisposeAsync().AsTask()).GetAwaiter().GetResult();
                throw;
            }
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    private static WebApplication Build(int port, string dataFolder, ServiceContext context, RequestJournal journal, FaultSwitches faults)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ApplicationName = typeof(StandInServer).Assembly.GetName().Name,
            ContentRootPath = dataFolder,
            EnvironmentName = "Production",
            // Nothing to reload: no file watcher on the data folder.
            Args = ["--hostBuilder:reloadConfigOnChange=false"],
        });
        // Silences the framework's own logging; handler failures are reported through the
        // context's log instead.
        builder.Logging.ClearProviders();
        // The last registration of a service wins, so this replaces the builder's console
        // lifetime, which would react to Ctrl+C. Start and DisposeAsync control when the server
        // runs.
        builder.Services.AddSingleton<IHostLifetime, PassiveLifetime>();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Listen(IPAddress.Loopback, port);
        });

        // All commands are registered before the application starts, and this one router then
        // serves every request to the command page.
        var router = new CommandRouter(context.Log);
        new AccountCommands(context).Register(router);
        new ProgressCommands(context).Register(router);
        new PanelCommands(context).Register(router);
        new FolderCommands(context).Register(router);
        new LabCommands(context).Register(router);
        new MessageCommands(context).Register(router);
        new RankingCommands(context).Register(router);
        new ReportCommands(context).Register(router);
        new GreenCommands(context).Register(router);

        var app = builder.Build();
        // Added ahead of the static files, so files, mapped pages and unknown paths are all
        // journaled and can all be given a fault.
        app.Use((http, next) => Guard(http, next, journal, faults));
        // PhysicalFileProvider throws on a missing folder, hence the check. It is made once, so a
        // folder created later is served only after a new start.
        if (Directory.Exists(context.WebRoot))
        {
            var types = new FileExtensionContentTypeProvider();
            types.Mappings[".txt"] = "text/plain; charset=utf-8";
            app.UseStaticFiles(new StaticFileOptions
            {
                FileProvider = new PhysicalFileProvider(context.WebRoot),
                ContentTypeProvider = types,
            });
        }
        // The lab's model sentences and activity pictures: a placeholder for any lab name without a file of its own.
        app.MapGet(LabCommands.SoundsPath + "{name}.mp3", (string name) => LabCommands.ModelSound(context, name));
        app.MapGet(LabCommands.PicturesPath + "{name}", (string name) => LabCommands.Picture(name));
        app.MapMethods(CommandPath, [HttpMethods.Get, HttpMethods.Post], (HttpContext http) => Execute(http, router, context));
        app.MapGet(ReachabilityPath, () => Results.Content("<!DOCTYPE html><html><body>OK</body></html>", "text/html; charset=utf-8"));
        return app;
    }

    private static async Task Execute(HttpContext http, CommandRouter router, ServiceContext context)
    {
        var values = QueryParser.Parse(http.Request.QueryString.Value);
        if (http.Request.HasFormContentType)
        {
            // A form POST (the lab's recordings) carries its fields in the body, after the query's.
            var form = await http.Request.ReadFormAsync(http.RequestAborted);
            // Fields are appended, so a name present in both places is found first with its query
            // value. A field sent twice gives two pairs.
            values = [.. values, .. form.SelectMany(f => f.Value.Select(v => new KeyValuePair<string, string>(f.Key, v ?? "")))];
        }
        // When no pair matches, FirstOrDefault yields a default pair whose value is null, so a
        // missing command reaches the router as an empty string.
        var command = values.FirstOrDefault(pair => string.Equals(pair.Key, "comando", StringComparison.OrdinalIgnoreCase)).Value ?? "";
        CommandReply reply;
        try
        {
            reply = router.Dispatch(new CommandRequest(command, values));
        }
        catch (Exception failure)
        {
            // A failing handler costs only its own request: the exception ends here as a log line
            // and a 500 answer, and the server goes on.
            context.Log($"stand-in: command \"{command}\" failed: {failure.GetType().Name}: {failure.Message}");
            reply = new CommandReply("", StatusCodes.Status500InternalServerError);
        }
        // The reply's text is sent only with status 200. Any other status gets an error page built
        // from its standard phrase, so 400 is shown with "Bad Request" and the text is dropped.
        await (reply.StatusCode == StatusCodes.Status200OK
            ? WritePage(http, StatusCodes.Status200OK, ReplyPage.Answer(reply.Text))
            : WriteError(http, reply.StatusCode));
    }

    /// <summary>Logs every request and applies the fault switches before the request is served.</summary>
    private static async Task Guard(HttpContext http, RequestDelegate next, RequestJournal journal, FaultSwitches faults)
    {
        var path = http.Request.Path.Value ?? "/";
        var values = QueryParser.Parse(http.Request.QueryString.Value);
        // Stays null outside the command page, while a command page request without "comando" gets
        // an empty string, so the two can be told apart in the journal and by the fault switches.
        string? command = null;
        if (string.Equals(path, CommandPath, StringComparison.OrdinalIgnoreCase))
        {
            command = values.FirstOrDefault(pair => string.Equals(pair.Key, "comando", StringComparison.OrdinalIgnoreCase)).Value ?? "";
        }
        // On the command page "comando" is left out because the entry holds it separately; on
        // other paths it stays among the values. Masking comes before the entry is made, so the
        // journal receives masked values only.
        var logged = SecretKeys.Mask(values.Where(pair => command is null || !string.Equals(pair.Key, "comando", StringComparison.OrdinalIgnoreCase)));
        var rawQuery = SecretKeys.MaskRaw(http.Request.QueryString.Value);
        // Record can be reached from the response's start, a dropped connection and the finally
        // block. The first call writes the entry and later ones do nothing, which keeps it to one
        // entry per request.
        var written = 0;
        void Record(int status)
        {
            if (Interlocked.Exchange(ref written, 1) == 0)
            {
                journal.Add(new LoggedRequest(DateTimeOffset.Now, http.Request.Method, path, command, logged, status) { RawQuery = rawQuery });
            }
        }
        // Logged before the first byte goes out, so a client that has its answer finds it in the log.
        http.Response.OnStarting(() =>
        {
            Record(http.Response.StatusCode);
            return Task.CompletedTask;
        });
        try
        {
            var fault = faults.Take(command, path);
            if (fault is not null)
            {
                // A delay combines with what follows: two seconds and status 503 means waiting,
                // then answering 503. With only a delay set, the request goes on to its normal
                // handling. Of the other switches the first one set wins, in the order drop,
                // status, marker.
                if (fault.Delay > TimeSpan.Zero)
                {
                    await Task.Delay(fault.Delay, http.RequestAborted);
                }
                if (fault.DropConnection)
                {
                    // Recorded before the abort, so the entry is there when the client notices the
                    // lost connection. Status 0 means that no answer was sent.
                    Record(0);
                    http.Abort();
                    return;
                }
                if (fault.StatusCode is int status)
                {
                    await WriteError(http, status);
                    return;
                }
                if (fault.OmitMarker)
                {
                    await WritePage(http, StatusCodes.Status200OK, ReplyPage.WithoutMarker());
                    return;
                }
            }
            await next(http);
        }
        catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested)
        {
            // The client went away while a delay ran.
        }
        finally
        {
            // Covers responses that have not started yet, such as a 404 without a body, which goes
            // out only after this method returns. A client that left before any answer is logged
            // with status 0.
            Record(http.RequestAborted.IsCancellationRequested && !http.Response.HasStarted ? 0 : http.Response.StatusCode);
        }
    }

    private static Task WriteError(HttpContext http, int status) =>
        WritePage(http, status, ReplyPage.Error(status, ReasonPhrases.GetReasonPhrase(status)));

    private static async Task WritePage(HttpContext http, int status, string page)
    {
        var body = ReplyPage.Bytes(page);
        http.Response.StatusCode = status;
        http.Response.ContentType = ReplyPage.ContentType;
        // The length counts encoded bytes, not characters. Status and headers must be set before
        // the write below, which sends them and triggers the journal entry.
        http.Response.ContentLength = body.Length;
        await http.Response.Body.WriteAsync(body, http.RequestAborted);
    }

    public async ValueTask DisposeAsync()
    {
        // A second call returns at once and does not wait for a teardown still under way.
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
        {
            return;
        }
        try
        {
            // Stopping first lets running requests finish while the database is still open. The
            // finally block releases the application even if stopping throws.
            await _app.StopAsync(CancellationToken.None).ConfigureAwait(false);
        }
        finally
        {
            await _app.DisposeAsync().ConfigureAwait(false);
            _database.Dispose();
        }
    }

    /// <summary>
    /// Blocks until the teardown is done. It runs on a pool thread, so a caller with a
    /// synchronisation context can't deadlock on its own continuation.
    /// </summary>
    public void Dispose() => Task.Run(() => DisposeAsync().AsTask()).GetAwaiter().GetResult();
}
