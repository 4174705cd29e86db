using App.Common.SceneKit;
using App.Worlds.Frolim;
using App.Worlds.Shared;
using App.Worlds.Yellow;
using App.YoungChildren.Recorder;
using Engine;
using Engine.UI;

namespace App.Tests.Worlds.Frolim;

/// <summary>
/// A stand-in for a Frolim game scene: a tap on "win" passes it at 100 % through the stage's end
/// hook once, as a Challenge chain or a letter Dictation does at 70 % or more; the game stays until
/// its close control. It carries the developers' finish key, as the real game scenes do.
/// </summary>
internal static class CenaJogoFrolimSubstituto
{
    public static void Registra(Game game, int livro)
    {
        for (int n = 1; n <= 6; n++) Registra(game, livro, new EstacaoDaFase(TipoGame.CHALLENGE, n));
        for (int n = 1; n <= FasesFrolim.Entradas; n++) Registra(game, livro, new EstacaoDaFase(TipoGame.DICTATION, n));
    }

    private static void Registra(Game game, int livro, EstacaoDaFase estacao) =>
        game.Scenes.Register(estacao.Cena(livro), s => Build(s, livro, estacao));

    private static void Build(SceneBuilder scene, int livro, EstacaoDaFase estacao)
    {
        var controle = scene.Object("controle");
        var jogo = controle.Add<JogoFrolimSubstituto>();
        jogo.tipo = estacao.Tipo == TipoGame.DICTATION ? "D" : "C";
        var fechar = controle.Add<tiraEleMesmo>();
        controle.Add<pf77>();
        CenaJogoSubstituto.Cartao(scene, estacao.Numero, "Frolim " + estacao.Rotulo, estacao.Cena(livro),
            jogo.Passa, nameof(JogoFrolimSubstituto.Passa), fechar.cenaSeFecha, nameof(tiraEleMesmo.cenaSeFecha));
    }
}

/// <summary>The stand-in's rule: the first "win" stores the score and calls the hook; later taps do nothing.</summary>
internal sealed class JogoFrolimSubstituto : Component
{
    public string tipo = "C";
    private bool _passou;

    public void Passa()
    {
        if (_passou) return;
        _passou = true;
        Game.Prefs.SetInt(ChavesDosMundos.totalJogo, 100);
        principalAdventure.completouAtv(tipo);
    }
}
