using System.Text.RegularExpressions;

namespace StandInService;

/// <summary>
/// The Green Book's completion lists: <c>pegaAtividades</c> answers a list of "S"/"N" flags joined
/// by "|" (all "N" until one was written), <c>grava_atividades</c> keeps one. A flag once "S" stays
/// "S": a device that has not heard of a game won elsewhere cannot undo it.
/// </summary>
internal sealed partial class GreenCommands
{
    private const string KeyPrefix = "atividades:";
    private const int MostGames = 100;

    private readonly ServiceContext _context;

    public GreenCommands(ServiceContext context) => _context = context;

    public void Register(CommandRouter router)
    {
        router.Add("pegaAtividades", Fetch);
        router.Add("grava_atividades", Store);
    }

    private CommandReply Fetch(CommandRequest request)
    {
        var prop = request.Text("prop");
        var total = request.Int("totalLicao");
        if (!ListName().IsMatch(prop) || total is not (>= 1 and <= MostGames)) return CommandReply.No;
        return _context.Database.Run(db =>
        {
            var stored = Flags(StoredValues.Get(db, KeyPrefix + prop));
            return CommandReply.Answer(string.Join('|', Enumerable.Range(0, total.Value).Select(i => i < stored.Count ? stored[i] : "N")));
        });
    }

    private CommandReply Store(CommandRequest request)
    {
        var prop = request.Text("prop");
        var sent = request.Text("valor").Split('|');
        if (!ListName().IsMatch(prop) || sent.Length > MostGames || sent.Any(f => f is not ("S" or "N"))) return CommandReply.No;
        return _context.Database.Run(db =>
        {
            var stored = Flags(StoredValues.Get(db, KeyPrefix + prop));
            var merged = Enumerable.Range(0, Math.Max(stored.Count, sent.Length))
                .Select(i => (i < stored.Count && stored[i] == "S") || (i < sent.Length && sent[i] == "S") ? "S" : "N");
            StoredValues.Put(db, KeyPrefix + prop, string.Join('|', merged), _context.Now());
            return CommandReply.Answer("1");
        });
    }

    private static List<string> Flags(string? stored) =>
        string.IsNullOrEmpty(stored) ? new List<string>() : stored.Split('|').ToList();

    /// <summary>"atvCompletadasCha_&lt;user&gt;_&lt;book&gt;" or "atvCompletadasDic_...".</summary>
    [GeneratedRegex(@"^atvCompletadas(Cha|Dic)_\d{1,9}_\d{1,4}$", RegexOptions.CultureInvariant, matchTimeoutMilliseconds: 100)]
    private static partial Regex ListName();
}
