using Engine;
using App.Main.MainMenu;

namespace App.Main.BookVideos;

/// <summary>The Red Book's final video "finalRedBook", loaded as the only scene by the Red world's ending; it leads to the main menu.</summary>
public static class CenaFinalRedBook
{
    public const string Name = onCompleteVideo.CenaFinal;
    /// <summary>The final video's length in seconds.</summary>
    public const int Duracao = 10;

    public static void Build(SceneBuilder scene) =>
        CenaVideoRedBook.Monta(scene, Name, abertura: false, Duracao, CenaMenuLogado.Name);
}
