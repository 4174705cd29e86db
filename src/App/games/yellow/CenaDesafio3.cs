/*
 * Turns a table of nine things into buttons lying on one large park button. A tap on a thing goes
 * to that thing's own behaviour, while a tap on bare park goes to the controller as a miss. The
 * controller is made before the things because each one keeps a reference to it, and they all
 * share the frame's blocker and audio source.
 */
using System.Numerics;
using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using Engine;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>
/// Challenge 3's scene: a park with nine things to tap, each with a tag that asks to be heard; a tap
/// on the park itself, between the things, is the miss.
/// </summary>
public static class CenaDesafio3
{
    /// <summary>
    /// Onde is the thing's centre in the content area, not in the park; Tamanho sizes the picture
    /// and button and also decides how low the tag hangs.
    /// </summary>
    private sealed record Coisa(string Palavra, Vector2 Onde, Vector2 Tamanho, Color Cor);

    private static readonly Coisa[] Coisas =
    [
        new("cloud", new(-420, 175), new(170, 100), new(0.97f, 0.98f, 1f)),
        new("bird", new(-150, 195), new(120, 90), new(0.90f, 0.40f, 0.35f)),
        new("kite", new(150, 170), new(110, 120), new(0.55f, 0.42f, 0.85f)),
        new("sun", new(440, 175), new(120, 120), new(0.99f, 0.85f, 0.25f)),
        new("tree", new(-450, -55), new(160, 200), new(0.25f, 0.55f, 0.30f)),
        new("flower", new(-220, -170), new(110, 110), new(0.92f, 0.45f, 0.70f)),
        new("dog", new(40, -130), new(140, 110), new(0.72f, 0.52f, 0.35f)),
        new("ball", new(225, -185), new(100, 100), new(0.95f, 0.55f, 0.20f)),
        new("bench", new(440, -100), new(170, 100), new(0.55f, 0.40f, 0.30f)),
    ];

    private static readonly Texto3 Instrucao = new(
        "Toque em cada coisa do parque", "Tap each thing in the park", "Toca cada cosa del parque");

    public static void Build(SceneBuilder cena)
    {
        // Runs before anything is built, so adding or removing a thing without changing the game's
        // total stops the scene at once.
        ConteudoConferido.Exige(cena, Coisas.Length == Game3CHA_Principal.TotalDeObjetos,
            $"Challenge 3 has {Coisas.Length} things; the game ends at {Game3CHA_Principal.TotalDeObjetos}");
        var m = YellowGames.Moldura(cena, "Game3CHA_Principal", "fundoEspera", Instrucao);
        var jogo = m.Controle.Add<Game3CHA_Principal>();
        jogo.fundoEspera = m.Bloqueio;
        jogo.tocador = m.Fonte;
        jogo.AudioErro = m.Erro;

        var parque = m.Conteudo.Button("TocarErro", sprite: Sprite.Placeholder("desafio3/parque", 1180, 540, "", new Color(0.62f, 0.84f, 0.97f),
            PlaceholderShape.Box));
        parque.Owner.At(0, -20, 1180, 540);
        parque.OnClick.AddListener(jogo.TocarErro, "TocarErro");
        var grama = parque.Owner.Image("grama", Sprite.Placeholder("desafio3/grama", 1180, 290, "", new Color(0.55f, 0.80f, 0.42f),
            PlaceholderShape.Box));
        // Centred at -125 and 290 high, the grass ends at -270, exactly the lower edge of the 540
        // high park.
        grama.Owner.At(0, -125, 1180, 290);
        // The grass must let taps through, or the lower part of the park would no longer count as
        // a miss.
        grama.RaycastTarget = false;

        foreach (var c in Coisas)
        {
            var bt = parque.Owner.Button("clicaObjeto_" + c.Palavra,
                sprite: Sprite.Placeholder("desafio3/" + c.Palavra, c.Tamanho.X, c.Tamanho.Y, c.Palavra, c.Cor));
            // The park's centre is at y -20 and its children are placed from there, so adding 20
            // cancels the shift: the sun goes to 195 in the park, which is 175 in the content
            // area.
            bt.Owner.At(c.Onde.X, c.Onde.Y + 20, c.Tamanho.X, c.Tamanho.Y);

            var etiqueta = parque.Owner.Image("textoObjeto_" + c.Palavra, null, new Color(1, 1, 1, 0.9f));
            // 22 is half the tag's height of 36 plus a gap of 4. For the sun, 195 - 60 - 22 = 113,
            // so the tag's top is at 131, just under the sun's lower edge at 135.
            etiqueta.Owner.At(c.Onde.X, c.Onde.Y + 20 - c.Tamanho.Y / 2 - 22, 130, 36);
            etiqueta.RaycastTarget = false;
            var texto = etiqueta.Owner.Label("Text", "♪ " + c.Palavra, 24, Paleta.AzulTitulo);
            texto.Owner.Stretch();
            texto.RaycastTarget = false;

            var objeto = bt.Owner.Add<Game3CHA_Objetos>();
            objeto.textoObjeto = etiqueta.Owner;
            objeto.tocador = m.Fonte;
            objeto.AudioObjeto = MolduraDeJogo.Clipe(cena.Game, "desafio3/" + c.Palavra, 1.0f, c.Palavra);
            objeto.AudioCerto = m.Acerto;
            objeto.AudioErro = m.Erro;
            objeto.fundoEspera = m.Bloqueio;
            objeto.scriptPrincipal = jogo;
            bt.OnClick.AddListener(objeto.clicaObjeto, "clicaObjeto");
        }
    }
}
