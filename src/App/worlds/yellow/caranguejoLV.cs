using App.Worlds.Shared;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;

namespace App.Worlds.Yellow;

/// <summary>
/// The crab at the bomb: each pup that leaves its area is delivered; the third cuts the fuse, the
/// bomb rises out of the way and the path beyond it is open, for good once stored.
/// </summary>
public sealed class caranguejoLV : Component
{
    public const string PodeCortar = "podeCortar";
    public const string PodeSubir = "podeSubir";
    public const int Filhotes = 3;

    public int numFilhotesEntregues;
    public List<SceneObject> Arrastados = new();
    public SceneObject? Bomba;
    public BoxCollider2D? coliBomba;
    public Animator? aniCaranguejo;
    public Animator? AnimatorBomba;
    public SceneObject? tapCaraguejo;
    public AudioSource? audiosource;

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.Tag != ArrastaFilhotesLV.Tag || numFilhotesEntregues >= Filhotes) return;
        scriptPlayer.movendoFilhotes = false;
        numFilhotesEntregues++;
        Destroy(other.Owner);
        if (numFilhotesEntregues - 1 < Arrastados.Count) Arrastados[numFilhotesEntregues - 1]?.SetActive(true);
        if (numFilhotesEntregues < Filhotes) return;
        liberaCaminho();
        principalAdventureLV.bloqueiaClique();
        principalAdventureLV.gravaCaminhoLiberado();
        Destroy(tapCaraguejo);
    }

    public void liberaCaminho()
    {
        aniCaranguejo?.SetBool(PodeCortar, true);
        StartRoutine(aguardoSobeBomba());
    }

    public IEnumerator<Wait> aguardoSobeBomba()
    {
        if (coliBomba != null) coliBomba.Enabled = false;
        yield return Wait.Seconds(1.5f);
        audiosource?.Play();
        AnimatorBomba?.SetBool(PodeSubir, true);
        yield return Wait.Seconds(3.5f);
        // The bomb's animation removes it at its end; should that end never come, it goes now.
        if (Bomba is { IsAlive: true })
        {
            Log.Info("The bomb's animation did not end; the bomb is removed");
            removeBomba();
        }
        principalAdventureLV.desbloqueiaClique();
    }

    /// <summary>Called by the bomb's animation at its end.</summary>
    public void removeBomba() => Destroy(Bomba);
}
