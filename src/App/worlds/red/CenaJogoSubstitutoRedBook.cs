using App.Worlds.Yellow;
using Engine;

namespace App.Worlds.Red;

/// <summary>The stand-in scene of a Red station's game "atv&lt;n&gt;_livro74": the series' stand-in card, closed by <see cref="fechaDidatico"/>.</summary>
public static class CenaJogoSubstitutoRedBook
{
    public static void Build(SceneBuilder scene, int estacao)
    {
        var (tipo, licao) = cliqueAtv.JogoDaEstacao(estacao);
        var controle = scene.Object("controle");
        var jogo = controle.Add<JogoSubstitutoRedBook>();
        var fechar = controle.Add<fechaDidatico>();
        CenaJogoSubstituto.Cartao(scene, estacao, $"Red {CenaJogoSubstituto.Nome(tipo)} {licao}", cliqueAtv.CenaDoJogo(estacao, adventureRedBook.Livro),
            jogo.Ganhar, nameof(JogoSubstitutoRedBook.Ganhar), fechar.fecharAtividade, nameof(fechaDidatico.fecharAtividade));
    }
}
