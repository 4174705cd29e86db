using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Red;

/// <summary>
/// What the Red games whose pieces are dragged onto slots share: the drop a piece reports through
/// its drag behaviour, the blocker while it is judged, the wrong answer (the wrong clip, then the
/// blocker down; the piece is already home), how a placed piece settles in its slot, the digits
/// the names carry and the one end. Each game says its right rule and what a right drop does.
/// </summary>
public abstract class EncaixeVermelho : Component
{
    public int encaixadas;
    public SceneObject telaBloqueio = null!;
    /// <summary>The game's own clips: the pieces' words, or the questions of a dictation.</summary>
    public AudioClip[] audios = [];
    /// <summary>[0] right, [1] wrong.</summary>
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

    /// <summary>The family's rule: the piece's name and the slot's name end in the same character.</summary>
    protected virtual bool Certo(SceneObject bt, SceneObject casa) =>
        bt.Name.Length > 0 && casa.Name.Length > 0 && bt.Name[^1] == casa.Name[^1];

    /// <summary>What a right drop does; the blocker is up when it starts and stays up unless it drops it.</summary>
    protected abstract IEnumerator<Wait> Acertou(SceneObject bt, DragAndDrop2 arrasto, SceneObject casa);

    /// <summary>
    /// A placed piece becomes its slot's child and shows centred inside it, at the game's scale, with
    /// its drag switched off. The piece has already jumped home when its drop is reported, so keeping
    /// where it stood would leave it there, outside the slot.
    /// </summary>
    protected static void Encaixa(SceneObject bt, DragAndDrop2 arrasto, SceneObject casa, float escala)
    {
        bt.SetParent(casa);
        bt.Position = casa.Position;
        bt.LocalScale = new System.Numerics.Vector3(escala, escala, escala);
        arrasto.Enabled = false;
    }

    /// <summary>
    /// The digit a name carries <paramref name="doFim"/> characters from its end (1: the last); a
    /// name without a digit there is a logged miss.
    /// </summary>
    protected int? Digito(SceneObject bt, int doFim)
    {
        var nome = bt.Name;
        if (nome.Length >= doFim && char.IsAsciiDigit(nome[^doFim])) return nome[^doFim] - '0';
        Log.Info($"{GetType().Name}: \"{nome}\" carries no digit {doFim} from its end");
        return null;
    }

    protected void Bloqueia(bool ligado) => Kit.Bloqueia(telaBloqueio, ligado);

    protected AudioClip? Som(int i) => i >= 0 && i < sons.Length ? sons[i] : null;

    protected AudioClip? Audio(int? i) => i is { } k && k >= 0 && k < audios.Length ? audios[k] : null;

    protected Wait TocaEEspera(AudioClip? clip, float extra = 0f) => Kit.TocaEEspera(Fonte, clip, extra);

    protected void Termina() => RedGames.Conclui(this, GetType().Name + ": won");
}
