/*
 * Registers and builds a picture puzzle in which each word is cut into pieces that belong in a
 * frame. Monta checks the words, then for each one builds a backing, a frame with its faint
 * places, and a record holding the pieces and the frame for GB_Dic_4. It leaves the tray empty and
 * gives the game a delegate, PrefabImg, that turns an object into a draggable piece. Places and
 * records use the same textures, and a place's name comes from GB_Dic_4.Nome.
 */
using System.Globalization;
using App.Games.Shared;
using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Dictation 4's template: four word frames of three places, the tray below, and the loose piece.</summary>
public static class ModeloDitado4
{
    public static readonly string Modelo = GB_InfosDidaticos.Modelo("Dictation", 4);
    public const int Palavras = 4;
    public const int Largura = 120, Altura = 150;
    public const int Letras = 26;
    /// <summary>What shows through a frame's empty places.</summary>
    public static readonly Color Moldura = new(0.22f, 0.32f, 0.26f, 0.6f);

    public static readonly string[] Lista = ["sun", "cake", "frog", "star"];

    public static IEnumerable<string> Confere(IReadOnlyList<string> palavras)
    {
        // Monta lays the words out in two columns and two rows, so a fifth word would land on top
        // of the third.
        if (palavras.Count != Palavras) yield return $"exactly {Palavras} words, not {palavras.Count}";
        foreach (var p in palavras)
        {
            // An empty word would also make palavra[0] throw where Monta builds the clip's text.
            if (p.Length == 0) yield return "a word without a name";
            // "_" joins a word to its piece's index in the places' names.
            if (p.Contains('_')) yield return $"\"{p}\" has a \"_\"";
        }
        foreach (var p in palavras.GroupBy(p => p).Where(g => g.Count() > 1)) yield return $"\"{p.Key}\" shows twice";
    }

    /// <summary>Piece k of a word's picture: the word's colour, and which piece it is.</summary>
    public static Texture Pedaco(string palavra, int k) =>
        PecasDeArrastar.Figura(palavra, Largura, Altura, palavra + " " + (k + 1).ToString(CultureInfo.InvariantCulture));

    public static void Registra(Game game) => game.Resources.RegisterTemplate(Modelo, root => Monta(root, game));

    private static void Monta(SceneObject root, Game game)
    {
        ConteudoConferido.Exige(Modelo, Confere(Lista));
        root.Stretch();
        FigurasVerdes.Titulo(root, "Put the pictures together.");
        var jogo = FigurasVerdes.Controle(root, nameof(GB_Dic_4)).Add<GB_Dic_4>();
        for (int w = 0; w < Lista.Length; w++)
        {
            var palavra = Lista[w];
            // Word 0 stands at (-330, 170) and word 3 at (330, -10): the remainder picks the
            // column, and the first two words form the upper row.
            float x = (w % 2 - 0.5f) * 660, y = w < 2 ? 170 : -10;
            var fundo = root.Image("Moldura_" + palavra, null, Moldura);
            fundo.RaycastTarget = false;
            // 16 more than the frame in each direction, which leaves a border of 8 on each side of
            // the places.
            fundo.Owner.At(x, y, 3 * Largura + 16, Altura + 16);
            var moldura = root.Group("BoxResposta_" + palavra);
            moldura.At(x, y, 3 * Largura, Altura);
            // One array serves both the places and the record's Pecas, so index k is the same
            // texture in both.
            var pecas = Enumerable.Range(0, GB_Dic_4.PecasPorPalavra).Select(k => Pedaco(palavra, k)).ToArray();
            for (int k = 0; k < pecas.Length; k++)
            {
                // The offsets -120, 0 and 120 fill a frame of 3 * Largura, so this layout holds
                // for three pieces a word.
                var lugar = FigurasVerdes.Tela(moldura, GB_Dic_4.Nome(palavra, k), (k - 1) * Largura, 0, Largura, Altura);
                GB_Desafio.Mostra(lugar, pecas[k]);
                Letreiro(lugar);
                // Faint until PecasDeArrastar.Acende turns the colour to white.
                lugar.Get<RawImage>()!.Color = PecasDeArrastar.Apagado;
                PecasDeArrastar.Alvo(lugar);
            }
            jogo.Lista.Add(new Infos_LVGB_Dic_Game4
            {
                StrImg = palavra,
                Pecas = pecas,
                BoxResposta = moldura,
                Audio = FigurasVerdes.Clipe(game, "Didaticos_LVGB/Dictation/Lesson4/Audios/" + palavra, 1.2f,
                    "♪ " + char.ToUpperInvariant(palavra[0]) + palavra[1..] + "!"),
            });
        }
        var bandeja = root.Group("BoxImgs");
        bandeja.At(0, -220, 1180, Altura + 20);
        bandeja.Row(spacing: 16);
        jogo.BoxImgs = bandeja;
        // Reads from the inside out: the object gets a RawImage and its word, is made draggable,
        // and has its lettering resized last, once the label can be there to find.
        jogo.PrefabImg = peca => Letreiro(PecasDeArrastar.Peca(FigurasVerdes.ComPalavra(peca.Add<RawImage>())).Owner);
    }

    /// <summary>
    /// Sets the size of the caption, found by its child name; an object without such a child, or
    /// whose child has no Label, is left as it is.
    /// </summary>
    private static void Letreiro(SceneObject peca)
    {
        if (peca.Children.FirstOrDefault(c => c.Name == GB_Desafio.Palavra)?.Get<Label>() is { } palavra) palavra.FontSize = Letras;
    }
}
