using System.Globalization;
using App.Main.Service;

namespace App.Main.MainMenu;

/// <summary>
/// Reading the answers that fill the menu's panel. Each reader says false when the exchange failed
/// or the answer lacks the fields or numbers it should have, so the panel treats both alike.
/// </summary>
public static class RespostasDoPainel
{
    /// <summary>The fixed query of the level threshold; only the settings column varies.</summary>
    public const string ConsultaLimite = "select * from configuracoes";
    public const string CampoLimite = "PTS_EVOLUIR_BASE_";

    public readonly record struct AvatarLido(int Id, string Nome, int Classe, int Nivel);

    // Counters are 64-bit on the service: a keen student passes the 32-bit range and must still see the panel.
    public readonly record struct PontosLidos(long Challenge, long Dictation, long Experiencia);

    /// <summary>"&lt;id&gt;|&lt;name&gt;|&lt;class&gt;|&lt;evolution&gt;"; the level is the evolution + 1.</summary>
    public static bool LeAvatar(ServiceExchange x, out AvatarLido avatar)
    {
        avatar = default;
        if (x.Failed) return false;
        var f = x.Answer.Split('|');
        if (f.Length < 4 || !Inteiro(f[0], out var id) || !Inteiro(f[2], out var classe) || !Inteiro(f[3], out var evolucao)) return false;
        avatar = new AvatarLido(id, f[1], classe, evolucao + 1);
        return true;
    }

    /// <summary>"&lt;Challenge points&gt;|&lt;Dictation points&gt;|&lt;experience&gt;".</summary>
    public static bool LePontos(ServiceExchange x, out PontosLidos pontos)
    {
        pontos = default;
        return !x.Failed && LePontos(x.Answer, out pontos);
    }

    public static bool LePontos(string resposta, out PontosLidos pontos)
    {
        pontos = default;
        var f = resposta.Split('|');
        if (f.Length < 3 || !Longo(f[0], out var cha) || !Longo(f[1], out var dic) || !Longo(f[2], out var xp)) return false;
        pontos = new PontosLidos(cha, dic, xp);
        return true;
    }

    /// <summary>
    /// The unit's ranking, best first: records separated by "*", fields by "|", the avatar name in
    /// field 3 and the sex in field 7. "0" is a unit with nobody ranked.
    /// </summary>
    public static bool LeRanking(ServiceExchange x, out IReadOnlyList<(string Nome, string Sexo)> linhas)
    {
        linhas = [];
        if (x.Failed) return false;
        return LeRanking(x.Answer, out linhas);
    }

    public static bool LeRanking(string resposta, out IReadOnlyList<(string Nome, string Sexo)> linhas)
    {
        linhas = [];
        if (resposta == "0") return true;
        var lista = new List<(string, string)>();
        foreach (var registro in resposta.Split('*'))
        {
            var f = registro.Split('|');
            if (f.Length < 8) return false;
            lista.Add((f[3], f[7]));
        }
        linhas = lista;
        return true;
    }

    /// <summary>The experience the next level needs; null when it is not a number above 0 (a bar cannot be divided by it).</summary>
    public static long? LeLimite(string resposta) => Longo(resposta, out var d) && d > 0 ? d : null;

    /// <summary>Unread messages: records whose last field is "N". "0" (no messages at all) counts none.</summary>
    public static int ContaNaoLidas(string resposta)
    {
        if (resposta == "0") return 0;
        return resposta.Split('*').Count(r => r.Length > 0 && r.Split('|')[^1] == "N");
    }

    private static bool Inteiro(string texto, out int valor) =>
        int.TryParse(texto.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out valor);

    private static bool Longo(string texto, out long valor) =>
        long.TryParse(texto.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out valor);
}
