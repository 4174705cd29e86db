/*
 * Registers and builds a two-step game: a letter button, then the picture that goes with it. Monta
 * checks the tables, builds the letters into BotoesLetra, then makes one faded, clickable picture
 * per round and adds its record to GB_Dic_9. Each letter button passes its whole text, such as
 * "c_1", to TestarAcerto, so the index in that text must equal the button's position in the array.
 * Each picture passes itself to ClicouImagem, and the same object is the record's ObjetoResp.
 */
using System.Globalization;
using App.Common.SceneKit;
using App.Games.Shared;
using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Dictation 9's template: a row of letter buttons and, below it, the faded pictures of the rounds.</summary>
public static class ModeloDitado9
{
    public static readonly string Modelo = GB_InfosDidaticos.Modelo("Dictation", 9);
    public const string Letra = "TestarAcerto_";
    public const string Figura = "ClicouImagem_";
    /// <summary>How a picture looks until it is found.</summary>
    public static readonly Color Apagada = new(1, 1, 1, 0.35f);

    /// <summary>What each letter button passes: its letter and its own index in the row.</summary>
    public static readonly string[] Letras = ["b_0", "c_1", "d_2", "f_3", "m_4", "s_5"];

    /// <summary>One round: the letter the clip names and the picture that starts with it.</summary>
    public static readonly (string Letra, string Palavra)[] Rodadas = [("c", "cat"), ("d", "dog"), ("f", "fish"), ("b", "bee")];

    /// <summary>
    /// Checks the form of the button texts first, then the rounds against them. It does not compare
    /// a word's first letter with the round's letter.
    /// </summary>
    public static IEnumerable<string> Confere(IReadOnlyList<string> letras, IReadOnlyList<(string Letra, string Palavra)> rodadas)
    {
        if (rodadas.Count == 0) yield return "at least one round";
        for (int i = 0; i < letras.Count; i++)
        {
            // "d_2" splits into "d" and "2" and is right only at index 2; moved to index 3 it is
            // reported, as are an empty letter and a second underscore.
            var partes = letras[i].Split('_');
            if (partes.Length != 2 || partes[0].Length == 0 || partes[1] != i.ToString(CultureInfo.InvariantCulture))
                yield return $"letter \"{letras[i]}\" does not carry its index \"_{i}\"";
        }
        // Split returns at least one element, so [0] exists even for a text without an underscore.
        var dadas = letras.Select(l => l.Split('_')[0]).ToList();
        foreach (var (letra, palavra) in rodadas)
            if (!dadas.Contains(letra)) yield return $"\"{palavra}\" asks for \"{letra}\", which no button shows";
        // Pictures are named after their word, so a repeated word would give two objects of one
        // name.
        if (rodadas.Select(r => r.Palavra).Distinct().Count() != rodadas.Count) yield return "two rounds share a picture";
    }

    public static void Registra(Game game) => game.Resources.RegisterTemplate(Modelo, root => Monta(root, game));

    private static void Monta(SceneObject root, Game game)
    {
        ConteudoConferido.Exige(Modelo, Confere(Letras, Rodadas));
        root.Stretch();
        FigurasVerdes.Titulo(root, "Listen. Tap the letter, then its picture.");
        var jogo = FigurasVerdes.Controle(root, nameof(GB_Dic_9)).Add<GB_Dic_9>();
        // Sized from Letras so that slot i holds the button whose text ends in i.
        jogo.BotoesLetra = new SceneObject?[Letras.Length];
        for (int i = 0; i < Letras.Length; i++)
        {
            // Declared inside the loop so that each listener keeps its own text.
            var texto = Letras[i];
            var letra = texto.Split('_')[0];
            var b = root.Button(Letra + texto, letra.ToUpperInvariant() + " " + letra, color: Paleta.AzulBotao, fontSize: 40);
            // The middle comes from the array's length, so the row stays centred if letters are
            // added: six run from -375 to 375.
            b.Owner.At((i - (Letras.Length - 1) / 2f) * 150, 170, 120, 110);
            b.OnClick.AddListener(() => jogo.TestarAcerto(texto), nameof(GB_Dic_9.TestarAcerto));
            jogo.BotoesLetra[i] = b.Owner;
        }
        for (int i = 0; i < Rodadas.Length; i++)
        {
            var (letra, palavra) = Rodadas[i];
            // The same centring with steps of 270: four pictures run from -405 to 405.
            var figura = FigurasVerdes.Tela(root, Figura + palavra, (i - (Rodadas.Length - 1) / 2f) * 270, -120, 230, 190);
            var tela = figura.Get<RawImage>()!;
            tela.Texture = FigurasVerdes.Quadro(palavra, 230, 190);
            tela.Color = Apagada;
            // Needed for taps to reach the picture, since the Button added below has this image as
            // its target graphic.
            tela.RaycastTarget = true;
            // First throws if Tela made no child of that name, so the caption must exist before
            // this line.
            figura.Children.First(c => c.Name == GB_Desafio.Palavra).Get<Label>()!.Text = palavra;
            var botao = figura.Add<Button>();
            botao.TargetGraphic = tela;
            botao.OnClick.AddListener(() => jogo.ClicouImagem(figura), nameof(GB_Dic_9.ClicouImagem));
            jogo.Lista.Add(new Infos_LVGB_Dic_Game9
            {
                ObjetoResp = figura,
                StrLetra = letra,
                Audio = FigurasVerdes.Clipe(game, "Didaticos_LVGB/Dictation/Lesson9/Audios/" + palavra, 1.8f,
                    "♪ " + letra.ToUpperInvariant() + "… " + palavra + "! Tap " + letra.ToUpperInvariant() + ", then the " + palavra + "."),
            });
        }
    }
}
