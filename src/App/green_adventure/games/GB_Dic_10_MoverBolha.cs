using System.Numerics;
using Engine;
using Engine.Physics;

namespace App.GreenAdventure.Games;

/// <summary>
/// A letter bubble of Dictation 10: drifts left while the bubbles may move, goes back to the first
/// bubble's start at the end of its way, remembers the last thing it touched and forwards a tap.
/// </summary>
public sealed class GB_Dic_10_MoverBolha : Component
{
    public float Velocidade;
    public Vector3 posInicial;
    public SceneObject? objColisor;

    private GB_Dic_10? Jogo => Owner.Parent?.Get<GB_Dic_10>();

    protected override void OnEnable()
    {
        if (Jogo?.PosInicialLetra is { } inicio) posInicial = inicio.LocalPosition;
    }

    protected override void OnFixedUpdate()
    {
        if (!GB_Dic_10.PararBolha) Owner.LocalPosition -= new Vector3(Velocidade, 0, 0);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // The step a contact begins is a step of contact: the end marker is remembered too,
        // so a bubble back at the start is not taken as over the last chest it passed.
        objColisor = other.Owner;
        if (other.Owner.Tag == GB_Dic_10.TagColisor && other.Owner.Name == GB_Dic_10.ColisorFinal) Owner.LocalPosition = posInicial;
    }

    protected override void OnTriggerStay2D(Collider2D other) => objColisor = other.Owner;

    public void Clique()
    {
        if (GB_Dic_10.PararBolha) return;
        if (Jogo is not { } jogo)
        {
            Log.Info($"{Owner.Name}: no letter-bubble game above this bubble; the tap is ignored");
            return;
        }
        GB_Dic_10.PararBolha = true;
        jogo.TestarAcerto(objColisor, Owner);
    }
}
