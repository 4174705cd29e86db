using Engine;
using Engine.Audio;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>The confirmation of a placement: the waiting panel keeps taps out while its clip sounds.</summary>
public static class Confirmacao
{
    public static IEnumerator<Wait> Toca(SceneObject? fundoEspera, AudioSource? fonte, AudioClip? clipe, bool tiraPainel = true)
    {
        fundoEspera?.SetActive(true);
        if (clipe != null && fonte != null)
        {
            fonte.PlayOneShot(clipe);
            yield return Wait.Seconds(clipe.Length);
        }
        if (tiraPainel) fundoEspera?.SetActive(false);
    }
}
