using System.Globalization;

namespace StandInService;

/// <summary>What the side screens read, for tests that check or prepare it: messages and work records.</summary>
public sealed partial class StandInData
{
    /// <summary>Messages in the order stored, of all users or those to or from one user.</summary>
    public IReadOnlyList<StoredMessage> GetMessages(int? userId = null) => _database.Run(db => db.Query(
        "SELECT id, data, de_id, para_id, texto, lida FROM mensagens WHERE $u IS NULL OR de_id = $u OR para_id = $u ORDER BY id",
        reader => new StoredMessage(reader.GetInt64(0), reader.GetString(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetString(4),
            reader.GetString(5)),
        ("$u", userId)));

    /// <summary>Removes every work record of a student, so a test can lay out its own.</summary>
    public void ClearWorkReports(int studentId) => _database.Run(db =>
        db.Execute("DELETE FROM trabalhos WHERE id_aluno = $a", ("$a", studentId)));

    /// <summary>Stores a work record as <c>trabalho_aluno</c> would have, received at the given moment.</summary>
    public void AddWorkReport(int studentId, string work, string book, string score, string start, string end, string level,
        DateTimeOffset receivedAt) => _database.Run(db => db.Execute(
        """
        INSERT INTO trabalhos (id_aluno, trabalho, livro, score, hini, hfim, nivel, recebido_em)
        VALUES ($a, $t, $l, $s, $hi, $hf, $n, $r)
        """,
        ("$a", studentId), ("$t", work), ("$l", book), ("$s", score), ("$hi", start), ("$hf", end), ("$n", level),
        ("$r", receivedAt.ToString("o", CultureInfo.InvariantCulture))));
}
