using App.Common.Shuffles;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// The pet words in shuffled rows; from each row the child draws a line to the pet's picture. Four
/// right lines pass the part, three wrong ones fail it. It opens its chain.
/// </summary>
public sealed class ValidaJogo6 : ParteDaCadeia
{
    public const string PrefixoDaLinha = "Opcao";
    public const string PrefixoDoBotao = "Botao";
    public const string PrefixoDaResposta = "Resposta";
    public const string PrefixoDaImagem = "Imagem";
    public const int ErrosParaFalhar = 3;
    public const string Acertou = "acertou";
    public const string Errou = "errou";

    public string[] Palavras = ["BIRD", "FERRET", "IGUANA", "HAMSTER"];
    public int[] PosicoesPalavras = [0, 1, 2, 3];
    public int Acertos;
    public int Erros;
    public SceneObject?[] FundoPerguntas = new SceneObject?[4];
    public Sprite?[] Imagens = new Sprite?[4];
    public AudioClip?[] Sons = new AudioClip?[2];
    public AudioSource? Orelha;
    public SceneObject? Bloqueio;
    public SceneObject?[] PontosPergunta = new SceneObject?[4];
    public SceneObject? proximoJogo;

    public override SceneObject? Proxima { get => proximoJogo; set => proximoJogo = value; }
    public override SceneObject? Espera { get => Bloqueio; set => Bloqueio = value; }
    protected override bool Primeira => true;

    protected override void OnStart()
    {
        Randomizar.randomizaNumero(PosicoesPalavras);
        base.OnStart();
        for (int i = 0; i < 4; i++)
        {
            int k = PosicoesPalavras[i];
            if (FundoPerguntas[i]?.GetInChildren<Label>(includeInactive: true) is { } texto) texto.Text = Palavras[k];
            if (PontosPergunta[i] is not { } ponto) continue;
            ponto.Name = PrefixoDaLinha + k;
            if (ponto.Children.FirstOrDefault(c => c.Get<Button>() != null) is { } botao) botao.Name = PrefixoDoBotao + k;
        }
    }

    /// <summary>A listen control: the cover is up while the clip sounds and goes when it ends.</summary>
    public void ChamaTocaSom(int Posicao)
    {
        if (Concluida || Posicao < 0 || Posicao >= Sons.Length || Sons[Posicao] is not { } clipe) return;
        Bloqueio?.SetActive(true);
        Toca(clipe);
        StartRoutine(TiraBloqueio(clipe.Length));
    }

    public void TocaSom(int Posicao)
    {
        if (Concluida) return;
        Bloqueio?.SetActive(true);
        var clipe = Posicao >= 0 && Posicao < Sons.Length ? Sons[Posicao] : null;
        if (clipe != null) Toca(clipe);
        if (Posicao == 0) Acertos++;
        else Erros++;
        Log.Info("Tem " + Acertos + " acertos e " + Erros + " erros.");
        if (Acertos == 4) FimJogo(Acertou);
        else if (Erros >= ErrosParaFalhar) FimJogo(Errou);
        else Bloqueio?.SetActive(false);
    }

    /// <summary>The part's result into the chain's counters, once, and on to the next part; other texts do nothing.</summary>
    public void FimJogo(string resultado)
    {
        if (resultado is Acertou or Errou) Conclui(resultado == Acertou);
    }

    private void Toca(AudioClip clipe)
    {
        if (Orelha is null) return;
        Orelha.Clip = clipe;
        Orelha.Play();
    }

    private IEnumerator<Wait> TiraBloqueio(float segundos)
    {
        yield return Wait.Seconds(segundos);
        Bloqueio?.SetActive(false);
    }
}
