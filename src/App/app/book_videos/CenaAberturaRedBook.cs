using Engine;
using App.Main.Books;

namespace App.Main.BookVideos;

/// <summary>The Red Book's opening video "aberturaRedBook", played once per player before the Red world opens.</summary>
public static class CenaAberturaRedBook
{
    public const string Name = onCompleteVideo.CenaAbertura;
    /// <summary>The opening video's length in seconds.</summary>
    public const int Duracao = 5;

    public static void Build(SceneBuilder scene) =>
        CenaVideoRedBook.Monta(scene, Name, abertura: true, Duracao, Livros.MundoVermelho);
}
