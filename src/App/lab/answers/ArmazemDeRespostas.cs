using App.Lab.Core;
using App.Main.Account;
using App.Main.Service;
using Engine;

namespace App.Lab.Answers;

using Lab = App.Lab.Core.Lab;

/// <summary>
/// The answer store on the service: per store key "&lt;page key&gt;-&lt;user id&gt;" a set of
/// "&lt;answer key&gt;=&lt;value&gt;" entries. The key and the value are escaped each on its own around the
/// literal "=", so "&amp;", "=", "'" and accents in an answer arrive as typed.
/// </summary>
public static class ArmazemDeRespostas
{
    public const string Deadlock = "entrou em deadlock em bloquear";

    public static string ChaveDoArmazem(Game game, string valor) => valor + "-" + game.Prefs.GetString(AccountKeys.CodAluno);

    public static string EnderecoGrava(Game game, string valor, string chave, string resposta) =>
        Lab.URL_Executa + "comando=gravaDados&vlr=" + EnderecosDoLab.Esc(ChaveDoArmazem(game, valor))
        + "&texto_gravar=" + EnderecosDoLab.Esc(chave) + "=" + EnderecosDoLab.Esc(resposta);

    /// <summary>Saves one answer; the reply is only logged, a failure too (the answer stays on the page).</summary>
    public static IEnumerator<Wait> Grava(Game game, string valor, string chave, string resposta, bool notaDeadlock = true)
    {
        var endereco = EnderecoGrava(game, valor, chave, resposta);
        game.Log.Info("URI---->    " + endereco);
        var envio = game.Service.SendAddress(endereco, strict: false);
        yield return Wait.For(envio);
        if (envio.Web.IsTransportError || envio.Failed && envio.Page.Length == 0)
        {
            game.Log.Info($"{envio.LastSegment}: Error: {envio.ErrorForLog}");
            yield break;
        }
        game.Log.Info(envio.Page);
        if (notaDeadlock && envio.Page.Contains(Deadlock, StringComparison.Ordinal))
            game.Log.Info("[deadlock]----------------------------------");
    }

    /// <summary>Loads the store's entries and hands them over in order; a failure hands over none.</summary>
    public static IEnumerator<Wait> Carrega(Game game, string valor, Action<string[]> aplica)
    {
        var endereco = Lab.URL_Executa + "comando=pegaDados&vlr=" + EnderecosDoLab.Esc(ChaveDoArmazem(game, valor));
        var busca = game.Service.SendAddress(endereco, strict: false);
        yield return Wait.For(busca);
        if (busca.Failed)
        {
            game.Log.Info($"{busca.LastSegment}: Error: {busca.ErrorForLog}");
            yield break;
        }
        var resposta = busca.Answer;
        game.Log.Info(resposta);
        if (resposta.Length > 0) aplica(resposta.Split('|'));
    }

    /// <summary>An entry split at its first "=" only, so a value may hold "=" itself; null for an entry without one or without a key.</summary>
    public static (string Chave, string Valor)? Divide(string entrada)
    {
        int i = entrada.IndexOf('=', StringComparison.Ordinal);
        if (i <= 0) return null;
        return (entrada[..i], entrada[(i + 1)..]);
    }

    /// <summary>The number after <paramref name="prefixo"/> in a key, when it lies from 1 to <paramref name="maximo"/>.</summary>
    public static int? Numero(string resto, int maximo) =>
        int.TryParse(resto, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) && n >= 1 && n <= maximo ? n : null;
}
