/*
 * Describes three dialogue parts that share one builder and differ in their lines and in the
 * balloon component T. The builder sets up two speakers with empty speech clouds, two draggable
 * balloons, a listen button and a next button, and gathers them under a DialogoDeBaloes. Balloons
 * and speakers are paired by Tag: a balloon belongs to the child whose tag equals its own. The
 * clips, the audio source and the two cloud labels are shared by both balloons.
 */
using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>The dialogue parts: two children talk, and each speech balloon is dragged onto the child who says it.</summary>
public static class PartesDeBaloes
{
    public const string Fala1 = "Resposta 1";
    public const string Fala2 = "Resposta 2";
    public static readonly Texto3 Instrucao = new("Ouça e arraste cada balão até quem fala.", "Listen and drag each balloon to who says it.",
        "Escucha y arrastra cada globo a quien lo dice.");

    public static CenaDaCadeia.Parte DragBaloes() => Dialogo<DragBaloes>("Dialogo1", "How old are you?", "I'm 8!");
    public static CenaDaCadeia.Parte DragBaloes2() => Dialogo<DragBaloes2>("Dialogo2", "What's this?", "It's a rabbit.");
    public static CenaDaCadeia.Parte DragBaloes3() => Dialogo<DragBaloes3>("Dialogo3", "Let's play!", "Ok!");

    /// <summary>A dialogue whose first child says <paramref name="pergunta"/> and the second <paramref name="resposta"/>.</summary>
    private static CenaDaCadeia.Parte Dialogo<T>(string nome, string pergunta, string resposta) where T : BalaoDeFala, new() =>
        new(nome, Instrucao, m =>
        {
            var parte = m.Area.Add<DialogoDeBaloes>();
            var dialogo = MolduraDeJogo.Clipe(m.Game, "Sons/Frolim/" + nome, 3f, $"Lia: \"{pergunta}\"  Tom: \"{resposta}\"");
            // The order is part of the contract, since clips are asked for by index: 0 is the
            // whole dialogue, 1 and 2 are the single lines, 3 and 4 the right and wrong sounds.
            var sons = new AudioClip?[]
            {
                dialogo,
                MolduraDeJogo.Clipe(m.Game, "Sons/Frolim/" + nome + "_1", 1.5f, $"Lia: \"{pergunta}\""),
                MolduraDeJogo.Clipe(m.Game, "Sons/Frolim/" + nome + "_2", 1.5f, $"Tom: \"{resposta}\""),
                m.SomAcerto,
                m.SomErro,
            };
            // Index 0 is the first child, on the left, and index 1 the second; textos follows the
            // same order, which the choice of texts below relies on.
            var falantes = new[] { ("Lia", -330f, Fala1), ("Tom", 330f, Fala2) };
            var textos = new Label[2];
            for (int i = 0; i < 2; i++)
            {
                var (quem, x, tag) = falantes[i];
                var falante = FigurasDeJogo.Figura(m.Area, quem, x, -40, 220, 300, quem, i == 0 ? new Color(0.95f, 0.6f, 0.7f) : new Color(0.5f, 0.7f, 0.95f));
                falante.Tag = tag;
                FigurasDeJogo.Area(falante);
                var nuvem = m.Area.Image("Nuvem" + quem, null, Color.White);
                nuvem.Owner.At(x, 190, 300, 90);
                textos[i] = nuvem.Owner.Label("Fala" + quem, "", 28, Paleta.AzulTitulo);
                textos[i].Owner.Stretch(8, 8, 8, 8);
            }
            // The tested balloon's line goes to the first text: put that text by whoever says it.
            bool testadaEhDoTom = new T().TagTestada == Fala2;
            // When T tests the second child's line, Tom's cloud becomes texto1 and is named
            // "Resposta1", and Lia's becomes "Resposta2"; otherwise Lia's comes first. The
            // references and the object names must be swapped together.
            var (texto1, texto2) = testadaEhDoTom ? (textos[1], textos[0]) : (textos[0], textos[1]);
            textos[0].Owner.Name = testadaEhDoTom ? "Resposta2" : "Resposta1";
            textos[1].Owner.Name = testadaEhDoTom ? "Resposta1" : "Resposta2";

            // Each balloon lies on the other side from its speaker, so the drag always means something.
            var baloes = new[] { (Fala2, resposta, -160f), (Fala1, pergunta, 160f) };
            foreach (var (tag, fala, x) in baloes)
            {
                // The tag's last character numbers the balloon, so "Resposta 1" gives "Balao1"; a
                // tag that did not end in its digit would break the name.
                var balao = m.Area.Image("Balao" + tag[^1], Sprite.Placeholder("balao " + fala, 260, 80, fala, new Color(1f, 0.97f, 0.75f), PlaceholderShape.RoundedBox));
                balao.Owner.At(x, -270, 260, 80);
                balao.Owner.Tag = tag;
                FigurasDeJogo.Area(balao.Owner);
                var b = balao.Owner.Add<T>();
                (b.Sons, b.Orelha, b.Resposta1, b.Resposta2) = (sons, m.Fonte, texto1, texto2);
                parte.Baloes.Add(b);
            }

            var ouvir = m.Area.Button("ChamaTocaSom_0", "♪", color: Paleta.AzulTitulo, fontSize: 44);
            ouvir.Owner.At(-520, -270, 96, 84);
            // Either balloon could play the dialogue, as both hold the same clips and source; the
            // first in the list is the second child's reply.
            var primeiro = parte.Baloes[0];
            ouvir.OnClick.AddListener(() => primeiro.ChamaTocaSom(0), nameof(BalaoDeFala.ChamaTocaSom));
            var proximo = m.Area.Button(DialogoDeBaloes.Proximo, "▶", color: new Color(0.2f, 0.65f, 0.3f), fontSize: 44);
            proximo.Owner.At(520, -270, 96, 84);
            proximo.OnClick.AddListener(parte.Segue, nameof(DialogoDeBaloes.Segue));
            // The button starts hidden and nothing here shows it again, so the part is given a
            // reference to it through BotaoProximo.
            proximo.Owner.SetActive(false);
            parte.BotaoProximo = proximo.Owner;
            return parte;
        });
}
