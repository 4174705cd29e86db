/*
 * Two flows run side by side here and meet in pulando and PersonaFantasma. The routine aparece,
 * started once when anima is set, loops for good, opening and closing the mouth and hiding or
 * showing the hint figure. A tap calls Pula, which sets pulando, swaps the character's sprite for
 * the jump animation, flips lado and starts the slide to the other bank. After the landing time,
 * voltaP undoes the swap, clears pulando and selects the figure and animation for the new lado.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace App.Worlds.Adventure;

/// <summary>
/// The alligator in the river: it opens and closes its mouth at random, and a tap on it makes the
/// character jump across to the other bank. Jumping while the mouth is open lands in it.
/// </summary>
public sealed class Jacare : Component
{
    public const float TempoPulo = 1f;
    /// <summary>
    /// Longer than TempoPulo, so the character's own sprite comes back 0.3 seconds after the slide
    /// is due to end.
    /// </summary>
    public const float TempoPouso = 1.3f;
    public static readonly Vector3 PousoLado1 = new(18, 3.6f, 0);
    public static readonly Vector3 PousoLado2 = new(28, 2.170013f, 0);
    public static readonly Vector3 Pulo1 = new(19.23f, 3.64f, 0);
    public static readonly Vector3 Pulo2 = new(26.16f, 3.59f, 0);

    public SpriteRenderer? cabeca;
    public SceneObject? BocaAberta;
    /// <summary>
    /// Indexed by bank, as PersonagensAnima is: entry lado - 1 belongs to the bank the character
    /// stands on.
    /// </summary>
    public SceneObject?[] PersonasFantasma = new SceneObject?[2];
    public SceneObject? PersonaFantasma;
    public SceneObject? Personagem;
    public SceneObject?[] PersonagensAnima = new SceneObject?[2];
    public SceneObject? PersonagemAnima;
    public SceneObject? mao;
    public bool pulando;
    public int lado = 1;
    public bool anima = true;

    protected override void OnStart()
    {
        // The pair at index 0 matches the default lado of 1. aparece begins with a wait, so
        // PersonaFantasma is chosen before the loop touches it.
        if (cabeca != null) cabeca.Enabled = true;
        if (anima) StartRoutine(aparece());
        PersonasFantasma[1]?.SetActive(false);
        PersonagensAnima[1]?.SetActive(false);
        PersonaFantasma = PersonasFantasma[0];
        PersonagemAnima = PersonagensAnima[0];
    }

    private IEnumerator<Wait> aparece()
    {
        while (true)
        {
            yield return Wait.Seconds(Game.Random.Range(2, 5));
            // Roughly four rounds in five open the mouth for two seconds. The hint figure goes at
            // the opening and returns only after the later wait, at least four seconds on. A jump
            // in progress at this moment skips the opening.
            if (pulando) MostraCabeca();
            else if (Game.Random.Range(0, 100) <= 80)
            {
                PersonaFantasma?.SetActive(false);
                BocaAberta?.SetActive(true);
                yield return Wait.Seconds(2);
                BocaAberta?.SetActive(false);
                MostraCabeca();
            }
            else
            {
                MostraCabeca();
                PersonaFantasma?.SetActive(true);
            }
            yield return Wait.Seconds(Game.Random.Range(2, 4));
            MostraCabeca();
            PersonaFantasma?.SetActive(true);
        }
    }

    private void MostraCabeca()
    {
        if (cabeca is { IsAlive: true }) cabeca.Enabled = true;
    }

    protected override void OnMouseDown() => Pula();

    /// <summary>The character jumps across the river; a second tap during the jump does nothing.</summary>
    public void Pula()
    {
        if (pulando || Personagem is not { IsAlive: true } personagem) return;
        pulando = true;
        PersonaFantasma?.SetActive(false);
        // Nothing in this class shows mao again, so it is gone from the first jump on.
        mao?.SetActive(false);
        movimentacao.ParaCaminhada = true;
        if (personagem.Get<SpriteRenderer>() is { } sprite) sprite.Enabled = false;
        if (PersonagemAnima is { } anim)
        {
            anim.SetActive(true);
            if (anim.Get<SpriteRenderer>() is { } s) s.Enabled = true;
            anim.Get<ClipeDeAnimacao>()?.Play();
        }
        StartRoutine(voltaP());
        // lado changes at take-off, not at landing, so voltaP already reads the destination. From
        // lado 1, it becomes 2, the character slides to x 28, and voltaP then picks index 1.
        if (lado != 1)
        {
            lado = 1;
            personagem.TweenLocalPosition(PousoLado1, TempoPulo);
        }
        else
        {
            lado = 2;
            personagem.TweenLocalPosition(PousoLado2, TempoPulo);
        }
    }

    /// <summary>The hint figure and jump animation of the current side, placed after the landing time.</summary>
    public void mudaLado() => StartRoutine(voltaP());

    private IEnumerator<Wait> voltaP()
    {
        yield return Wait.Seconds(TempoPouso);
        if (Personagem is { IsAlive: true } p && p.Get<SpriteRenderer>() is { } sprite) sprite.Enabled = true;
        if (PersonagemAnima?.Get<SpriteRenderer>() is { } s) s.Enabled = false;
        movimentacao.ParaCaminhada = true;
        PersonagemAnima?.Get<ClipeDeAnimacao>()?.Stop();
        pulando = false;
        // Puts both jump figures back at their starting points, whatever the clip did to them,
        // ready for the next jump from either bank.
        if (PersonagensAnima[0] is { } a0) a0.LocalPosition = Pulo1;
        if (PersonagensAnima[1] is { } a1) a1.LocalPosition = Pulo2;
        foreach (var f in PersonasFantasma) f?.SetActive(false);
        foreach (var a in PersonagensAnima) a?.SetActive(false);
        // The clamp keeps the index inside the two-entry arrays: lado 2 gives 1, and a stray 0 or
        // 5 gives 0 or 1.
        int i = Math.Clamp(lado, 1, 2) - 1;
        PersonaFantasma = PersonasFantasma[i];
        PersonagemAnima = PersonagensAnima[i];
        PersonaFantasma?.SetActive(true);
        if (PersonagemAnima is { } anim)
        {
            anim.SetActive(true);
            // The figure is active but unseen while it waits; Pula enables this renderer when the
            // jump begins.
            if (anim.Get<SpriteRenderer>() is { } hidden) hidden.Enabled = false;
        }
    }
}
