/*
 * Builds three drag parts for a chain. Calling a method only makes a Parte from a name, an
 * instruction and a builder; scene objects appear when that builder runs with a Montagem, which
 * supplies the area, the sounds and the audio source. Each builder adds the part's component, lays
 * out the pieces with a drag component on each, and stores the pieces in the part. In the word and
 * animal parts a target and its piece carry the same word as object name, and the finished picture
 * waits inactive on top of the target.
 */
using System.Numerics;
using App.Common.Language;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// The parts of Challenge 6 that are played by dragging: words onto their pictures, pictures onto
/// their frames after a question, and picture cards swapped into order.
/// </summary>
public static class PartesDeEncaixe6
{
    /// <summary>
    /// The layout has room for two rows of seven. A fifteenth word would fall on column 0 at the
    /// height of the second row, exactly over the eighth. The words also serve as object names, so
    /// they must differ from each other.
    /// </summary>
    public static readonly string[] PalavrasDoEncaixe =
        ["cat", "dog", "sun", "hat", "bus", "pen", "cup", "bed", "fish", "frog", "duck", "ball", "cake", "kite"];
    public static readonly string[] Animais = ["cat", "dog", "fish", "bird"];
    /// <summary>
    /// The array order is the solution, and InstrucaoOrdem spells the same order out in three
    /// languages, so a change here needs the texts changed too.
    /// </summary>
    public static readonly string[] Etapas = ["seed", "sprout", "plant", "flower"];

    public static readonly Texto3 InstrucaoPalavras = new("Arraste cada palavra até a sua figura.", "Drag each word to its picture.", "Arrastra cada palabra a su imagen.");
    public static readonly Texto3 InstrucaoAnimais = new("Ouça e arraste cada animal até o seu nome.", "Listen and drag each animal to its name.", "Escucha y arrastra cada animal a su nombre.");
    public static readonly Texto3 InstrucaoOrdem = new("Troque as figuras de lugar até ficarem em ordem: semente, broto, planta, flor.",
        "Swap the pictures until they are in order: seed, sprout, plant, flower.", "Cambia las imágenes hasta que estén en orden: semilla, brote, planta, flor.");

    private static readonly Color Cartao = new(1f, 0.98f, 0.9f);

    public static CenaDaCadeia.Parte Palavras6() => new(Drag_Game6_pt9.Controle, InstrucaoPalavras, m =>
    {
        // Runs when the part is built, before anything is added to the area: with fewer words than
        // the pass mark the part could not be completed.
        if (PalavrasDoEncaixe.Length < Game6_pt9.AcertosParaPassar) throw new InvalidOperationException($"the word part needs {Game6_pt9.AcertosParaPassar} words");
        var parte = m.Area.Add<Game6_pt9>();
        (parte.somAcerto, parte.somErro, parte.tocaAudio) = (m.SomAcerto, m.SomErro, m.Fonte);
        MolduraDeJogo.Clipe(m.Game, Game6_pt9.Aplausos, 2f, "★ Hooray! Well done!");
        var pecas = new List<SceneObject>();
        for (int i = 0; i < PalavrasDoEncaixe.Length; i++)
        {
            var w = PalavrasDoEncaixe[i];
            // Columns are 160 apart and centred on 0. For i = 8, "fish", the column is 1, so the
            // picture stands at x = -320, y = 60.
            float x = -480 + 160 * (i % 7), y = i < 7 ? 190 : 60;
            var casa = FigurasDeJogo.Figura(m.Area, w, x, y, 140, 110, w, Color.FromName(w));
            casa.Tag = PecaDeEncaixe6.TagDaCasa;
            FigurasDeJogo.Area(casa);
            // Same place and size as the picture, created after it and inactive; the drag
            // component below receives it as the object for a finished word.
            var feito = FigurasDeJogo.Figura(m.Area, w + "Feito", x, y, 140, 110, w + " ✔", new Color(0.55f, 0.85f, 0.5f), ativa: false);
            var peca = m.Area.Image(w, Sprite.Placeholder("palavra " + w, 140, 56, w, Cartao));
            // Repeats the column formula of the pictures with lower rows, so "fish" starts at x =
            // -320, y = -200. Change both formulas together.
            peca.Owner.At(-480 + 160 * (i % 7), i < 7 ? -120 : -200, 140, 56);
            FigurasDeJogo.Area(peca.Owner);
            peca.Owner.Add<Drag_Game6_pt9>().text = feito;
            pecas.Add(peca.Owner);
        }
        parte.listObjs = pecas.ToArray();
        return parte;
    });

