using App.Main.Account;
using App.Worlds.Yellow;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Audio;

namespace App.Worlds.Adventure;

/// <summary>
/// The Blue Book's walking world, its ending and its sounds. The stations' games are the Blue
/// games' own scenes; the stand-in games serve the world's tests only.
/// </summary>
public static class WalkingWorld
{
    public const int Livro = 71;

    public static void Register(Game game, bool ferramentas)
    {
        var res = game.Resources;
        res.Register(AdventureScene.MusicaFundo, AudioClip.Placeholder("fundoMontanha", 30f, "♪ Música da montanha · Mountain music"));
        res.Register(AdventureScene.SomClique, AudioClip.Placeholder("clique", 0.2f, "• tap"));
        res.Register(AdventureScene.SomNao, AudioClip.Placeholder("nao", 0.8f, "✗ Oh no! · Ah, não!"));
        string[] legendas = ["♪ The bridge is laid · A ponte está pronta", "♪ The plant grows · A planta cresce", "⚡ Boom!", "♪ Moo! The ox is happy · Muu!"];
        for (int i = 0; i < AdventureScene.SonsOk.Length; i++) res.Register(AdventureScene.SonsOk[i], AudioClip.Placeholder("ok" + i, 1f, legendas[i]));
        res.Register(MapaTollivo.MusicaFundo, AudioClip.Placeholder("fundoMapa", 30f, "Música do mapa · Map music"));
        // One scene name for both ways in: a Tollivo volume gets its lesson map, every other book the walk.
        game.Scenes.Register(AdventureScene.Name, s =>
        {
            if (MapaTollivo.DoLivro(s.Game.Prefs.GetInt(AccountKeys.livroEscolhido)) is { } volume) MapaTollivo.Build(s, volume, ferramentas);
            else AdventureScene.Build(s, ferramentas);
        });
        game.Scenes.Register(CenaFimKV.Name, CenaFimKV.Build);
    }

    /// <summary>"CHALLENGE_71_3": the scene of a lesson's game.</summary>
    public static string CenaDoJogo(TipoGame tipo, int licao) => ChavesDidaticos.Cena(tipo, Livro, licao);

    /// <summary>Puts the stand-in game at a lesson's scene, whatever is registered there.</summary>
    public static void RegistraSubstituto(Game game, TipoGame tipo, int licao) =>
        game.Scenes.Register(CenaDoJogo(tipo, licao), s => CenaJogoKVSubstituto.Build(s, tipo, licao));
}
