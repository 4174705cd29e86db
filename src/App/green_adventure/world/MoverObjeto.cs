using System.Numerics;
using Engine;

namespace App.GreenAdventure.World;

/// <summary>
/// Moves its object from waypoint to waypoint of a path at a fixed speed, one step per physics
/// step, turning it at chosen waypoints; at the end it loops, stops there, or stops and rewinds.
/// </summary>
public sealed class MoverObjeto : Component
{
    public EditorPoints? scriptPoints;
    public int CurrentWayPointID;
    public float Velocidade = 1;
    public float distanciaReach = 0.01f;
    public bool Parar;
    public bool PararPonto;
    public bool Girar;
    public bool PararInicio;
    public List<GB_GirarAnimacao> Lista = new();
    public float valorGiro;

    private Vector3 _inicio;

    protected override void OnStart() => _inicio = Owner.Position;

    /// <summary>Whoever starts the mover again starts it from the first waypoint.</summary>
    protected override void OnEnable() => CurrentWayPointID = 0;

    protected override void OnFixedUpdate() => Passo(Clock.FixedDeltaTime);

    public void Passo(float dt)
    {
        if (Parar) return;
        var pontos = scriptPoints?.Objetos;
        if (pontos is null || pontos.Count == 0) return;
        if (CurrentWayPointID < 0 || CurrentWayPointID >= pontos.Count) CurrentWayPointID = 0;

        if (Girar && Giro() == CurrentWayPointID) Espelho.Vira(Owner, valorGiro);

        var alvo = pontos[CurrentWayPointID].Position;
        var aqui = Owner.Position;
        float distancia = Vector3.Distance(aqui, alvo);
        float passo = Velocidade * dt;
        Owner.Position = distancia <= passo || distancia == 0 ? alvo : aqui + (alvo - aqui) / distancia * passo;
        if (distancia <= distanciaReach) CurrentWayPointID++;
        if (CurrentWayPointID < pontos.Count) return;

        if (PararInicio) Parar = true;
        if (!PararPonto)
        {
            CurrentWayPointID = 0;
            Espelho.Vira(Owner, 0);
        }
        else Parar = true;
    }

    private int Giro()
    {
        foreach (var g in Lista)
            if (g.NumPonto == CurrentWayPointID)
            {
                valorGiro = g.Valor;
                return g.NumPonto;
            }
        return 0;
    }
}
