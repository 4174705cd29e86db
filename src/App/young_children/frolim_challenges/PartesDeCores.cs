/*
 * Turns lists of paints, regions, pictures and answers into two playable chain parts. Each method
 * checks its lists at once and throws on bad ones, while the objects are made later, when the
 * returned Parte's builder runs with its frame m. The builder adds the part's component, hands it
 * the frame's sounds and waiting panel, then lays out buttons whose clicks call back into it.
 * Indexes tie the pieces together: a paint's place in the list is its pot's number, and a
 * picture's place is its button's name.
 */
using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using Engine;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// The chain parts where the child works with colours: painting the regions of a picture from paint
/// pots, and revealing coloured pictures behind numbered buttons before answering. Both sit anywhere
/// before a chain's last part.
/// </summary>
public static class PartesDeCores
{
    /// <summary>A paint pot.</summary>
    public sealed record Tinta(string Nome, Color Cor);
    /// <summary>A paintable region and the pot (by index) that paints it right; its word says which.</summary>
    public sealed record Regiao(string Palavra, int Tinta);
    /// <summary>A picture revealed by its numbered button.</summary>
    public sealed record Figura(string Palavra, Color Cor);

    public static readonly Texto3 InstrucaoPintar = new(
        "Escolha uma tinta e pinte cada parte da figura.", "Choose a paint and colour each part of the picture.",
        "Elige una pintura y colorea cada parte de la imagen.");
    public static readonly Texto3 InstrucaoRevelar = new(
        "Toque nos números para ver as cores. Depois escolha a resposta.", "Tap the numbers to see the colours. Then choose the answer.",
        "Toca los números para ver los colores. Luego elige la respuesta.");

    public static CenaDaCadeia.Parte Game5_part7(IReadOnlyList<Tinta> tintas, IReadOnlyList<Regiao> regioes, string nome = nameof(Game5_part7),
        Texto3? instrucao = null)
    {
        // Pot indexes must stay below SemTinta so that no pot shares that number, and there must
        // be at least as many regions as the right answers a pass needs.
        if (tintas.Count is < 1 or >= Game5_part7Sem || regioes.Count < FrolimChallenges.Game5_part7.AcertosParaPassar
            || regioes.Any(r => r.Tinta < 0 || r.Tinta >= tintas.Count || string.IsNullOrWhiteSpace(r.Palavra)))
            throw new ArgumentException($"{nome}: needs 1 to {Game5_part7Sem - 1} paints and at least " +
                $"{FrolimChallenges.Game5_part7.AcertosParaPassar} regions, each naming one of the paints");
        return new(nome, instrucao ?? InstrucaoPintar, m =>
        {
            var p = m.Area.Add<FrolimChallenges.Game5_part7>();
            (p.tocaAudio, p.somAcerto, p.somErro, p.fundoEspera) = (m.Fonte, m.SomAcerto, m.SomErro, m.FundoEspera);
            p.coresTinta = tintas.Select(t => t.Cor).ToArray();
            // Pots keep the order of tintas, so the i passed to setaCor also indexes coresTinta
            // and is the number a Regiao names. They stand 100 apart downwards: pot 0 at 200, pot
            // 4 at -200.
            p.latastintas = tintas.Select((t, i) =>
            {
                var lata = m.Area.Button("lata" + i, t.Nome, color: t.Cor, fontSize: 26);
                lata.Owner.At(-500, 200 - i * 100, 150, 80);
                lata.OnClick.AddListener(() => p.setaCor(i), nameof(p.setaCor));
                return (SceneObject?)lata.Owner;
            }).ToArray();
            // Rounds up so that an odd region goes to the top row: 7 regions give 4 columns, with
            // 4 above and 3 below.
            int colunas = (regioes.Count + 1) / 2;
            // Columns narrow once 260 each no longer fits in 900: 4 columns get 225, which puts
            // the first at -237.5 and the last at 437.5 around the centre of 100.
            float passo = Math.Min(260, 900f / colunas);
            for (int i = 0; i < regioes.Count; i++)
            {
                // Declared inside the loop so that each click handler keeps its own region;
                // corTinta, in contrast, is read at the moment of the tap.
                var r = regioes[i];
                var b = m.Area.Button("regiao" + i, sprite: Sprite.Placeholder("regiao" + i, 230, 160, r.Palavra, Color.White));
                b.Owner.At(100 + (i % colunas - (colunas - 1) / 2f) * passo, i < colunas ? 100 : -110, passo - 20, 160);
                // The scene's report of the move: right when the region is painted in its own paint.
                b.OnClick.AddListener(() => p.acertouErrou(p.corTinta == r.Tinta ? 1 : 0), nameof(p.acertouErrou));
                var regiao = b.Owner.Add<pintarCha>();
                (regiao.id, regiao.script) = (i, p);
            }
            var cobre = m.Area.Image("bloqueiaClick", null, new Color(1, 1, 1, 0.5f));
            // Covers both rows and leaves the pots free: with 4 columns of 225 it is 920 wide,
            // from -360 to 560, while the pots end at -425.
            cobre.Owner.At(100, -5, colunas * passo + 20, 430);
            p.bloqueiaClick = cobre.Owner;
            return p;
        });
    }

