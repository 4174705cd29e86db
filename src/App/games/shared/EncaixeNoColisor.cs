using Engine;
using Engine.Audio;

namespace App.Games.Shared;

/// <summary>
/// The drop check of the games whose pieces carry the shared drag behaviour: the drop a piece
/// reports with the slot it left, the blocker while it is judged, the wrong answer (the wrong clip,
/// then the blocker down; the piece is already home), and nothing once the game has ended. Each
/// book's family says its right rule, what a right drop does and how its game ends.
/// </summary>
public abstract class EncaixeNoColisor : Component
{
    public int encaixadas;
    public SceneObject telaBloqueio = null!;
    /// <summary>[0] right, [1] wrong, then each game's own.</summary>
    public AudioClip[] sons = [];

    protected AudioSource? Fonte => Owner.Get<AudioSource>();

    /// <summary>Bound to each piece's drop event, with the piece.</summary>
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
        yield return TocaEEspera(Som(1));
        Bloqueia(false);
    }

    /// <summary>The families' rule: the piece's name and the slot's name end in the same character.</summary>
    protected virtual bool Certo(SceneObject bt, SceneObject casa) =>
        bt.Name.Length > 0 && casa.Name.Length > 0 && bt.Name[^1] == casa.Name[^1];

    /// <summary>What a right drop does; the blocker is up when it starts and stays up unless it drops it.</summary>
    protected abstract IEnumerator<Wait> Acertou(SceneObject bt, DragAndDrop2 arrasto, SceneObject casa);

    /// <summary>The book's one end of a won game.</summary>
    protected abstract void Termina();

    protected void Bloqueia(bool ligado) => Kit.Bloqueia(telaBloqueio, ligado);

    protected AudioClip? Som(int i) => i >= 0 && i < sons.Length ? sons[i] : null;

    protected Wait TocaEEspera(AudioClip? clip, float extra = 0f) => Kit.TocaEEspera(Fonte, clip, extra);
}
