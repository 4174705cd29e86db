using System.Globalization;
using System.Text;

namespace StandInService;

/// <summary>The login record: eleven fields joined by "*", then "#&lt;book id&gt;|&lt;book name&gt;" per book held.</summary>
internal static class UserRecords
{
    /// <summary>Characters that separate fields and entries in the records; no stored name or address may hold them.</summary>
    public static bool IsPlainField(string value) =>
        value.IndexOfAny(['*', '#', '|', '<']) < 0 && !value.Any(char.IsControl);

    /// <summary>
    /// An avatar name travels only in the avatar and ranking answers, whose separators are "*" and
    /// "|"; a "#" is free there, as on the platform.
    /// </summary>
    public static bool IsPlainAvatarName(string value) =>
        value.IndexOfAny(['*', '|', '<']) < 0 && !value.Any(char.IsControl);

    public static string? LoginRecord(Db db, long userId)
    {
        var fields = db.Single(
            """
            SELECT id, tipo, nome, id_unidade, usuario, categoria, nascimento, sexo, compartilhar, nivel, email
            FROM usuarios WHERE id = $id
            """,
            reader => Enumerable.Range(0, 11)
                .Select(i => Convert.ToString(reader.GetValue(i), CultureInfo.InvariantCulture) ?? "")
                .ToArray(),
            ("$id", userId));
        if (fields is null)
        {
            return null;
        }
        var record = new StringBuilder(string.Join('*', fields));
        var books = db.Query(
            """
            SELECT l.id, l.nome FROM usuario_livros ul JOIN livros l ON l.id = ul.id_livro
            WHERE ul.id_usuario = $id ORDER BY ul.ordem
            """,
            reader => (Id: reader.GetInt64(0), Name: reader.GetString(1)),
            ("$id", userId));
        foreach (var (id, name) in books)
        {
            record.Append('#').Append(id.ToString(CultureInfo.InvariantCulture)).Append('|').Append(name);
        }
        return record.ToString();
    }
}
