using System.Globalization;
using App.Main.Books;

namespace App.Main.Account;

/// <summary>
/// The answer of the login command: eleven fields separated by "*" (0 user id, 1 user type,
/// 2 display name, 3 school-unit id, 5 ranking category, 7 sex, 10 e-mail), then one
/// "#&lt;book id&gt;|&lt;book name&gt;" entry per registered book.
/// </summary>
public sealed class LoginRecord
{
    public const int FieldCount = 11;

    /// <summary>The course books a student must hold one of (Blue, Yellow, Red).</summary>
    public static IReadOnlyList<string> CourseBooks => Livros.DeCurso;

    private LoginRecord(string whole, string[] fields, IReadOnlyList<BookEntry> books)
    {
        Whole = whole;
        Fields = fields;
        Books = books;
    }

    public string Whole { get; }
    /// <summary>The fields as split at "*"; field 10 runs on into the book entries.</summary>
    public IReadOnlyList<string> Fields { get; }
    public IReadOnlyList<BookEntry> Books { get; }

    public string Id => Fields[0];
    public int IdNumber => int.Parse(Fields[0], NumberStyles.None, CultureInfo.InvariantCulture);
    public string Type => Fields[1];
    public string Name => Fields[2];
    public string UnitId => Fields[3];
    public string Category => Fields[5];
    public string Sex => Fields[7];
    /// <summary>Field 10 without the book entries that follow it.</summary>
    public string Email => CutAtEntries(Fields[10]);

    public bool IsStaff => IsStaffType(Type);
    public bool HoldsCourseBook => Books.Any(b => CourseBooks.Contains(b.Id));

    /// <summary>The record, or null when the answer has fewer than eleven fields or a field 0 that is not a number.</summary>
    public static LoginRecord? Parse(string? answer)
    {
        if (string.IsNullOrEmpty(answer)) return null;
        var fields = answer.Split('*');
        if (fields.Length < FieldCount) return null;
        if (!int.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out _)) return null;
        return new LoginRecord(answer, fields, BookEntries(answer));
    }

    /// <summary>The book entries of an answer, in order (an entry without "|" has an empty name).</summary>
    private static IReadOnlyList<BookEntry> BookEntries(string answer)
    {
        return answer.Split('#').Skip(1).Select(piece =>
        {
            int bar = piece.IndexOf('|');
            return bar < 0 ? new BookEntry(piece, "") : new BookEntry(piece[..bar], piece[(bar + 1)..]);
        }).ToList();
    }

    /// <summary>Field <paramref name="index"/> of a stored record split at "*", or "" when it has none.</summary>
    public static string Field(string? record, int index)
    {
        if (string.IsNullOrEmpty(record) || index < 0) return "";
        var fields = record.Split('*');
        return index < fields.Length ? fields[index] : "";
    }

    /// <summary>S teacher, O and C staff.</summary>
    public static bool IsStaffType(string? type) => type is "S" or "O" or "C";

    private static string CutAtEntries(string field)
    {
        int hash = field.IndexOf('#');
        return hash < 0 ? field : field[..hash];
    }
}
