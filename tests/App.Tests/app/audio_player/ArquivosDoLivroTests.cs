/*
 * Checks the rules for keeping downloaded tracks on disk: which names may become files, and how a
 * file gets written whole. ProblemaDoNome returns null for a usable name, and Dentro builds a path
 * only from such names. GravaInteiro writes under the name given by Temporario and then renames,
 * while Arquivos lists a folder without those temporary files. Tests that write to disk make their
 * own folder and delete it in a finally block.
 */
using App.Main;
using App.Main.AudioPlayer;

namespace App.Tests.Main.AudioPlayer;

public sealed class ArquivosDoLivroTests
{
    [Theory]
    [InlineData("Unit1", true)]
    [InlineData("01 Hello (remix)!.mp3", true)]
    [InlineData("a.b.mp3", true)]
    [InlineData("", false)]
    [InlineData(".", false)]
    [InlineData("..", false)]
    [InlineData("../fora", false)]
    [InlineData("a..b", false)]
    [InlineData("sub/x.mp3", false)]
    [InlineData("sub\\x.mp3", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("linha\nquebrada", false)]
    public void Only_plain_names_may_be_joined_to_the_books_folder(string nome, bool aceito)
    {
        Assert.Equal(aceito, ArquivosDoLivro.ProblemaDoNome(nome) is null);
        var pasta = Path.Combine(Path.GetTempPath(), "livro");
        // Path.Combine alone drops the folder when a later part is rooted, such as /etc/passwd, so
        // Dentro has to answer null instead of joining.
        var caminho = ArquivosDoLivro.Dentro(pasta, "Unit1", nome);
        if (aceito) Assert.Equal(Path.Combine(pasta, "Unit1", nome), caminho);
        else Assert.Null(caminho);
    }

    [Theory]
    [InlineData("a", 249, true)]
    [InlineData("a", 250, false)]
    [InlineData("ç", 124, true)]     // 248 bytes in UTF-8
    [InlineData("ç", 125, false)]    // 250 bytes in UTF-8
    public void A_name_is_taken_while_its_temporary_name_fits_a_folder_and_such_a_name_is_written(string letra, int vezes, bool aceito)
    {
        // The limit counts UTF-8 bytes, not letters: 249 bytes pass and 250 do not, so 125
        // two-byte letters are already too many.
        var nome = string.Concat(Enumerable.Repeat(letra, vezes));

        Assert.Equal(aceito, ArquivosDoLivro.ProblemaDoNome(nome) is null);
        if (!aceito) return;
        var pasta = Directory.CreateTempSubdirectory("livro").FullName;
        try
        {
            ArquivosDoLivro.GravaInteiro(Path.Combine(pasta, nome), [1, 2, 3]);
            Assert.Equal([nome], ArquivosDoLivro.Arquivos(pasta));
        }
        finally { Directory.Delete(pasta, recursive: true); }
    }

    [Fact]
    public void A_whole_file_replaces_a_half_written_one_and_half_written_files_are_never_listed()
    {
        var pasta = Path.Combine(Path.GetTempPath(), "app-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(pasta);
        try
        {
            var faixa = Path.Combine(pasta, "01_Hello.mp3");
            File.WriteAllBytes(ArquivosDoLivro.Temporario(faixa), [1, 2]);
            Assert.Empty(ArquivosDoLivro.Arquivos(pasta));

            ArquivosDoLivro.GravaInteiro(faixa, [7, 8, 9]);

            Assert.Equal([7, 8, 9], File.ReadAllBytes(faixa));
            Assert.Equal(["01_Hello.mp3"], ArquivosDoLivro.Arquivos(pasta));
            // Read with GetFiles because Arquivos hides temporary files: only the raw listing can
            // show that the rename left none.
            Assert.Equal([faixa], Directory.GetFiles(pasta));
        }
        finally
        {
            Directory.Delete(pasta, recursive: true);
        }
    }

    [Fact]
    public void A_file_that_cannot_be_written_leaves_nothing_behind()
    {
        var pasta = Path.Combine(Path.GetTempPath(), "app-tests", Guid.NewGuid().ToString("N"));
        // A folder where the track should go: the rename fails.
        var faixa = Path.Combine(pasta, "01_Hello.mp3");
        Directory.CreateDirectory(faixa);
        try
        {
            Assert.ThrowsAny<IOException>(() => ArquivosDoLivro.GravaInteiro(faixa, [1, 2, 3]));
            // GetFiles returns files only, so the folder standing in the track's place does not
            // count, but a leftover temporary file would.
            Assert.Empty(Directory.GetFiles(pasta));
        }
        finally
        {
            Directory.Delete(pasta, recursive: true);
        }
    }
}
