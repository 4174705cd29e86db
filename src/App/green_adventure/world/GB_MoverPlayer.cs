using Engine;
using Engine.Animation;
using Engine.Paths;
using Engine.Physics;
using Engine.Platform;

namespace App.GreenAdventure.World;

/// <summary>
/// The walker's triggers: an interaction point stops it and offers its action, a turning point
/// turns it, and inside the rocket zone the rocket buttons are offered.
/// </summary>
public sealed class GB_MoverPlayer : Component
{
    public const string TagColisor = "Colisor";
    public const string TagGiro = "ColisorPlayer";
    public const string TagNave = "ColisorNave";
    public const string PodeAndar = "podeAndar";

    public bool colidiu;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var o = other.Owner;
        if (o.Tag == TagColisor)
        {
            int i = o.Name.IndexOf('_');
            if (i < 0)
            {
                Log.Info($"Interaction point {o.Name} names no action");
                return;
            }
            Owner.Get<PathFollower>()?.Stop();
            GB_ControlePrincipal.AcaoLiberada = true;
            Owner.Get<Animator>()?.SetBool(PodeAndar, false);
            GB_ControlePrincipal.BloquearPlayer = true;
            var acao = o.Name[(i + 1)..].Split('_')[0];
            GB_ControlePrincipal.Instancia(Game)?.VerificaAjudaInteracao(acao);
        }
        else if (o.Tag == TagGiro)
        {
            if (InvariantFormat.TryParseFloat(o.Name.Split('_')[0], out var graus)) Espelho.Vira(Owner, graus);
            else Log.Info($"Turning point {o.Name} names no angle");
        }
    }

    // A hidden walker hears no exit from the zone it was hidden in (a rocket takes it away), so the
    // next zone it is shown in must count as newly entered.
    protected override void OnDisable() => colidiu = false;

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.Owner.Tag != TagNave || colidiu) return;
        GB_ControlePrincipal.AcaoLiberada = true;
        colidiu = true;
        GB_ControlePrincipal.Instancia(Game)?.LiberarNave(true);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.Tag != TagNave || !colidiu) return;
        GB_ControlePrincipal.AcaoLiberada = false;
        colidiu = false;
        GB_ControlePrincipal.Instancia(Game)?.LiberarNave(false);
    }
}
