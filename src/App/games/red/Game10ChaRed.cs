using App.Games.Shared;
using App.Games.Shared.LineMatching;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Red;

/// <summary>
/// Challenge 10: the line-matching board played twice over the same pairs. When every join of the
/// first part is right, the end panel and its clip close the part; every join is undone, every
/// line removed, the items take their second pictures and both columns are shuffled again. When
/// the second part is right too, the end panel shows the completed pictures, its clip plays and
/// the game ends. A wrong check sounds the wrong clip in either part. The game has no blocker.
/// </summary>
public sealed class Game10ChaRed : QuadroDeLigar
{
    public const int SomErro = 0, SomFimDaPrimeira = 1, SomFimDaSegunda = 2;

    /// <summary>The second part's pictures of one pair.</summary>
    public sealed class Imagens
    {
        /// <summary>[0] for the right item, [1] for the left item.</summary>
        public List<Sprite> imagem = new();
        /// <summary>Shown in the end panel after the second part.</summary>
        public Texture? imagemCompleta;
    }

    public RawImage[] imagensFim = [];
    /// <summary>One record a pair, in pair order.</summary>
    public List<Imagens> imagensSegundaParte = new();
    /// <summary>[0] wrong, [1] end of the first part, [2] end of the second part.</summary>
    public AudioClip[] sons = [];

    private bool segundaParte;
    /// <summary>Every line made in the current part, in the order the items were placed.</summary>
    private readonly List<LineRenderer> linhas = new();

    public bool SegundaParte => segundaParte;

    public override LineRenderer CreateDefaultLineRenderer(SceneObject onde)
    {
        var linha = base.CreateDefaultLineRenderer(onde);
        linhas.Add(linha);
        return linha;
    }

    protected override void TodosCertos() => StartRoutine(tocaSom(segundaParte ? SomFimDaSegunda : SomFimDaPrimeira));

    protected override void Errou() => Toca(Som(SomErro));

    private IEnumerator<Wait> tocaSom(int indexSom)
    {
        if (segundaParte)
            for (int i = 0; i < ItensLigar.Length && i < imagensFim.Length; i++)
                if (imagensSegundaParte.ElementAtOrDefault(i)?.imagemCompleta is { } completa) MostraNoTamanhoProprio(imagensFim[i], completa);
        PFim?.SetActive(true);
        var clip = Som(indexSom);
        Toca(clip);
        yield return Kit.Espera(clip);
        if (segundaParte)
        {
            RedGames.Conclui(this, nameof(Game10ChaRed) + ": both parts won");
            yield break;
        }
        PFim?.SetActive(false);
        contaGrude = 0;
        // The first part's right pairs are undone too; the board opens again for the second part.
        Resolvido = false;
        Limpa();
        Pos1.Clear();
        Pos2.Clear();
        foreach (var linha in linhas) Game.Destroy(linha);
        linhas.Clear();
        segundaParte = true;
        TrocaAsFiguras();
        StartRoutine(Inicia());
    }

    /// <summary>Each pair keeps its partner; only its pictures change.</summary>
    private void TrocaAsFiguras()
    {
        for (int i = 0; i < ItensLigar.Length; i++)
        {
            if (imagensSegundaParte.ElementAtOrDefault(i)?.imagem is not { Count: >= 2 } figuras)
            {
                Log.Info($"{nameof(Game10ChaRed)}: pair {i} has no second pictures; it keeps its first");
                continue;
            }
            if (ItensLigar[i].Direita.Get<SpriteRenderer>() is { } direita) direita.Sprite = figuras[0];
            if (ItensLigar[i].Esquerda.Get<SpriteRenderer>() is { } esquerda) esquerda.Sprite = figuras[1];
        }
    }

    private static void MostraNoTamanhoProprio(RawImage imagem, Texture textura)
    {
        imagem.Texture = textura;
        imagem.Owner.SetSize(textura.Width, textura.Height);
    }

    private AudioClip? Som(int i) => i >= 0 && i < sons.Length ? sons[i] : null;
}
