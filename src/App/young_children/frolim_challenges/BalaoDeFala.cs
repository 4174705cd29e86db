using System.Numerics;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.Input;
using Engine.Physics;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// A speech balloon of a Frolim dialogue: dragged under the finger onto the speaker it belongs to,
/// its line shows in the speaker's text and the balloon goes; elsewhere it flies back. Each balloon
/// counts for itself in the chain: a pass at its first right drop, a fail at its third wrong one.
/// The speaker under it is the one it entered last and has not left.
/// </summary>
public abstract class BalaoDeFala : ArrastoComSoltura
{
    public const int SomDoAcerto = 3;
    public const int SomDoErro = 4;
    public const int ErrosParaFalhar = 3;

    public Vector3 posicaoOriginal;
    public string colisor = "";
    public int acertos;
    public int erros;
    public AudioClip?[] Sons = new AudioClip?[5];
    public AudioSource? Orelha;
    public Label? Resposta1;
    public Label? Resposta2;

    /// <summary>The balloon tag whose line goes to the first text.</summary>
    /// <summary>The balloon whose line goes to the first text; the other's goes to the second.</summary>
    public abstract string TagTestada { get; }
    public abstract string LinhaSeTestada { get; }
    public abstract string LinhaSenao { get; }

    /// <summary>Whether the balloon has said all it counts: placed right, or failed.</summary>
    public bool Resolvido => acertos > 0 || erros >= ErrosParaFalhar;

    protected override void OnCreate() => SegueCursor = true;

    public void GetOriginal() => posicaoOriginal = Owner.Position;

    public override void OnBeginDrag(PointerEvent e)
    {
        base.OnBeginDrag(e);
        GetOriginal();
    }

    public override void OnEndDrag(PointerEvent e)
    {
        arrastando = false;
        EndDrag();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Tag.Length == 0) return;
        Log.Info($"{other.Owner.Tag} / {Owner.Tag}");
        colisor = other.Owner.Tag;
    }

    // A balloon carried past its speaker and let go beside it is not on that speaker.
    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.Tag == colisor) colisor = "";
    }

    public void EndDrag()
    {
        if (Owner.Tag == colisor && colisor.Length > 0)
        {
            Toca(SomDoAcerto);
            acertos++;
            if (Owner.Tag == TagTestada) { if (Resposta1 != null) Resposta1.Text = LinhaSeTestada; }
            else if (Resposta2 != null) Resposta2.Text = LinhaSenao;
            if (acertos == 1) FimJogo("acertou");
            Owner.SetActive(false);
            return;
        }
        Owner.Position = posicaoOriginal;
        erros++;
        Toca(SomDoErro);
        if (erros == ErrosParaFalhar) FimJogo("errou");
    }

    public void FimJogo(string Acao)
    {
        if (Acao is not ("acertou" or "errou")) return;
        PlacarDaCadeia.Soma(Game.Prefs, Acao == "acertou");
        Log.Info($"{Owner.Name}: {Acao}");
    }

    public void ChamaTocaSom(int posicao) => Toca(posicao);

    // The source is the dialogue's, not the balloon's, so a clip goes on sounding when a placed balloon goes.
    private void Toca(int posicao)
    {
        if (Orelha is null || posicao < 0 || posicao >= Sons.Length || Sons[posicao] is not { } clipe) return;
        Orelha.Clip = clipe;
        Orelha.Play();
    }

    protected override void Reporta(SceneObject casa) { }
}