    public static CenaDaCadeia.Parte Animais6() => new(Drag_game6_pt10.Controle, InstrucaoAnimais, m =>
    {
        var parte = m.Area.Add<Game6_pt10>();
        (parte.somAcerto, parte.somErro, parte.tocaAudio) = (m.SomAcerto, m.SomErro, m.Fonte);
        MolduraDeJogo.Clipe(m.Game, Game6_pt10.Pergunta, 2.5f, "Put each animal on its name: cat, dog, fish, bird.");
        var pecas = new List<SceneObject>();
        for (int i = 0; i < Animais.Length; i++)
        {
            var w = Animais[i];
            // Four columns centred on 0: -390, -130, 130 and 390. Another animal would be placed
            // at 650, so the step and the start must change with the list.
            float x = -390 + 260 * i;
            var casa = m.Area.Image(w, Sprite.Placeholder("nome " + w, 200, 150, w, Cartao, PlaceholderShape.RoundedBox));
            casa.Owner.At(x, 130, 200, 150);
            casa.Owner.Tag = PecaDeEncaixe6.TagDaCasa;
            FigurasDeJogo.Area(casa.Owner);
            // Covers the name card exactly and is drawn above it once activated.
            var resposta = FigurasDeJogo.Figura(m.Area, w + "Resposta", x, 130, 200, 150, w, Color.FromName(w), ativa: false);
            var peca = m.Area.Image(w, Sprite.Placeholder("figura " + w, 170, 130, w, Color.FromName(w)));
            peca.Owner.At(x, -160, 170, 130);
            FigurasDeJogo.Area(peca.Owner);
            peca.Owner.Add<Drag_game6_pt10>().imgResposta = resposta;
            pecas.Add(peca.Owner);
        }
        parte.listImg = pecas.ToArray();
        var som = m.Area.Button("ClickAudio", "♪", color: new Color(0.25f, 0.45f, 0.85f), fontSize: 44);
        som.Owner.At(-520, -280, 96, 84);
        som.OnClick.AddListener(parte.ClickAudio, nameof(Game6_pt10.ClickAudio));
        parte.btnAudio = som.Owner;
        return parte;
    });

    public static CenaDaCadeia.Parte Ordem6() => new(Drag_game6_pt11.Controle, InstrucaoOrdem, m =>
    {
        var parte = m.Area.Add<Game6_pt11>();
        (parte.somAcerto, parte.somErro, parte.tocaAudio) = (m.SomAcerto, m.SomErro, m.Fonte);
        // Both arrays are sized before the loop because it fills them by index; entry i of each
        // belongs to Etapas[i].
        parte.grupos = new SceneObject?[Etapas.Length];
        parte.Arranjo = new Vector3[Etapas.Length];
        for (int i = 0; i < Etapas.Length; i++)
        {
            var w = Etapas[i];
            var cartao = m.Area.Image("cartao_" + w, Sprite.Placeholder(w, 220, 220, w, Color.FromName(w)));
            cartao.Owner.At(-390 + 260 * i, 0, 220, 220);
            cartao.Owner.Tag = Drag_game6_pt11.TagDoCartao;
            FigurasDeJogo.Area(cartao.Owner);
            cartao.Owner.Add<Drag_game6_pt11>();
            parte.grupos[i] = cartao.Owner;
            // Read after At, so it records the card's placed position. The cards are built in
            // solved order, seed at x = -390 to flower at x = 390, which makes Arranjo[i] the
            // right place for stage i.
            parte.Arranjo[i] = cartao.Owner.LocalPosition;
        }
        return parte;
    });
}
