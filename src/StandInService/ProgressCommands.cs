using System.Globalization;
using System.Text.RegularExpressions;

namespace StandInService;

/// <summary>The value store (<c>gravaDados</c>, <c>pegaDados</c>), the ranking points of results and the work reports.</summary>
internal sealed partial class ProgressCommands
{
    /// <summary>The smallest completion list kept: position 0 and the lessons 1 to 10.</summary>
    private const int MinimumListLength = 11;
    private const int HighestLesson = 100;
    private const int MostPoints = 100;

    private readonly ServiceContext _context;

    public ProgressCommands(ServiceContext context)
    {
        _context = context;
    }

    public void Register(CommandRouter router)
    {
        router.Add("gravaDados", Store);
        router.Add("pegaDados", Fetch);
        router.Add("trabalho_aluno", FileWorkReport);
    }

    /// <summary>
    /// Stores texto_gravar under vlr. A game result ("cha_&lt;user&gt;_&lt;book&gt;_&lt;lesson&gt;" or "dic_...")
    /// with pontosRankCha / pontosRankDic also adds the points to the user's avatar and raises the
    /// lesson's score in the book's completion list, so the next completion sync sees the game.
    /// </summary>
    private CommandReply Store(CommandRequest request)
    {
        var key = request.Text("vlr");
        if (key.Length == 0)
        {
            return CommandReply.No;
        }
        var value = request.Text("texto_gravar");
        var challengePoints = Points(request, "pontosRankCha");
        var dictationPoints = Points(request, "pontosRankDic");
        return _context.Database.Run(db =>
        {
            var answers = challengePoints is null && dictationPoints is null
                ? LabCommands.MergeAnswer(StoredValues.Get(db, key), value)
                : null;
            Put(db, key, answers ?? value);
            var result = ResultKey().Match(key);
            if (result.Success && (challengePoints is not null || dictationPoints is not null))
            {
                var userId = long.Parse(result.Groups["user"].Value, CultureInfo.InvariantCulture);
                AddPoints(db, userId, challengePoints ?? 0, dictationPoints ?? 0);
                var lesson = int.Parse(result.Groups["lesson"].Value, CultureInfo.InvariantCulture);
                var points = result.Groups["kind"].Value == "cha" ? challengePoints : dictationPoints;
                if (points is not null && lesson <= HighestLesson)
                {
                    var kind = result.Groups["kind"].Value == "cha" ? "CHALLENGE" : "DICTATION";
                    var listKey = string.Create(CultureInfo.InvariantCulture, $"{result.Groups["book"].Value}{userId}{kind}_Comp");
                    RaiseLesson(db, listKey, lesson, points.Value);
                }
            }
            return CommandReply.Answer("1");
        });
    }

    private CommandReply Fetch(CommandRequest request)
    {
        var key = request.Text("vlr");
        return _context.Database.Run(db =>
            CommandReply.Answer(StoredValues.Get(db, key) ?? "0"));
    }

    private CommandReply FileWorkReport(CommandRequest request)
    {
        var studentId = request.Int("id_aluno");
        if (studentId is null)
        {
            return CommandReply.No;
        }
        // Queued results travel with the whole address escaped, other senders escape each value:
        // a title written with "%20" arrives either way and is kept with blanks.
        var book = request.Text("livro").Replace("%20", " ", StringComparison.Ordinal);
        return _context.Database.Run(db =>
        {
            db.Execute(
                """
                INSERT INTO trabalhos (id_aluno, trabalho, livro, score, hini, hfim, nivel, recebido_em)
                VALUES ($a, $t, $l, $s, $hi, $hf, $n, $r)
                """,
                ("$a", studentId), ("$t", request.Text("trabalho")), ("$l", book), ("$s", request.Text("score")),
                ("$hi", request.Text("hini")), ("$hf", request.Text("hfim")), ("$n", request.Text("nivel")), ("$r", _context.Now()));
            return CommandReply.Answer("1");
        });
    }

    private void Put(Db db, string key, string value) =>
        StoredValues.Put(db, key, value, _context.Now());

    private static void AddPoints(Db db, long userId, int challenge, int dictation)
    {
        var avatar = db.Single("SELECT id, evolucao, pontos_cha, pontos_dic, experiencia FROM avatares WHERE id_usuario = $u",
            reader => new
            {
                Id = reader.GetInt64(0),
                Evolution = Levels.ReadEvolution(reader, 1),
                Challenge = Counters.Read(reader, 2),
                Dictation = Counters.Read(reader, 3),
                Experience = Counters.Read(reader, 4),
            },
            ("$u", userId));
        if (avatar is null)
        {
            return;
        }
        var experience = Counters.Add(avatar.Experience, challenge + dictation);
        db.Execute("UPDATE avatares SET pontos_cha = $c, pontos_dic = $d, experiencia = $x, evolucao = $e WHERE id = $id",
            ("$c", Counters.Add(avatar.Challenge, challenge)), ("$d", Counters.Add(avatar.Dictation, dictation)), ("$x", experience),
            ("$e", Math.Max(avatar.Evolution, Levels.EvolutionFor(experience))), ("$id", avatar.Id));
    }

    /// <summary>Completion lists hold one score per lesson from position 0, each followed by ",".</summary>
    private void RaiseLesson(Db db, string listKey, int lesson, int points)
    {
        var stored = StoredValues.Get(db, listKey) ?? "";
        var scores = stored.Split(',').SkipLast(1)
            .Select(piece => int.TryParse(piece.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var score) ? score : 0)
            .ToList();
        while (scores.Count < Math.Max(MinimumListLength, lesson + 1))
        {
            scores.Add(0);
        }
        scores[lesson] = Math.Max(scores[lesson], points);
        Put(db, listKey, string.Concat(scores.Select(score => score.ToString(CultureInfo.InvariantCulture) + ",")));
    }

    /// <summary>
    /// The points of a game result, a whole number from 0 to 100. Any other value adds nothing: the
    /// request is still answered (the value itself is stored) and the value is logged.
    /// </summary>
    private int? Points(CommandRequest request, string key)
    {
        var sent = request[key];
        if (sent is null)
        {
            return null;
        }
        if (int.TryParse(sent.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var points) && points <= MostPoints)
        {
            return points;
        }
        _context.Log($"stand-in: gravaDados: {key} \"{sent}\" is not a whole number from 0 to {MostPoints}; no points added");
        return null;
    }

    [GeneratedRegex(@"^(?<kind>cha|dic)_(?<user>\d{1,9})_(?<book>\d{1,4})_(?<lesson>\d{1,3})$", RegexOptions.CultureInvariant, matchTimeoutMilliseconds: 100)]
    private static partial Regex ResultKey();
}
