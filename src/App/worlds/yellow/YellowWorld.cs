using Engine;
using Engine.Audio;

namespace App.Worlds.Yellow;

/// <summary>
/// The Yellow Book's scenes and sounds: its world, its ending, and a stand-in game for every
/// station whose real game is not registered, so the registrar of the real games runs first.
/// </summary>
public static class YellowWorld
{
    public const int Livro = 69;
    public const string MusicaFundo = "Sons/LV/fundoMar";

    public static void Register(Game game)
    {
        game.Resources.Register(MusicaFundo, AudioClip.Placeholder("fundoMar", 24f, "♪ Música do mar · Sea music"));
        game.Scenes.Register(YellowWorldScene.Name, YellowWorldScene.Build);
        for (int n = 1; n <= Shared.ChavesDosMundos.Estacoes; n++)
        {
            var cena = cliqueAtv.CenaDoJogo(n, Livro);
            int estacao = n;
            if (!game.Scenes.IsRegistered(cena)) game.Scenes.Register(cena, s => CenaJogoSubstituto.Build(s, estacao));
        }
    }
}
