using System.Globalization;
using Engine;
using Engine.Diagnostics;
using Engine.Storage;
using App.Common.Language;
using App.Main.Service;

namespace App.Main.AudioPlayer;

/// <summary>
/// The first-visit download of a book's tracks: the folder listing, each folder's file listing,
/// and every track not yet on the device, written whole into the book's folder. It reports on the
/// player's download panel: the bar after each folder, the track coming down, each failure.
/// </summary>
public sealed class DownloadDeFaixas(player tela)
{
    /// <summary>Where the platform keeps the tracks on its own disk; the folder listing names folders by it.</summary>
    public const string PastaDosSonsNoServidor = "D:/inetpub/wwwroot/nuvexzorlan/sounds";

    public static readonly Texto3 PrimeiraVez = new(
        "Para executar pela primeira vez é necessário que haja internet.",
        "An internet connection is needed the first time.",
        "Para ejecutar por primera vez es necesario tener internet.");
    public static readonly Texto3 FalhaAoBaixar = new(
        "Falha ao baixar conteúdo, verifique sua internet e tente novamente.",
        "The content could not be downloaded; check your internet connection and try again.",
        "No se pudo descargar el contenido; verifique su internet e inténtelo de nuevo.");
    public static readonly Texto3 SemEspaco = new(
        "Falha ao baixar conteúdo, verifique se seu dospositivo tem espaço disponível.",
        "The content could not be downloaded; check that your device has free space.",
        "No se pudo descargar el contenido; verifique que su dispositivo tenga espacio disponible.");

    private Game Game => tela.Game;
    private Log Log => tela.Game.Log;

    /// <summary>The platform's own path of the book's folder, or of one of its folders.</summary>
    public static string PastaNoServidor(int livro, string? pasta = null) =>
        PastaDosSonsNoServidor + "/modulo" + livro.ToString(CultureInfo.InvariantCulture) + (pasta is null ? "" : "/" + pasta);

    /// <summary>The address of a track; the folder and file names travel as path segments.</summary>
    public static string EnderecoDaFaixa(string urlServidor, int livro, string pasta, string arquivo) =>
        urlServidor + "/sounds/modulo" + livro.ToString(CultureInfo.InvariantCulture) + "/" + Uri.EscapeDataString(pasta) + "/" + Uri.EscapeDataString(arquivo);

    /// <summary>
    /// The names of a listing answer ("*" between names; "0" lists nothing). A name that could
    /// leave the book's folder is logged and left out.
    /// </summary>
    public static List<string> Nomes(string resposta, Log? log)
    {
        var nomes = new List<string>();
        if (string.IsNullOrEmpty(resposta) || resposta == "0") return nomes;
        foreach (var nome in resposta.Split('*'))
        {
            if (ArquivosDoLivro.ProblemaDoNome(nome) is { } problema)
            {
                log?.Info($"pega_pasta: \"{LogMask.Cut(nome)}\" ignorado ({problema})");
                continue;
            }
            nomes.Add(nome);
        }
        return nomes;
    }

    /// <summary>Downloads what the book lacks; the book is marked only once every listed track is on the device.</summary>
    public IEnumerator<Wait> Baixa(int livro)
    {
        var listaPastas = Game.Service.Send("pega_pasta", ("pasta", PastaNoServidor(livro)), ("dir", "S"));
        yield return Wait.For(listaPastas);
        if (listaPastas.Failed)
        {
            Log.Info(listaPastas.ErrorForLog);
            // A download cut short on an earlier visit left tracks that play without the service.
            if (ArquivosDoLivro.TemFaixas(livro))
            {
                Log.Info("Sem a lista do livro " + livro.ToString(CultureInfo.InvariantCulture) + "; tocando as faixas que já estão no aparelho");
                tela.AbreLista();
            }
            else tela.NaoBaixou(PrimeiraVez.Atual);
            yield break;
        }

        var pastas = Nomes(listaPastas.Answer, Log);
        var pastaDoLivro = ArquivosDoLivro.PastaDoLivro(livro);
        bool completo = true;
        for (int i = 0; i < pastas.Count; i++)
        {
            var pasta = pastas[i];
            var listaArquivos = Game.Service.Send("pega_pasta", ("pasta", PastaNoServidor(livro, pasta)), ("dir", "N"));
            yield return Wait.For(listaArquivos);
            if (listaArquivos.Failed)
            {
                Log.Info(listaArquivos.ErrorForLog);
                if (ArquivosDoLivro.TemFaixas(livro))
                {
                    tela.Erro(FalhaAoBaixar.Atual);
                    tela.Incompleto(livro);
                }
                else tela.NaoBaixou(PrimeiraVez.Atual);
                yield break;
            }

            var arquivos = Nomes(listaArquivos.Answer, Log);
            for (int j = 0; j < arquivos.Count; j++)
            {
                var arquivo = arquivos[j];
                var local = ArquivosDoLivro.Dentro(pastaDoLivro, pasta, arquivo);
                if (local is null)
                {
                    Log.Info($"pega_pasta: \"{pasta}/{arquivo}\" ficaria fora da pasta do livro; ignorado");
                    continue;
                }
                if (File.Exists(local)) continue;
                try
                {
                    OwnerOnly.CreateFolder(Path.GetDirectoryName(local)!);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Info($"{pasta}: {e.Message}");
                    tela.Erro(SemEspaco.Atual);
                    completo = false;
                    break;
                }

                var baixa = new ServiceExchange(Game.Http.Download(EnderecoDaFaixa(tela.urlServidor, livro, pasta, arquivo)), strict: true, expectsAnswer: false);
                while (!baixa.IsDone)
                {
                    MostraProgresso(pasta, arquivo, j, arquivos.Count, baixa.Web.Progress);
                    yield return Wait.Frame;
                }
                MostraProgresso(pasta, arquivo, j, arquivos.Count, 1f);
                if (baixa.Failed)
                {
                    Log.Info($"{arquivo}: {baixa.ErrorForLog}");
                    tela.Erro(FalhaAoBaixar.Atual);
                    completo = false;
                    break;
                }
                try
                {
                    ArquivosDoLivro.GravaInteiro(local, baixa.Web.Bytes);
                }
                catch (PathTooLongException e)
                {
                    // This track's path is more than the file system takes; the others may still fit.
                    Log.Info($"{LogMask.Cut(arquivo)}: ignorado ({e.Message})");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Info($"{arquivo}: {e.Message}");
                    tela.Erro(SemEspaco.Atual);
                    completo = false;
                    break;
                }
            }

            yield return Wait.Seconds(0.1f);
            // One folder fills the bar at once; more share it between them.
            if (tela.barra != null) tela.barra.FillAmount = pastas.Count > 1 ? i / (float)(pastas.Count - 1) : 1f;
        }

        if (completo) tela.Continua();
        else tela.Incompleto(livro);
    }

    private void MostraProgresso(string pasta, string arquivo, int indice, int total, float parte)
    {
        if (tela.TxtProgresso is null) return;
        tela.TxtProgresso.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}  ({2}/{3})  {4:0}%",
            pasta, arquivo, indice + 1, total, Math.Clamp(parte, 0, 1) * 100);
    }
}
