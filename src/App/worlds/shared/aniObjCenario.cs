using System.Numerics;
using Engine;

namespace App.Worlds.Shared;

/// <summary>
/// A scenery object's idle beat: it waits a random time up to <see cref="espera"/> once, then
/// beats every 3.3 s. It moves nothing.
/// </summary>
public sealed class aniObjCenario : Component
{
    public float espera;
    public bool temPulinho = true;
    public Vector3 posIni;

    protected override void OnStart()
    {
        posIni = Owner.LocalPosition;
        StartRoutine(Ciclo());
    }

    private IEnumerator<Wait> Ciclo()
    {
        while (true)
        {
            yield return Wait.Seconds(espera <= 0 ? 0 : Game.Random.Range(0f, espera));
            espera = 0;
            yield return Wait.Seconds(3.3f);
        }
    }
}