    /// <summary>
    /// Numbered buttons from 0 that reveal the pictures, and the answers, of which
    /// <paramref name="certa"/> is the right one.
    /// </summary>
    public static CenaDaCadeia.Parte Game6_pt7(IReadOnlyList<Figura> figuras, IReadOnlyList<string> respostas, string certa,
        string nome = nameof(Game6_pt7), Texto3? instrucao = null)
    {
        // The right answer is recognised by its text alone, so a second equal one would be tagged
        // right as well, and none would leave the part without a pass.
        if (figuras.Count < 1 || respostas.Count(r => r == certa) != 1 || respostas.Any(string.IsNullOrWhiteSpace))
            throw new ArgumentException($"{nome}: needs at least one picture and answers holding \"{certa}\" once");
        return new(nome, instrucao ?? InstrucaoRevelar, m =>
        {
            var p = m.Area.Add<FrolimChallenges.Game6_pt7>();
            (p.tocaAudio, p.somAcerto, p.somErro, p.fundoEspera) = (m.Fonte, m.SomAcerto, m.SomErro, m.FundoEspera);
            int n = figuras.Count;
            float passo = Math.Min(200, 1100f / n);
            p.listImgCor = new SceneObject?[n];
            for (int i = 0; i < n; i++)
            {
                // Centres the row on zero: 5 pictures at a step of 200 stand from -400 to 400, and
                // 11 at a step of 100 from -500 to 500.
                float x = (i - (n - 1) / 2f) * passo;
                FigurasDeJogo.Figura(m.Area, "escondida" + i, x, 170, passo - 20, 130, "?", Paleta.Cinza);
                // Lies exactly over its "?" card and starts off, so revealing it is a matter of
                // switching it on.
                p.listImgCor[i] = FigurasDeJogo.Figura(m.Area, "cor" + i, x, 170, passo - 20, 130, figuras[i].Palavra, figuras[i].Cor, ativa: false);
                // The name counts from 0 because ApareceCor parses it as an index into listImgCor,
                // while the child sees a number from 1: the button showing 3 is named "2" and
                // reveals the third picture. Renaming these buttons would break the reveal.
                var numero = m.Area.Button(i.ToString(System.Globalization.CultureInfo.InvariantCulture), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    color: Paleta.AzulBotao, fontSize: 34);
                numero.Owner.At(x, 60, 80, 64);
                var botao = numero.Owner;
                numero.OnClick.AddListener(() => p.ApareceCor(botao), nameof(p.ApareceCor));
            }
            p.txtGuardado = m.Area.Label("txtGuardado", "Now choose the answer!", 28, Paleta.Destaque).Owner.At(0, 5, 700, 40);
            p.txtGuardado.SetActive(false);
            // Answers and circle share this group as parent, which lets TestaAcerto place the
            // circle by copying the answer's local position.
            var opcoes = m.Area.Group("respostas");
            opcoes.At(0, -170, 1100, 200);
            int k = respostas.Count;
            p.imgList = respostas.Select((r, i) =>
            {
                var b = opcoes.Button("resposta" + i, sprite: Sprite.Placeholder("resposta" + i, 200, 130, r, FigurasDeJogo.CorDe(i + 3)));
                // The step shrinks once 240 each no longer fits in 1000: 3 answers stand at -240,
                // 0 and 240, and 5 stand 200 apart.
                b.Owner.At((i - (k - 1) / 2f) * Math.Min(240, 1000f / k), 0, 200, 130);
                if (r == certa) b.Owner.Tag = FrolimChallenges.Game6_pt7.Certo;
                var resposta = b.Owner;
                b.OnClick.AddListener(() => p.TestaAcerto(resposta), nameof(p.TestaAcerto));
                return (SceneObject?)b.Owner;
            }).ToArray();
            // Larger than an answer's 200 by 130 and partly transparent, so the answer shows
            // through it; TestaAcerto moves it and switches it on.
            p.circulo = FigurasDeJogo.Figura(opcoes, "circulo", 0, 0, 230, 160, "✔", new Color(0.2f, 0.75f, 0.3f, 0.45f), ativa: false,
                forma: PlaceholderShape.Circle);
            return p;
        });
    }

    /// <summary>
    /// Inside this class the bare name Game5_part7 means the method, so the component has to be
    /// reached through its namespace; this constant gives the limit a short name, and being
    /// constant it can stand in the pattern that checks the paint count.
    /// </summary>
    private const int Game5_part7Sem = FrolimChallenges.Game5_part7.SemTinta;
}
