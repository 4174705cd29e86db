using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Blue;

/// <summary>
/// What the Blue Challenges whose pieces drop onto slots share: the drop a piece reports through
/// its drag behaviour, the blocker while it is handled, the wrong answer (the wrong clip, then
/// the blocker down; the piece is already home) and the one end. Each Challenge says only its
/// right rule and what a right drop does.
/// </summary>
public abstract class DesafioDeEncaixeAzul : Component
{
    public const string Fim = "ACABOUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUU";

    public int encaixadas;
    public SceneObject telaBloqueio = null!;
    /// <summary>[0] right, [1] wrong, then each Challenge's own.</summary>
    public AudioClip[] sons = [];

    protected AudioSource? Fonte => Owner.Get<AudioSource>();

    /// <summary>Bound to each piece's drop event.</summary>
    public void ChamaTestaAcerto(SceneObject bt) => StartRoutine(TestaAcerto(bt));

    private IEnumerator<Wait> TestaAcerto(SceneObject bt)
    {
        var arrasto = bt.Get<DragAndDrop2>();
        if (arrasto?.colisor is not { IsAlive: true } casa)
        {
            Log.Info($"{GetType().Name}: \"{bt.Name}\" was dropped on no slot");
            yield break;
        }
        if (Kit.Terminou(this)) yield break;
        Bloqueia(true);
        if (Certo(bt, casa))
        {
            yield return Wait.Run(Acertou(bt, arrasto, casa));
            yield break;
        }
        yield return Kit.TocaEEspera(Fonte, Som(1));
        Bloqueia(false);
    }

    /// <summary>The family's rule: the slot's name and the piece's name end in the same character.</summary>
    protected virtual bool Certo(SceneObject bt, SceneObject casa) =>
        bt.Name.Length > 0 && casa.Name.Length > 0 && bt.Name[^1] == casa.Name[^1];

    /// <summary>What a right drop does; the blocker is up when it starts.</summary>
    protected abstract IEnumerator<Wait> Acertou(SceneObject bt, DragAndDrop2 arrasto, SceneObject casa);

    protected void Bloqueia(bool ligado) => Kit.Bloqueia(telaBloqueio, ligado);

    protected AudioClip? Som(int i) => i >= 0 && i < sons.Length ? sons[i] : null;

    protected Wait TocaEEspera(AudioClip? clip, float extra = 0f) => Kit.TocaEEspera(Fonte, clip, extra);

    /// <summary>A placed piece sits on its slot, frozen: its drag behaviour off.</summary>
    protected static void Encaixa(SceneObject bt, DragAndDrop2 arrasto, SceneObject casa)
    {
        bt.Position = casa.Position;
        arrasto.Enabled = false;
    }

    protected void Termina() => BlueGames.Conclui(this, Fim);
}
