using System.Globalization;
using Engine.Config;
using Engine.Diagnostics;
using Engine.Storage;
using App.Main.Startup;

namespace App.Main.AudioPlayer;

/// <summary>
/// Where a book's downloaded audio tracks lie: "&lt;data folder&gt;/modulo&lt;book id&gt;/&lt;folder&gt;/&lt;file&gt;". Names come from the service, so only plain names are ever joined to
/// a path, and a file is written under a temporary name and renamed once whole.
/// </summary>
public static class ArquivosDoLivro
{
    /// <summary>What a file being written ends with; such files are never taken for tracks.</summary>
    public const string SufixoTemporario = ".part";

    /// <summary>
    /// The longest name a folder takes, in UTF-8 bytes, on the file systems the game runs on; a
    /// track's name must leave room for its temporary name.
    /// </summary>
    public const int MaiorNome = 255;

    /// <summary>The app's data folder: the configured one, else the default one.</summary>
    public static string Raiz =>
        new DataPaths(AppModule.Settings?.DataFolder is { Length: > 0 } pasta ? pasta : AppSettings.DefaultDataFolder()).DataFolder;

    /// <summary>The book's own folder, "modulo&lt;book id&gt;" right in the data folder.</summary>
    public static string PastaDoLivro(int livro) => Path.Combine(Raiz, NomeDaPasta(livro));

    private static string NomeDaPasta(int livro) => "modulo" + livro.ToString(CultureInfo.InvariantCulture);

    /// <summary>True when a whole track of the book lies in one of its folders.</summary>
    public static bool TemFaixas(int livro)
    {
        var pasta = PastaDoLivro(livro);
        return Subpastas(pasta).Any(p => Arquivos(Path.Combine(pasta, p)).Count > 0);
    }

    /// <summary>
    /// Earlier builds kept the tracks one folder down, in "downloads"; a book found only there is
    /// moved into its own folder, so a book marked as downloaded keeps its tracks.
    /// </summary>
    public static void TrazDaPastaAntiga(int livro, Log log)
    {
        var antiga = Path.Combine(Raiz, DataPaths.DownloadsFolderName, NomeDaPasta(livro));
        var nova = PastaDoLivro(livro);
        if (!Directory.Exists(antiga) || Directory.Exists(nova)) return;
        try
        {
            Directory.Move(antiga, nova);
            log.Info("Áudios do livro " + livro.ToString(CultureInfo.InvariantCulture) + " trazidos de " + antiga);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info(antiga + ": " + e.Message);
        }
    }

    /// <summary>
    /// Null when the name may be joined to a path inside the book's folder; otherwise why not.
    /// A plain name has no "/", "\", "..", is not rooted, is neither empty nor "." and holds no
    /// character the file system refuses in a name, and its temporary name is no longer than a
    /// folder takes.
    /// </summary>
    public static string? ProblemaDoNome(string? nome)
    {
        if (string.IsNullOrEmpty(nome)) return "nome vazio";
        if (nome == ".") return "nome \".\"";
        if (nome.Contains('/') || nome.Contains('\\')) return "nome com barra";
        if (nome.Contains("..", StringComparison.Ordinal)) return "nome com \"..\"";
        if (Path.IsPathRooted(nome)) return "caminho absoluto";
        if (nome.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || nome.Any(char.IsControl)) return "caractere inválido";
        if (System.Text.Encoding.UTF8.GetByteCount(nome) + 1 + SufixoTemporario.Length > MaiorNome) return "nome longo demais";
        return null;
    }

    /// <summary>
    /// The full path of <paramref name="nomes"/> below <paramref name="pasta"/>, or null when a name
    /// is not plain or the result would lie outside the folder.
    /// </summary>
    public static string? Dentro(string pasta, params string[] nomes)
    {
        if (nomes.Any(n => ProblemaDoNome(n) != null)) return null;
        var raiz = Path.TrimEndingDirectorySeparator(Path.GetFullPath(pasta));
        var caminho = Path.GetFullPath(Path.Combine([raiz, .. nomes]));
        return caminho.StartsWith(raiz + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? caminho : null;
    }

    /// <summary>The temporary name a file is written under, beside it and hidden.</summary>
    public static string Temporario(string caminho) =>
        Path.Combine(Path.GetDirectoryName(caminho) ?? "", "." + Path.GetFileName(caminho) + SufixoTemporario);

    /// <summary>True for a file left half-written (it is never listed as a track).</summary>
    public static bool EhTemporario(string nomeArquivo) =>
        nomeArquivo.StartsWith('.') && nomeArquivo.EndsWith(SufixoTemporario, StringComparison.Ordinal);

    /// <summary>
    /// Writes the bytes under the temporary name, owner-only as everything in the data folder, then
    /// renames the file into place, so a file at <paramref name="caminho"/> is always whole. A
    /// failure leaves no temporary file behind.
    /// </summary>
    public static void GravaInteiro(string caminho, byte[] bytes)
    {
        var temporario = Temporario(caminho);
        try
        {
            OwnerOnly.WriteAllBytes(temporario, bytes);
            File.Move(temporario, caminho, overwrite: true);
        }
        catch
        {
            try { File.Delete(temporario); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>Names of the subfolders of a folder, sorted; none when it does not exist.</summary>
    public static List<string> Subpastas(string pasta) =>
        Directory.Exists(pasta)
            ? Directory.GetDirectories(pasta).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToList()
            : [];

    /// <summary>Names of the whole files of a folder, sorted; half-written ones are left out.</summary>
    public static List<string> Arquivos(string pasta) =>
        Directory.Exists(pasta)
            ? Directory.GetFiles(pasta).Select(Path.GetFileName).OfType<string>().Where(n => !EhTemporario(n)).Order(StringComparer.Ordinal).ToList()
            : [];
}
