using System.Globalization;

namespace App.MessagesReports.Report;

/// <summary>
/// What the charts draw from one book's records ("id|date|activity|lesson|score", joined by ";"):
/// the completion of the Challenge, Dictation and Lab lessons and the best score of each lesson.
/// </summary>
public static class DadosGraficos
{
    public const string Lab = "Nuvex Lab", Dictation = "Nuvex Dictation", Challenge = "Nuvex Challenge";
    public const int Aprovado = 70;
    public const string RotulosLicoes = "Lesson 1|Lesson 2|Lesson 3|Lesson 4|Lesson 5|Lesson 6|Lesson 7|Lesson 8|Lesson 9|Lesson 10";

    public enum Tipo { Nenhum, Lab, Dictation, Challenge }

    /// <summary>A record's kind by what it holds, Lab before Dictation before Challenge.</summary>
    public static Tipo TipoDe(string registro) =>
        registro.Contains(Lab, StringComparison.Ordinal) ? Tipo.Lab
        : registro.Contains(Dictation, StringComparison.Ordinal) ? Tipo.Dictation
        : registro.Contains(Challenge, StringComparison.Ordinal) ? Tipo.Challenge
        : Tipo.Nenhum;

    /// <summary>A field of a record, or "" when the record is shorter.</summary>
    public static string Campo(string registro, int i)
    {
        var c = registro.Split('|');
        return i < c.Length ? c[i].Trim() : "";
    }

    public static string Licao(string registro) => Campo(registro, 3);

    /// <summary>
    /// A score as its leading whole number ("80 %", "80%" and "100%" read as 80, 80 and 100), anything
    /// else as 0, never above 100.
    /// </summary>
    public static int Pontos(string? texto)
    {
        var t = (texto ?? "").TrimStart();
        int n = 0;
        while (n < t.Length && char.IsAsciiDigit(t[n])) n++;
        if (n == 0) return 0;
        var digitos = t[..n].TrimStart('0');
        if (digitos.Length > 3) return 100;
        return Math.Min(100, digitos.Length == 0 ? 0 : int.Parse(digitos, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Percent of the lessons done: distinct lessons with a score of 70 or more (a replayed lesson counts
    /// once), capped at 100 so replays or stray labels never overfill a bar.
    /// </summary>
    public static float Conclusao(IEnumerable<string> registros, int licoes) =>
        Porcento(registros.Where(r => Pontos(Campo(r, 4)) >= Aprovado), licoes);

    /// <summary>Percent of the lab lessons visited: distinct lessons of the records without a score ("-").</summary>
    public static float ConclusaoLab(IEnumerable<string> registros, int licoes) =>
        Porcento(registros.Where(r => Campo(r, 4) == "-"), licoes);

    private static float Porcento(IEnumerable<string> feitos, int licoes)
    {
        if (licoes <= 0) return 0;
        int distintas = feitos.Select(Licao).Where(l => l.Length > 0).Distinct(StringComparer.Ordinal).Count();
        return Math.Min(100f, distintas * 100f / licoes);
    }

    /// <summary>The best score of each lesson label, "0" for a lesson without records; other labels are ignored.</summary>
    public static List<string> MelhoresPontos(IEnumerable<string> registros, IReadOnlyList<string> rotulos)
    {
        var melhores = new int[rotulos.Count];
        foreach (var r in registros)
        {
            int i = IndexOf(rotulos, Licao(r));
            if (i >= 0) melhores[i] = Math.Max(melhores[i], Pontos(Campo(r, 4)));
        }
        return melhores.Select(p => p.ToString(CultureInfo.InvariantCulture)).ToList();
    }

    private static int IndexOf(IReadOnlyList<string> lista, string valor)
    {
        for (int i = 0; i < lista.Count; i++) if (lista[i] == valor) return i;
        return -1;
    }

    /// <summary>A completion bar's label: one decimal place at most, then "%".</summary>
    public static string RotuloBarra(float valor) =>
        Math.Round(valor, 1, MidpointRounding.AwayFromZero).ToString("0.#", CultureInfo.InvariantCulture) + "%";
}
