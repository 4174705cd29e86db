using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Blue;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Red;

/// <summary>
/// Builds the Red picture-board dictations: the Red frame, the board (one slot tagged "Colisor"
/// whose row lays its pictures out in the order they come), the tray of pictures with the shared
/// drag behaviour whose drop goes to <c>colocaNoQuadro</c>, OK, the replay control and the clips.
/// </summary>
internal static class CenaDeQuadroVermelho
{
    public const float Largura = 170, Altura = 95;

    public static T Monta<T>(SceneBuilder cena, Texto3 instrucao, (string Nome, string Rotulo, Color Cor)[] figuras, string[] frases, string pasta)
        where T : QuadroDeFigurasVermelho, new()
    {
        var m = RedGames.Moldura(cena, typeof(T).Name, "telaBloqueio", instrucao);
        var jogo = m.Controle.Add<T>();
        jogo.telaBloqueio = m.Bloqueio;
        jogo.sons = [m.Acerto, m.Erro];
        jogo.somEncaixe = MolduraDeJogo.Clipe(cena.Game, "jogos/vermelho/encaixe", 0.3f, "(click)");
        jogo.audios = frases.Select((f, i) => MolduraDeJogo.Clipe(cena.Game, $"jogos/vermelho/{pasta}/quadro{i}", 3.0f, f)).ToList();

        var repete = m.Repete(nameof(QuadroDeFigurasVermelho.chamaTocaSom));
        repete.OnClick.AddListener(jogo.chamaTocaSom, nameof(QuadroDeFigurasVermelho.chamaTocaSom));

        var quadro = m.Conteudo.Image("quadro", Sprite.Placeholder("quadro", 940, 190, "", new Color(0.98f, 0.96f, 0.90f))).Owner.At(-30, 150, 940, 190);
        quadro.Tag = DragAndDrop2.TagDoColisor;
        FigurasDeJogo.Area(quadro);
        var fila = quadro.Row(spacing: 50);
        fila.ChildAlignment = TextAnchor.MiddleCenter;

        var ok = m.Conteudo.Button("btOk", "OK", color: Paleta.Verde, fontSize: 40);
        ok.Owner.At(545, 150, 110, 90);
        ok.Interactable = false;
        ok.OnClick.AddListener(jogo.chamaTestaAcerto, nameof(QuadroDeFigurasVermelho.chamaTestaAcerto));
        jogo.btOk = ok;

        // The tray lies above the board, so a dragged picture is never hidden under it.
        var bandeja = m.Conteudo.Group("guardaImagens");
        jogo.guardaImagens = bandeja;
        for (int k = 0; k < figuras.Length; k++)
        {
            var (nome, rotulo, cor) = figuras[k];
            int linha = k / 5, coluna = k % 5, naLinha = Math.Min(5, figuras.Length - 5 * linha);
            float x = (coluna - (naLinha - 1) / 2f) * 240;
            var img = bandeja.Image(nome, Sprite.Placeholder(nome, Largura, Altura, rotulo, cor)).Owner.At(x, -45 - 120 * linha, Largura, Altura);
            FigurasDeJogo.Area(img);
            var arrasto = img.Add<DragAndDrop2>();
            arrasto.EventoSoltar.AddListener(() => jogo.colocaNoQuadro(img), $"{nameof(QuadroDeFigurasVermelho.colocaNoQuadro)}({nome})");
            jogo.imagensArrastar.Add(img);
        }
        ConteudoConferido.Exige(cena, jogo.audios.Count == QuadroDeFigurasVermelho.Quadros, "a clip for every board");
        ConteudoConferido.Exige(cena, figuras.Length <= 10, "the tray holds two rows of five");
        return jogo;
    }
}
