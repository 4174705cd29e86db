using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.UI;

namespace App.Worlds.Adventure;

/// <summary>
/// A prop the child drags onto its obstacle (the water to the plant, the bomb to the rock, the hay
/// to the ox, the planks to the gap). Let go anywhere, it flies back; dropped onto its target it
/// also fires its release event, once a drop. The character ignores a prop while it is held.
/// </summary>
public sealed class Drag2D : Component
{
    public const float EsperaVolta = 0.1f;

    public Vector3 posIni;
    public UiEvent QuandoSoltar = new();
    public UiEvent QuandoClicar = new();
    /// <summary>The prop's target; without one the release event fires at every release.</summary>
    public SceneObject? CaraColisente;
    public bool DestroiNaColisao;
    public bool arrastando;
    public BoxCollider2D? ColisorPersonagem;

    // Between a release and the prop's return: the one drop the release may make.
    private bool _solto;

    protected override void OnStart()
    {
        posIni = Owner.LocalPosition;
        ColisorPersonagem = Game.Find("Personagem")?.Get<BoxCollider2D>();
    }

    protected override void OnMouseDown()
    {
        QuandoClicar.Invoke(Log);
        movimentacao.ParaCaminhada = true;
        if (ColisorPersonagem is { IsAlive: true } c) c.Enabled = false;
    }

    protected override void OnMouseDrag()
    {
        arrastando = true;
        movimentacao.ParaCaminhada = true;
        if (Camera.Main(Game) is { } camera)
        {
            var p = camera.ScreenToWorld(Game.Input.PointerPosition);
            Owner.Position = new Vector3(p, 0);
        }
    }

    protected override void OnMouseUp()
    {
        arrastando = false;
        _solto = true;
        if (ColisorPersonagem is { IsAlive: true } c) c.Enabled = true;
        StartRoutine(Volta());
    }

    private IEnumerator<Wait> Volta()
    {
        yield return Wait.Seconds(EsperaVolta);
        _solto = false;
        Owner.LocalPosition = posIni;
        if (CaraColisente is null) QuandoSoltar.Invoke(Log);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (arrastando || !_solto || CaraColisente is null || other.Owner != CaraColisente) return;
        _solto = false;
        Owner.LocalPosition = posIni;
        QuandoSoltar.Invoke(Log);
        if (DestroiNaColisao) Owner.SetActive(false);
    }
}
