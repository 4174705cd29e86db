using Engine;
using Engine.Audio;

namespace App.Games.Shared.LineMatching;

/// <summary>
/// The line-matching activity: one board, checked until every pair is right; then the final
/// panel, the final clip and, 6 s later, the world's end of a won game. A wrong check sounds the
/// wrong clip and lets the child join the freed items again, as often as it takes.
/// </summary>
public sealed class Ligar : QuadroDeLigar
{
    public const int SomFinal = 0, SomErro = 1;
    public const float EsperaFinal = 6f;

    /// <summary>[0] the final clip, [1] the wrong clip.</summary>
    public AudioClip[] sons = [];

    /// <summary>
    /// The world's end of a won activity, set by the scene: the activity belongs to whichever
    /// book's world loads it and ends through that world's hook.
    /// </summary>
    public Action<Component>? AoConcluir;

    protected override void TodosCertos() => StartRoutine(Fim());

    protected override void Errou() => Toca(sons.ElementAtOrDefault(SomErro));

    private IEnumerator<Wait> Fim()
    {
        PFim?.SetActive(true);
        Toca(sons.ElementAtOrDefault(SomFinal));
        yield return Wait.Seconds(EsperaFinal);
        if (AoConcluir is null) Game.Log.Info($"Ligar on {Name}: the scene set no end; the activity stays on its final panel");
        else AoConcluir(this);
    }
}
