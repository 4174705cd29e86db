/*
 * Deals the five words to the trucks and the five pictures to their slots through two separate
 * shuffles, so a truck and the picture beside it in index need not match. Each picture object is
 * renamed to its word, which can then be compared with what PalavraDe reads from a truck. OnUpdate
 * moves the whole row of trucks once OnStart has allowed it. Drop results come in through TocaSom,
 * which keeps the tallies and ends the part through Conclui.
 */
using System.Numerics;
using App.Common.Shuffles;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// Five trucks carrying words drive across the screen in a loop; the child drags each picture onto
/// the truck whose word names it. Five right drops pass the part, three wrong ones fail it.
/// </summary>
public sealed class ValidaJogo5 : ParteDaCadeia
{
    public const float Borda = 1300f;
    public const float AlturaDaFila = -220f;
    public const int ErrosParaFalhar = 3;
    /// <summary>The name of the part's root, the object the controller sits on and switches off at its end.</summary>
    public const string NomeDaRaiz = "Jogo 5";

    public string[] Palavras = ["PINS", "UMBRELLA", "UNICORN", "INSECT", "OCTOPUS"];
    public int[] PosicoesPalavras = [0, 1, 2, 3, 4];
    public int[] PosicoesImagens = [0, 1, 2, 3, 4];
    public int Acertos;
    public int Erros;
    public SceneObject?[] Caminhoes = new SceneObject?[5];
    public SceneObject?[] Cargas = new SceneObject?[5];
    public SceneObject?[] Perguntas = new SceneObject?[5];
    /// <summary>
    /// Same order as Palavras: one shuffled index picks both a picture and its name.
    /// </summary>
    public Sprite?[] Imagens = new Sprite?[5];
    public AudioClip?[] Sons = new AudioClip?[2];
    public AudioSource? Orelha;
    public SceneObject? Bloqueio;
    public SceneObject? proxJogo;
    public bool PodeCorrer;
    public float Speed = 100f;
    public SceneObject? PainelCaminhoes;

    public override SceneObject? Proxima { get => proxJogo; set => proxJogo = value; }
    public override SceneObject? Espera { get => Bloqueio; set => Bloqueio = value; }

    protected override void OnStart()
    {
        base.OnStart();
        Randomizar.randomizaNumero(PosicoesPalavras);
        Randomizar.randomizaNumero(PosicoesImagens);
        for (int i = 0; i < 5; i++)
        {
            // If PosicoesPalavras[0] is 3, truck 0 reads INSECT.
            if (Caminhoes[i]?.GetInChildren<Label>(includeInactive: true) is { } texto) texto.Text = Palavras[PosicoesPalavras[i]];
            if (Perguntas[i] is { } figura)
            {
                if (figura.Get<Image>() is { } img)
                {
                    img.Sprite = Imagens[PosicoesImagens[i]];
                    // Must follow the sprite assignment, since the native size comes from the
                    // sprite.
                    img.SetNativeSize();
                }
                figura.Name = Palavras[PosicoesImagens[i]];
            }
        }
        PodeCorrer = true;
    }

    protected override void OnUpdate()
    {
        if (!PodeCorrer || PainelCaminhoes is null) return;
        var p = PainelCaminhoes.LocalPosition;
        p.X += Speed * Clock.DeltaTime;
        // Past 1300 the row restarts at exactly -1300; the overshoot is dropped and the height is
        // set again.
        PainelCaminhoes.LocalPosition = p.X > Borda ? new Vector3(-Borda, AlturaDaFila, 0) : p;
    }

    /// <summary>The word a truck carries, as its text shows it.</summary>
    public static string PalavraDe(SceneObject caminhao) => caminhao.GetInChildren<Label>(includeInactive: true)?.Text ?? "";

    /// <summary>
    /// Posicao is both the clip index and the verdict: 0 counts as right, any other value as wrong,
    /// even one with no clip to play.
    /// </summary>
    public void TocaSom(int Posicao)
    {
        if (Concluida) return;
        Bloqueio?.SetActive(true);
        if (Orelha != null && Posicao >= 0 && Posicao < Sons.Length && Sons[Posicao] is { } clipe)
        {
            Orelha.Clip = clipe;
            Orelha.Play();
        }
        if (Posicao == 0) Acertos++;
        else Erros++;
        Log.Info("Tem " + Acertos + " acertos e " + Erros + " erros.");
        if (Acertos == 5)
        {
            // The row is hidden before Conclui, and the cover raised above is not lowered here;
            // only an undecided drop lowers it.
            PainelCaminhoes?.SetActive(false);
            Conclui(true);
        }
        else if (Erros >= ErrosParaFalhar)
        {
            foreach (var f in Perguntas) f?.SetActive(false);
            PainelCaminhoes?.SetActive(false);
            Conclui(false);
        }
        else Bloqueio?.SetActive(false);
    }
}
