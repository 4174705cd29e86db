using Engine;
using Engine.Audio;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// What every counted part of a Frolim Challenge shares: a first part zeroes the chain's counters
/// when it first runs; a part is passed or failed once, whatever the child taps during its
/// hand-over; after the part's wait the waiting panel goes, the next part comes on and this one goes
/// off. A part switched off takes its waiting panel with it, so no blocker outlives its part.
/// </summary>
public abstract class ParteDaCadeia : Component
{
    /// <summary>The part that follows (each part class names it its own way); none for the last part, which tallies instead.</summary>
    public abstract SceneObject? Proxima { get; set; }

    /// <summary>The full-screen panel that keeps taps out while a confirmation clip sounds.</summary>
    public virtual SceneObject? Espera { get => null; set { } }

    /// <summary>What is switched on and off at the hand-over: the part's own root or its object.</summary>
    public virtual SceneObject Raiz => Owner;

    /// <summary>Whether the chain begins here, so the counters start from nothing.</summary>
    protected virtual bool Primeira => false;

    /// <summary>Set from the part's answer until its next start: no second result in one play.</summary>
    public bool Concluida { get; private set; }

    private bool _zerou;

    protected override void OnStart()
    {
        if (Primeira && !_zerou)
        {
            _zerou = true;
            PlacarDaCadeia.Zera(Game.Prefs);
        }
    }

    protected override void OnDisable()
    {
        if (Espera is { IsAlive: true } espera) espera.SetActive(false);
    }

    /// <summary>
    /// Counts the part's result once and hands over after <paramref name="espera"/> (none: at once).
    /// <paramref name="antes"/> runs when the wait has ended, before the hand-over. False when the part
    /// had already ended.
    /// </summary>
    protected bool Conclui(bool passou, Wait? espera = null, Action? antes = null)
    {
        if (Concluida) return false;
        Concluida = true;
        PlacarDaCadeia.Soma(Game.Prefs, passou);
        if (espera is null)
        {
            antes?.Invoke();
            AoPassar();
        }
        else StartRoutine(DepoisDe(espera, antes));
        return true;
    }

    private IEnumerator<Wait> DepoisDe(Wait espera, Action? antes)
    {
        yield return espera;
        antes?.Invoke();
        AoPassar();
    }

    /// <summary>What ends a counted part: the hand-over, or the tally for the last part.</summary>
    protected virtual void AoPassar() => Passa();

    /// <summary>The hand-over itself, for the parts that count nothing of their own.</summary>
    protected void Passa()
    {
        if (Espera is { IsAlive: true } espera) espera.SetActive(false);
        if (Proxima is { IsAlive: true } proxima) proxima.SetActive(true);
        else Log.Info($"{GetType().Name}: no next part to hand over to");
        Raiz.SetActive(false);
    }

    /// <summary>The waits of the timed parts: a pass lingers on its praise, a fail moves on quickly.</summary>
    public static Wait Cronometrada(bool passou) => Wait.Seconds(passou ? 2f : 0.5f);

    /// <summary>Waits for a confirmation clip started by the deciding answer to end.</summary>
    public static Wait FimDoClipe(AudioSource? fonte, AudioClip? clipe) =>
        fonte is null || clipe is null ? Wait.Seconds(0) : Wait.Until(() => !fonte.IsPlaying);
}
