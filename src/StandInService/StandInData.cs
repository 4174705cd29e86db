namespace StandInService;

/// <summary>Direct access to what the stand-in stores, for tests that check or prepare its state.</summary>
public sealed partial class StandInData
{
    private readonly StandInDatabase _database;

    internal StandInData(StandInDatabase database)
    {
        _database = database;
    }

    /// <summary>The value stored by <c>gravaDados</c> under a key, or null.</summary>
    public string? GetStoredValue(string key) =>
        _database.Run(db => StoredValues.Get(db, key));

    /// <summary>The recording the lab uploaded under a name (its wire form), or null.</summary>
    public string? GetRecording(string name) => GetStoredValue(LabCommands.RecordingKeyPrefix + name);

    public void SetStoredValue(string key, string value) => _database.Run(db =>
        StoredValues.Put(db, key, value, DateTimeOffset.Now.ToString("o", System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>Work reports in the order received, of one student or of all.</summary>
    public IReadOnlyList<WorkReport> GetWorkReports(int? studentId = null) => _database.Run(db => db.Query(
        """
        SELECT id, id_aluno, trabalho, livro, score, hini, hfim, nivel, recebido_em FROM trabalhos
        WHERE $a IS NULL OR id_aluno = $a ORDER BY id
        """,
        reader => new WorkReport(reader.GetInt64(0), reader.GetInt32(1), reader.GetString(2), reader.GetString(3),
            reader.GetString(4), reader.GetString(5), reader.GetString(6), reader.GetString(7),
            DateTimeOffset.Parse(reader.GetString(8), System.Globalization.CultureInfo.InvariantCulture)),
        ("$a", studentId)));

    public AvatarRecord? GetAvatarOfUser(int userId) => _database.Run(db => db.Single(
        "SELECT id, id_usuario, nome, classe, evolucao, pontos_cha, pontos_dic, experiencia FROM avatares WHERE id_usuario = $u",
        reader => new AvatarRecord(reader.GetInt32(0), reader.GetInt32(1), reader.GetString(2), (int)Math.Min(Counters.Read(reader, 3), int.MaxValue),
            Levels.ReadEvolution(reader, 4), Counters.Read(reader, 5), Counters.Read(reader, 6), Counters.Read(reader, 7)),
        ("$u", userId)));

    /// <summary>Gives a user's avatar these points; its experience is their sum and its level follows, as after uploads.</summary>
    public void SetAvatarPoints(int userId, long challengePoints, long dictationPoints)
    {
        var experience = Counters.Add(challengePoints, dictationPoints);
        _database.Run(db => db.Execute(
            "UPDATE avatares SET pontos_cha = $c, pontos_dic = $d, experiencia = $x, evolucao = $e WHERE id_usuario = $u",
            ("$c", challengePoints), ("$d", dictationPoints), ("$x", experience), ("$e", Levels.EvolutionFor(experience)), ("$u", userId)));
    }

    /// <summary>Replaces a value of the service's settings table (the level thresholds "PTS_EVOLUIR_BASE_&lt;n&gt;").</summary>
    public void SetStoredSetting(string field, string value) => _database.Run(db =>
        db.Execute("UPDATE configuracoes SET valor = $v WHERE campo = $c", ("$v", value), ("$c", field)));

    /// <summary>The id of the account with this login name, or null.</summary>
    public int? FindUserId(string userName) => _database.Run(db =>
        db.Scalar("SELECT id FROM usuarios WHERE usuario = $u", ("$u", userName)) is long id ? (int?)id : null);

    /// <summary>Recorded e-mails in the order sent.</summary>
    public IReadOnlyList<RecordedEmail> GetEmails() => _database.Run(db => db.Query(
        "SELECT id, para, tipo, assunto, corpo, enviado_em FROM emails ORDER BY id",
        reader => new RecordedEmail(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetString(3),
            reader.GetString(4), DateTimeOffset.Parse(reader.GetString(5), System.Globalization.CultureInfo.InvariantCulture))));
}
