/*
 * Builds a dictation whose two answer pictures are reused by all the questions. Each question
 * holds a clip and two textures, the right one first, and a texture's name is its word. That name
 * ties the parts together: Confere compares it with the clip's caption, and the label in each
 * holder is linked to the picture through NomeDaTextura. Game9Dic gets the holders in imgs and the
 * pictures inside them in bts, both in the order of the numbers passed to TestaAcerto.
 */
using System.Numerics;
using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// Dictation 9's scene: animals; two picture holders that start shrunk to nothing, each holding an
/// answer picture ("TestaAcerto_0" is always the right one), whose word is written under it.
/// </summary>
public static class CenaDitado9
{
    public const string Pasta = "ditado9";
    public static readonly (string Certa, string Outra, Color Cor)[] Questoes =
    [
        ("cat", "dog", new Color(0.98f, 0.80f, 0.55f)), ("bird", "fish", new Color(0.65f, 0.85f, 0.98f)),
        ("frog", "duck", new Color(0.70f, 0.92f, 0.60f)), ("horse", "cow", new Color(0.90f, 0.75f, 0.60f)),
        ("lion", "monkey", new Color(0.98f, 0.90f, 0.50f)),
    ];
    public static readonly Texto3 Instrucao = new("Ouça e toque no animal.", "Listen and tap the animal.", "Escucha y toca el animal.");
    public const float Lado = 320;

    public static void Build(SceneBuilder cena)
    {
        var game = cena.Game;
        var m = BlueGames.Moldura(cena, TipoGame.DICTATION, 9, "telaBloqueio", Instrucao);
        var jogo = m.Controle.Add<Game9Dic>();
        jogo.telaBloqueio = m.Bloqueio;
        jogo.audios = [m.Acerto, m.Erro];
        jogo.limpa = Textura("", Color.White);
        // The other picture's colour is the right one's with its channels rotated to blue, red,
        // green: cat's 0.98, 0.80, 0.55 gives dog 0.55, 0.98, 0.80.
        jogo.questoes = Questoes.Select(q => new Game9Dic.Questao
        {
            som = FiguraDeToque.Palavra(game, Pasta, q.Certa),
            animacoes = [Textura(q.Certa, q.Cor), Textura(q.Outra, new Color(q.Cor.B, q.Cor.R, q.Cor.G))],
        }).ToList();

        var holders = new List<SceneObject>();
        for (int i = 0; i < 2; i++)
        {
            var holder = m.Conteudo.Figura("holder" + i, i == 0 ? -250 : 250, -20, Lado + 30, Lado + 30, Color.White, PlaceholderShape.RoundedBox).Owner;
            // The picture, button and label are descendants of the holder, so they stay shrunk
            // with it until its scale is raised.
            holder.LocalScale = Vector3.Zero;
            var figura = holder.RawImage(FiguraDeToque.Nome(nameof(Game9Dic.TestaAcerto), i), jogo.limpa);
            figura.Owner.At(0, 0, Lado, Lado);
            var botao = figura.Owner.Add<Button>();
            botao.TargetGraphic = figura;
            int valor = i;
            botao.OnClick.AddListener(jogo.TestaAcerto, valor, $"TestaAcerto({valor})");
            // Created empty because the word changes with the question; NomeDaTextura is given the
            // picture to follow.
            var palavra = figura.Owner.Label("Palavra", "", 44, FiguraDeToque.Tinta);
            palavra.Style = FontStyle.Bold;
            // The label lies over the picture, so it must let taps through to the button.
            palavra.RaycastTarget = false;
            palavra.Owner.At(0, 0, Lado, 80);
            palavra.Owner.Add<NomeDaTextura>().figura = figura;
            holders.Add(holder);
            // Added in the same pass as the holder, so bts[i] is the picture inside imgs[i].
            jogo.bts.Add(figura);
        }
        jogo.imgs = holders.ToArray();

        var repete = m.Repete("Repetir");
        repete.OnClick.AddListener(jogo.Repetir);
        Confere(cena, jogo);
    }

    /// <summary>A flat picture named after its word.</summary>
    private static Texture Textura(string palavra, Color cor)
    {
        // Eight by eight pixels of four bytes make 256 bytes, and the loop steps one pixel at a
        // time.
        const int lado = 8;
        var rgba = new byte[lado * lado * 4];
        for (int k = 0; k < rgba.Length; k += 4)
        {
            // The cast drops the fraction, so 0.55 gives 140.25 and is stored as 140. Channels
            // must lie between 0 and 1; alpha is fixed at opaque whatever cor holds.
            rgba[k] = (byte)(cor.R * 255);
            rgba[k + 1] = (byte)(cor.G * 255);
            rgba[k + 2] = (byte)(cor.B * 255);
            rgba[k + 3] = 255;
        }
        return new Texture(lado, lado, rgba, palavra);
    }

    private static void Confere(SceneBuilder cena, Game9Dic jogo)
    {
        ConteudoConferido.Exige(cena, jogo.questoes.Count == Game9Dic.Questoes && jogo.imgs.Length == 2 && jogo.bts.Count == 2, "five questions and two holders with their pictures");
        // The count is tested first, so a question with fewer than two pictures fails the check
        // before either is indexed.
        foreach (var q in jogo.questoes)
            ConteudoConferido.Exige(cena, q.animacoes.Count == 2 && q.animacoes[0].Name == q.som?.Caption && q.animacoes[1].Name != q.animacoes[0].Name,
                $"the question \"{q.som?.Caption}\" does not show its own picture first and another second");
    }
}
