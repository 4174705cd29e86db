using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// The chain parts where a clip names a picture to find: the sound button and the hero on the
/// left, the pictures in picture-id order on the right under their cover, and one captioned question
/// clip a picture. Either part opens a chain.
/// </summary>
public static class PartesDeOuvir
{
    public static readonly Texto3 Instrucao = new(
        "Toque no som e encontre a figura.", "Tap the sound and find the picture.", "Toca el sonido y encuentra la imagen.");

    private const float Largura = 210, Altura = 150;

    /// <summary>Jets that burst on the pictures found; one picture a word (at least six), asked in this order.</summary>
    public static CenaDaCadeia.Parte Game5_CHA_P1(IReadOnlyList<string> palavras, string nome = nameof(Game5_CHA_P1), Texto3? instrucao = null)
    {
        CenaDaCadeia.ConferePalavras(nome, palavras, new FrolimChallenges.Game5_CHA_P1().AcertosParaPassar);
        return new(nome, instrucao ?? Instrucao, m =>
        {
            var explosao = FigurasDeJogo.Figura(m.Area, "explosao", 0, 0, 150, 150, "BOOM!", Paleta.Ouro, ativa: false, forma: PlaceholderShape.Circle);
            var p = Monta<FrolimChallenges.Game5_CHA_P1>(m, palavras, "Frolim", "Frolim ✈", Paleta.Zorlan, out var heroi, out var falso);
            p.explosao = explosao;
            p.jatos = p.imgResp.Select((img, i) => FigurasDeJogo.Figura(img!, "jato" + i, 0, -Altura / 2 - 18, 90, 36, "jet", Paleta.Laranja)).ToArray();
            explosao.SetAsLastSibling();
            var anim = heroi.Add<CHA_5_1_Anim>();
            (anim.heroiOriginal, anim.heroiFalso, anim.jogoPrinc) = (heroi, falso, p);
            Liga(p, anim.comecoAnim, anim.alternaHerois);
            return p;
        });
    }

    /// <summary>Cheeses the mouse eats on the pictures found; one picture a word (at least eight), asked in this order.</summary>
    public static CenaDaCadeia.Parte Game6_pt1(IReadOnlyList<string> palavras, string nome = nameof(Game6_pt1), Texto3? instrucao = null)
    {
        CenaDaCadeia.ConferePalavras(nome, palavras, new FrolimChallenges.Game6_pt1().AcertosParaPassar);
        return new(nome, instrucao ?? Instrucao, m =>
        {
            var p = Monta<FrolimChallenges.Game6_pt1>(m, palavras, "mouse", "mouse ♪", Paleta.Cinza, out var rato, out var falso);
            p.queijo = p.imgResp.Select((img, i) => Queijo(img!, "queijo" + i, "cheese", true)).ToArray();
            p.queijoComido = p.imgResp.Select((img, i) => Queijo(img!, "queijoComido" + i, "eaten", false)).ToArray();
            var anim = rato.Add<Game6_pt1_Anim>();
            (anim.ratoOriginal, anim.ratoFalso) = (rato, falso);
            Liga(p, anim.comecoAnim, anim.alternaRatos);
            return p;
        });
    }

    private static T Monta<T>(CenaDaCadeia.Montagem m, IReadOnlyList<string> palavras, string figura, string figuraFalsa, Color cor,
        out SceneObject original, out SceneObject falso) where T : ParteDeOuvirETocar, new()
    {
        var p = m.Area.Add<T>();
        (p.tocaAudio, p.somAcerto, p.somErro, p.fundoEspera) = (m.Fonte, m.SomAcerto, m.SomErro, m.FundoEspera);
        var som = m.Area.Button(ParteDeOuvirETocar.BtnSom, "♪", color: Paleta.Laranja, fontSize: 60);
        som.Owner.At(-500, 130, 150, 130);
        p.btStart = som.Owner;
        original = FigurasDeJogo.Figura(m.Area, "figuraOriginal", -500, -110, 170, 170, figura, cor, forma: PlaceholderShape.Circle);
        falso = FigurasDeJogo.Figura(m.Area, "figuraFalsa", -500, -110, 170, 170, figuraFalsa, cor, ativa: false, forma: PlaceholderShape.Circle);

        int colunas = (palavras.Count + 1) / 2;
        float passo = Math.Min(250, 900f / colunas);
        p.imgResp = new SceneObject?[palavras.Count];
        for (int i = 0; i < palavras.Count; i++)
        {
            var nome = "imgResp" + i;
            var img = m.Area.Button(nome, sprite: Sprite.Placeholder(nome, Largura, Altura, palavras[i], FigurasDeJogo.CorDe(i + 1)));
            img.Owner.At(120 + (i % colunas - (colunas - 1) / 2f) * passo, i < colunas ? 110 : -120, Math.Min(Largura, passo - 20), Altura);
            p.imgResp[i] = img.Owner;
            // Each question is the clip of its own picture, spoken by the placeholder's caption.
            m.Game.Resources.Register(p.CaminhoDaPergunta(i), AudioClip.Placeholder(p.CaminhoDaPergunta(i), 1.2f, $"Where is the {palavras[i]}?"));
        }
        var cobre = m.Area.Image("blockTela", null, new Color(1, 1, 1, 0.45f));
        cobre.Owner.At(120, -5, colunas * passo + 20, 480);
        p.blockTela = cobre.Owner;
        return p;
    }

    /// <summary>The scene's wiring: the sound button asks and starts the figure's animation; a picture records its id, is tested and ends it.</summary>
    private static void Liga(ParteDeOuvirETocar p, Action comeco, Action fim)
    {
        var som = p.btStart!.Get<Button>()!;
        som.OnClick.AddListener(p.ClickAudio, nameof(p.ClickAudio));
        som.OnClick.AddListener(comeco, "comecoAnim");
        for (int i = 0; i < p.imgResp.Length; i++)
        {
            int id = i;
            var b = p.imgResp[i]!.Get<Button>()!;
            b.OnClick.AddListener(() =>
            {
                p.guardaIDImg(id);
                p.TestaAcerto(id);
            }, nameof(p.TestaAcerto));
            b.OnClick.AddListener(fim, "fimAnim");
        }
    }

    private static SceneObject Queijo(SceneObject img, string nome, string rotulo, bool ativo) =>
        FigurasDeJogo.Figura(img, nome, Largura / 2 - 30, Altura / 2 - 25, 64, 50, rotulo,
            ativo ? Paleta.Ouro : new Color(0.85f, 0.8f, 0.6f), ativo, PlaceholderShape.Circle);
}
