using System.Runtime.InteropServices;
using Microsoft.Extensions.Configuration;
using StandInService;

// Stand-alone stand-in: dotnet run --project src/StandInService -- --Port=5000 [--DataFolder=...] [--WebRoot=...]
var settings = new ConfigurationBuilder()
    .AddEnvironmentVariables("STANDIN_")
    .AddCommandLine(args)
    .Build();

// Every line goes out escaped: the settings, paths and requests it prints come from outside.
var print = LogText.Escaping(Console.WriteLine);
var warn = LogText.Escaping(Console.Error.WriteLine);

var options = new StandInOptions
{
    DataFolder = settings["DataFolder"]
        ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "NuvexStandIn"),
    WebRoot = settings["WebRoot"],
    DemoWorkRecords = true,
};
var portText = settings["Port"] ?? "0";
// NumberStyles.None takes digits only, so "-1" and " 80" fail to parse, while "70000" parses and
// is refused by the upper limit.
if (!int.TryParse(portText, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var port) || port > 65535)
{
    warn($"stand-in: \"{portText}\" is not a port number (0 picks a free one)");
    return 2;
}
options.Port = port;

// Declared outside the try so that the handler covers the start alone; later failures are not
// reported as "cannot start".
StandInServer server;
try
{
    server = StandInServer.Start(options);
}
catch (Exception failure) when (failure is IOException or ArgumentException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
{
    warn($"stand-in: cannot start: {failure.Message}");
    return 1;
}

await using (server)
{
    server.RequestLogged += entry => Console.WriteLine(entry.ToLogLine());  // escaped already

    print($"stand-in service at {server.ServiceBase}");
    print($"  commands:     {server.ServiceBase}{StandInServer.CommandPath}?comando=...");
    print($"  reachability: {server.ReachabilityAddress}");
    print($"  data folder:  {Path.GetFullPath(options.DataFolder)}");
    print("  demo logins:");
    foreach (var account in DemoAccounts.All)
    {
        print($"    {account.UserName} / {account.Password}  (type {account.Type}, id {account.Id})");
    }
    print("Press Ctrl+C to stop.");

    // Both handlers cancel the default ending of the process, so the await completes and the
    // server is disposed before the exit. TrySetResult lets a second signal pass without an
    // exception.
    var stopped = new TaskCompletionSource();
    Console.CancelKeyPress += (_, e) =>
    {
        e.Cancel = true;
        stopped.TrySetResult();
    };
    using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal =>
    {
        signal.Cancel = true;
        stopped.TrySetResult();
    });
    await stopped.Task;
}
return 0;
